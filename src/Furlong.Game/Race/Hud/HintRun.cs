namespace Furlong.Game.Race.Hud;

/// <summary>One run of a laid-out hint line: words set as one text, or one pad glyph. Positions are canvas units from the start of its line.</summary>
public readonly record struct HintRunItem(PadGlyph Glyph, string Words, int Line, float X, float Width)
{
    public bool IsGlyph => Glyph != PadGlyph.None;
}

/// <summary>
/// A hint line with pad glyphs in it, broken into lines that fit a width: words fill a line as
/// text wraps, a glyph moves to the next line whole, and the words between two glyphs on one
/// line are one run. Built only when the line or its room changes.
/// </summary>
public sealed class HintRun
{
    /// <summary>Line advance as a multiple of the font size: a glyph is up to one font size tall.</summary>
    public const float LineHeightEm = 1.3f;

    /// <summary>Room either side of a glyph, in em, on top of the space between words.</summary>
    public const float GlyphMarginEm = 0.08f;

    private readonly List<HintRunItem> _items = new();
    private readonly List<float> _lineWidths = new();

    public IReadOnlyList<HintRunItem> Items => _items;

    /// <summary>Each line's width, in canvas units.</summary>
    public IReadOnlyList<float> LineWidths => _lineWidths;

    public int LineCount => _lineWidths.Count;

    public float LineHeight { get; private set; }

    /// <summary>Lays <paramref name="pieces"/> out at <paramref name="fontSize"/> canvas units in lines no wider than <paramref name="maxWidth"/> where a line can be.</summary>
    public static HintRun Lay(IReadOnlyList<HintPiece> pieces, float fontSize, float maxWidth, bool bold, Engine.UI.ITextMeasure measure)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        ArgumentNullException.ThrowIfNull(measure);
        var run = new HintRun { LineHeight = fontSize * LineHeightEm };
        float space = measure.WidthEm(" ", bold) * fontSize;
        int line = 0;
        float x = 0f;
        bool lineEmpty = true;
        int wordsFrom = -1;

        void Place(PadGlyph glyph, string words, float width)
        {
            float gap = lineEmpty ? 0f : space;
            if (!lineEmpty && x + gap + width > maxWidth)
            {
                run._lineWidths.Add(x);
                line++;
                x = 0f;
                gap = 0f;
                wordsFrom = -1;
            }

            float at = x + gap;
            x = at + width;
            lineEmpty = false;
            if (glyph == PadGlyph.None && wordsFrom >= 0)
            {
                // The words go on the run before them: one text per stretch of words.
                HintRunItem before = run._items[wordsFrom];
                run._items[wordsFrom] = before with { Words = before.Words + " " + words, Width = x - before.X };
                return;
            }

            run._items.Add(new HintRunItem(glyph, words, line, at, width));
            wordsFrom = glyph == PadGlyph.None ? run._items.Count - 1 : -1;
        }

        for (int p = 0; p < pieces.Count; p++)
        {
            HintPiece piece = pieces[p];
            if (piece.IsGlyph)
            {
                float width = (PadGlyphShapes.WidthEm(piece.Glyph) + (2f * GlyphMarginEm)) * fontSize;
                Place(piece.Glyph, piece.Words, width);
                continue;
            }

            foreach (string word in piece.Words.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                Place(PadGlyph.None, word, measure.WidthEm(word, bold) * fontSize);
            }
        }

        if (!lineEmpty)
        {
            run._lineWidths.Add(x);
        }

        return run;
    }
}
