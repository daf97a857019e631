namespace Furlong.Rendering.Ui;

/// <summary>The code points the game's texts use: printable Latin-1 and a few typographic and symbol marks.</summary>
internal static class GameCodePoints
{
    private static readonly int[] Extra =
    [
        0x2013, 0x2014, // – —
        0x2018, 0x2019, 0x201C, 0x201D, // ‘ ’ “ ”
        0x2022, 0x2026, // • …
        0x20AC, 0x2122, // € ™
        0x2190, 0x2191, 0x2192, 0x2193, // ← ↑ → ↓
        0x2605, 0x2606, 0x2665, // ★ ☆ ♥
        0x2713, 0x2714, 0x2717, 0x2718, // ✓ ✔ ✗ ✘
    ];

    public static int[] Build()
    {
        var list = new List<int>(256);
        for (int c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }

        for (int c = 0xA0; c <= 0xFF; c++)
        {
            list.Add(c);
        }

        list.AddRange(Extra);
        return list.ToArray();
    }
}
