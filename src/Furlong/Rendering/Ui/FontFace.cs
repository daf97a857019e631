using Raylib_cs;

namespace Furlong.Rendering.Ui;

/// <summary>
/// One loaded font atlas and its glyph advances in em units (advance ÷ size), so that text is laid
/// out once in canvas units whatever size it is drawn at. Widths match raylib's own text drawing:
/// each glyph's advance (or its box when it has none) plus the spacing between glyphs.
/// </summary>
internal sealed unsafe class FontFace : IGlyphMetrics
{
    // Code points below this are looked up in arrays; a face's arrays reach only as far as its highest glyph there.
    private const int DirectRange = 0x2200;

    private readonly float[] _direct;
    private readonly Dictionary<int, float> _other = new();
    private readonly int[] _directIndex;
    private readonly Dictionary<int, int> _otherIndex = new();
    private readonly float _fallback;
    private readonly int _fallbackIndex;

    /// <param name="fieldRange">How far the atlas's outline field reaches beyond a glyph, in texels; 0 when it has none.</param>
    public FontFace(Font font, bool isDefault, float fieldRange = 0f)
    {
        Font = font;
        IsDefault = isDefault;
        BaseSize = Math.Max(1, font.BaseSize);
        FieldRange = isDefault ? 0f : fieldRange;
        int direct = '?' + 1;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int value = font.Glyphs[i].Value;
            direct = value >= 0 && value < DirectRange ? Math.Max(direct, value + 1) : direct;
        }

        _direct = new float[direct];
        _directIndex = new int[direct];
        Array.Fill(_directIndex, -1);

        // raylib's own font wants spacing of a tenth of the size; a TrueType font looks right with none.
        SpacingEm = isDefault ? 0.1f : 0f;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo glyph = font.Glyphs[i];
            float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
            float em = advance / BaseSize;
            if (glyph.Value >= 0 && glyph.Value < _direct.Length)
            {
                _direct[glyph.Value] = em;
                if (_directIndex[glyph.Value] < 0)
                {
                    _directIndex[glyph.Value] = i;
                }
            }
            else
            {
                _other[glyph.Value] = em;
                _otherIndex.TryAdd(glyph.Value, i);
            }
        }

        _fallback = _direct['?'] > 0 ? _direct['?'] : 0.5f;
        _fallbackIndex = Math.Max(0, _directIndex['?']);
    }

    /// <summary>The outline field's reach beyond a glyph, in atlas texels; 0 when this face has none (its outlines take the old passes).</summary>
    public float FieldRange { get; }

    public Font Font { get; }

    public int BaseSize { get; }

    public bool IsDefault { get; }

    /// <summary>Extra space between glyphs, in em.</summary>
    public float SpacingEm { get; }

    /// <summary>The advance of one code point in em units (a missing glyph draws as '?').</summary>
    public float AdvanceEm(int codePoint)
    {
        if ((uint)codePoint < (uint)_direct.Length)
        {
            float a = _direct[codePoint];
            return a > 0 || codePoint == 0 ? a : _fallback;
        }

        return _other.TryGetValue(codePoint, out float found) ? found : _fallback;
    }

    /// <summary>The glyph drawn for a code point: its own, else '?' (else the first), as raylib's own lookup picks.</summary>
    public int GlyphIndex(int codePoint)
    {
        if ((uint)codePoint < (uint)_directIndex.Length)
        {
            int i = _directIndex[codePoint];
            return i >= 0 ? i : _fallbackIndex;
        }

        return _otherIndex.TryGetValue(codePoint, out int found) ? found : _fallbackIndex;
    }

    public void Unload()
    {
        if (!IsDefault)
        {
            Raylib.UnloadFont(Font);
        }
    }
}
