namespace Furlong.Game.Race;

/// <summary>One row of the finish line's crossing table: which crossing numbers win, lose or remove a runner.</summary>
public sealed class CrossingRow
{
    private readonly int[] _loses;
    private readonly int[] _removes;

    public CrossingRow(int win, int[] loses, int[] removes)
    {
        Win = win;
        _loses = loses;
        _removes = removes;
    }

    /// <summary>The player's crossing with this number wins.</summary>
    public int Win { get; }

    public IReadOnlyList<int> LosingNumbers => _loses;

    public IReadOnlyList<int> RemovalNumbers => _removes;

    public bool Loses(int crossing) => Array.IndexOf(_loses, crossing) >= 0;

    public bool Removes(int crossing) => Array.IndexOf(_removes, crossing) >= 0;
}
