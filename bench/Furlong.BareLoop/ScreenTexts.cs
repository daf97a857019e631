/*
 * Lays out every text once in the constructor, so that drawing a frame neither encodes nor
 * allocates strings. The texts sit end to end in one byte array, and parallel arrays give each
 * one's start, position and size. Construct it with the window open, as measuring needs raylib's
 * default font.
 */
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.BareLoop;

/// <summary>Lines of screen text of a race's sizes, down both sides of the window, written once as raylib's C strings.</summary>
internal sealed class ScreenTexts
{
    private static readonly string[] Words = ["STAMINA", "99%", "HEALTH", "90%", "LAP", "1/6", "Position 6/6", "0", "SPEED", "30", "HOLD TO PUSH", "Click and hold here"];

    private readonly byte[] _bytes;
    private readonly int[] _offsets;
    private readonly int[] _x;
    private readonly int[] _y;
    private readonly int[] _size;

    public ScreenTexts(int count, int width, int height)
    {
        _offsets = new int[count];
        _x = new int[count];
        _y = new int[count];
        _size = new int[count];
        var all = new List<byte>();
        int rows = Math.Max(1, (count + 1) / 2);
        for (int i = 0; i < count; i++)
        {
            string word = Words[i % Words.Length];
            _offsets[i] = all.Count;
            all.AddRange(Encoding.UTF8.GetBytes(word));
            // DrawText reads up to this zero; without it a text would run on into the next.
            all.Add(0);
            _size[i] = 20 + (10 * (i % 3));
            _x[i] = i % 2 == 0 ? 24 : width - 24 - MeasureText(word, _size[i]);
            // Two texts share a row: 30 texts at height 720 make 15 rows, 660 / 15 = 44 pixels
            // apart.
            _y[i] = 16 + ((i / 2) * (height - 60) / rows);
        }

        _bytes = [.. all];
    }

    public int Count => _offsets.Length;

    public unsafe void Draw()
    {
        // Pinned so the collector cannot move the bytes while raylib reads them.
        fixed (byte* bytes = _bytes)
        {
            for (int i = 0; i < _offsets.Length; i++)
            {
                DrawText((sbyte*)(bytes + _offsets[i]), _x[i], _y[i], _size[i], Color.RayWhite);
            }
        }
    }
}
