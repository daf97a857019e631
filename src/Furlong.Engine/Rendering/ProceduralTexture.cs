using Furlong.Engine.Core;

namespace Furlong.Engine.Rendering;

/// <summary>
/// A texture described by a pattern instead of an image file. It never changes once made, so
/// a renderer turns each one into a GPU texture once and keeps it for as long as it is used;
/// for another look, make another texture. Every pattern tiles seamlessly.
/// </summary>
public sealed partial class ProceduralTexture
{
    public const int MaxSize = 2048;

    private ProceduralTexture(ProceduralTextureKind kind, int width, int height, Color first, Color second, int cells, uint seed, string text, Color textColor)
    {
        if (width < 1 || height < 1 || width > MaxSize || height > MaxSize)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"{width}×{height}: a procedural texture is from 1 to {MaxSize} pixels a side.");
        }

        if (cells < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(cells), cells, "needs at least one cell");
        }

        Kind = kind;
        Width = width;
        Height = height;
        First = first;
        Second = second;
        Cells = cells;
        Seed = seed;
        Text = text;
        TextColor = textColor;
        Rows = kind is ProceduralTextureKind.TextBoard or ProceduralTextureKind.AdvertBoard ? text.Split('\n').Length : 1;
        if (Rows > height)
        {
            throw new ArgumentOutOfRangeException(nameof(text), $"{Rows} rows of text do not fit {height} pixels.");
        }
    }

    public ProceduralTextureKind Kind { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The first colour: checker squares and stripes starting at the left, the gradient's top, the board's frame.</summary>
    public Color First { get; }

    /// <summary>The second colour: the other squares and stripes, the gradient's bottom, the board's face.</summary>
    public Color Second { get; }

    /// <summary>Squares or stripe pairs across the width; for noise, the size of its coarsest blobs (cells across).</summary>
    public int Cells { get; }

    public uint Seed { get; }

    /// <summary>The words on a text board (empty for the other kinds); each line is a row of the board.</summary>
    public string Text { get; }

    /// <summary>Rows of a text board, one per line of <see cref="Text"/>, each an equal band of the height with its own frame; 1 for the other kinds.</summary>
    public int Rows { get; }

    public Color TextColor { get; }

    public bool HasTransparency => First.A < 0.999f || Second.A < 0.999f;

    public static ProceduralTexture Checker(Color first, Color second, int cells = 8, int size = 64) =>
        new(ProceduralTextureKind.Checker, size, size, first, second, cells, 0, "", Color.Clear);

    public static ProceduralTexture Stripes(Color first, Color second, int pairs = 4, int width = 64, int height = 8) =>
        new(ProceduralTextureKind.Stripes, width, height, first, second, pairs, 0, "", Color.Clear);

    public static ProceduralTexture Noise(Color first, Color second, uint seed = 1, int cells = 8, int size = 128) =>
        new(ProceduralTextureKind.Noise, size, size, first, second, cells, seed, "", Color.Clear);

    public static ProceduralTexture Gradient(Color top, Color bottom, int height = 64) =>
        new(ProceduralTextureKind.Gradient, 4, height, top, bottom, 1, 0, "", Color.Clear);

    /// <summary>
    /// A sign: <paramref name="text"/> in <paramref name="textColor"/> on a <paramref name="face"/> board framed in
    /// <paramref name="frame"/>. Several lines make a stack of boards (rows), one line on each, so one
    /// texture carries several adverts and a mesh picks one by its v range.
    /// </summary>
    public static ProceduralTexture TextBoard(string text, Color frame, Color face, Color textColor, int width = 512, int height = 128)
    {
        ArgumentNullException.ThrowIfNull(text);
        return new(ProceduralTextureKind.TextBoard, width, height, frame, face, 1, 0, text, textColor);
    }

    /// <summary>
    /// Adverts for trackside boards: one line of <paramref name="text"/> a row, each row painted in
    /// its own colours with a drawn emblem beside the words, framed in <paramref name="frame"/>.
    /// </summary>
    public static ProceduralTexture Adverts(string text, Color frame, int width = 768, int height = 528)
    {
        ArgumentNullException.ThrowIfNull(text);
        return new(ProceduralTextureKind.AdvertBoard, width, height, frame, Color.White, 1, 0, text, Color.White);
    }

    public override string ToString() => Kind is ProceduralTextureKind.TextBoard or ProceduralTextureKind.AdvertBoard ? $"{Kind} \"{Text}\"" : $"{Kind} {Width}×{Height}";
}
