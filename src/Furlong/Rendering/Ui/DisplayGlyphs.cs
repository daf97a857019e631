namespace Furlong.Rendering.Ui;

/// <summary>
/// What one face's display atlas holds: the atlas that texts drawn larger than the large atlas
/// (a race's countdown, a title) are drawn from. Its size follows the largest such text, as
/// <see cref="AtlasGrowth"/> rules, up to <see cref="FontCache.MaxLargeSize"/>; its glyphs are
/// only those such texts have asked for. The whole character set at the largest size took some
/// 13 MB for the GL and three times that while it was made, to draw a few digits.
/// Until the atlas holds every glyph of a text, the text is drawn from the large atlas, as a
/// text bigger than any atlas is; the next frame's atlas has them.
/// </summary>
internal sealed class DisplayGlyphs
{
    private readonly int[] _codePoints;
    private readonly Dictionary<int, int> _index;
    private readonly int _fallback;
    private readonly bool[] _held;
    private readonly bool[] _wanted;
    private readonly AtlasGrowth _growth;
    private bool _anyWanted;

    /// <param name="codePoints">The face's whole character set; a code point outside it is drawn as its '?'.</param>
    /// <param name="largeSize">The large atlas's size: the display atlas serves texts bigger than it.</param>
    public DisplayGlyphs(int[] codePoints, int largeSize)
    {
        _codePoints = codePoints;
        _index = new Dictionary<int, int>(codePoints.Length);
        for (int i = 0; i < codePoints.Length; i++)
        {
            _index.TryAdd(codePoints[i], i);
        }

        _fallback = _index.TryGetValue('?', out int question) ? question : 0;
        _held = new bool[codePoints.Length];
        _wanted = new bool[codePoints.Length];
        _growth = new AtlasGrowth(largeSize);
        LargeSize = largeSize;
    }

    /// <summary>Texts bigger than this many pixels are the display atlas's.</summary>
    public int LargeSize { get; }

    /// <summary>The display atlas's size in pixels (the large atlas's until it is first made).</summary>
    public int Size => _growth.Size;

    /// <summary>How many glyphs the display atlas holds.</summary>
    public int Count { get; private set; }

    /// <summary>A line of this text was drawn at <paramref name="pixelSize"/>: its glyphs and size are wanted from the next frame.</summary>
    public void Ask(float pixelSize, ReadOnlySpan<byte> utf8)
    {
        if (pixelSize <= LargeSize)
        {
            return;
        }

        _growth.Ask(pixelSize);
        int i = 0;
        while (i < utf8.Length)
        {
            int glyph = GlyphOf(utf8[i..], out int length);
            i += length;
            if (!_held[glyph] && !_wanted[glyph])
            {
                _wanted[glyph] = true;
                _anyWanted = true;
            }
        }
    }

    /// <summary>True when the display atlas holds every glyph of this line.</summary>
    public bool Holds(ReadOnlySpan<byte> utf8)
    {
        if (Count == 0)
        {
            return false;
        }

        int i = 0;
        while (i < utf8.Length)
        {
            int glyph = GlyphOf(utf8[i..], out int length);
            i += length;
            if (!_held[glyph])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>True, with the new <see cref="Size"/> and glyphs, when a bigger text or a new glyph was asked for since the last call.</summary>
    public bool Grow()
    {
        bool bigger = _growth.Grow();
        if (!_anyWanted && !bigger)
        {
            return false;
        }

        for (int i = 0; i < _wanted.Length; i++)
        {
            if (_wanted[i])
            {
                _held[i] = true;
                _wanted[i] = false;
                Count++;
            }
        }

        _anyWanted = false;
        return Count > 0;
    }

    /// <summary>The code points the display atlas holds, in the face's own order (the same glyphs always pack the same way).</summary>
    public int[] CodePoints()
    {
        int[] held = new int[Count];
        int n = 0;
        for (int i = 0; i < _held.Length; i++)
        {
            if (_held[i])
            {
                held[n++] = _codePoints[i];
            }
        }

        return held;
    }

    private int GlyphOf(ReadOnlySpan<byte> utf8, out int length)
    {
        int codePoint = TextPainter.NextCodePoint(utf8, out length);
        return _index.TryGetValue(codePoint, out int glyph) ? glyph : _fallback;
    }
}
