namespace Furlong.Game.Race.Hud;

/// <summary>
/// One piece of a hint's control line: words, or a pad control drawn as its glyph. A glyph
/// keeps its words ("RT", "D-pad ← →") so the line still reads in full where it is written out
/// (the log, tests); on screen the glyph stands in for them.
/// </summary>
public readonly record struct HintPiece(string Words, PadGlyph Glyph = PadGlyph.None)
{
    public bool IsGlyph => Glyph != PadGlyph.None;

    public static HintPiece Of(PadGlyph glyph, string words) => new(words, glyph);

    /// <summary>The pieces' words joined by single spaces, as the line is written out.</summary>
    public static string Join(IReadOnlyList<HintPiece> pieces)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        var words = new string[pieces.Count];
        for (int i = 0; i < words.Length; i++)
        {
            words[i] = pieces[i].Words;
        }

        return string.Join(' ', words);
    }
}
