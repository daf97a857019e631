namespace Furlong.Game.Placement;

/// <summary>The lines the managers log as they place the row after a lap.</summary>
public static class RowLines
{
    private static readonly string[] s_lines =
    [
        "", "place Lap2 Items", "place Lap3 Items", "place Lap4 Items", "place Lap5 Items", "place Lap6 Items",
    ];

    /// <summary>The line for the row placed after lap <paramref name="lap"/> (1 to 5): "place Lap2 Items" … "place Lap6 Items".</summary>
    public static string For(int lap) =>
        lap >= 1 && lap < s_lines.Length ? s_lines[lap] : throw new ArgumentOutOfRangeException(nameof(lap), lap, "Rows are logged after laps 1 to 5.");
}
