namespace Furlong.Game.Race;

/// <summary>
/// The finish line's crossing numbers by level number. They are those of a line that every
/// runner crosses once per lap after the zone is switched on: with R runners and L laps the last
/// lap's crossings are numbered (L − 1) × R + 1 to L × R, and the first of them wins. Rows 1 to 5
/// fit 3 runners and 2 laps, 4 and 3, 5 and 4, 6 and 5, 6 and 6; rows 6 to 8 are knockouts of
/// 3, 4 and 5 runners, where each lap's last crossing is out until two runners are left.
/// </summary>
public static class CrossingTable
{
    private static readonly CrossingRow[] s_rows =
    [
        new(4, [5, 6, 7], []),
        new(9, [10, 11, 12], []),
        new(16, [17, 18, 19, 20], []),
        new(25, [26, 27, 28, 29, 30], []),
        new(31, [32, 33, 34, 35, 36], []),
        new(4, [3, 5], [3]),
        new(8, [4, 7, 9], [4, 7]),
        new(13, [5, 9, 12, 14], [5, 9, 12]),
    ];

    public const int FirstLevelNumber = 1;
    public const int LastLevelNumber = 8;

    /// <summary>The row of a level number, or null outside 1 to 8 (the zone is then inert).</summary>
    public static CrossingRow? Row(int levelNumber) =>
        levelNumber is >= FirstLevelNumber and <= LastLevelNumber ? s_rows[levelNumber - 1] : null;
}
