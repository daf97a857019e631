using System.Text;

namespace Furlong.Rendering.Ui;

/// <summary>
/// A text broken into lines, in em units (so it holds at every size), with each line's UTF-8
/// bytes ready for raylib: built when the text changes, drawn every frame without marshalling.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<float> _widths = new(4);
    private readonly List<int> _starts = new(4);
    private readonly List<int> _lengths = new(4);
    private readonly List<int> _byteOffsets = new(4);

    public byte[] Bytes { get; private set; } = new byte[64];

    public int LineCount => _widths.Count;

    /// <summary>What it was built from; a change of any of these rebuilds it.</summary>
    public int Revision { get; set; } = int.MinValue;

    public float WrapWidthEm { get; private set; } = float.NaN;

    public IGlyphMetrics? Face { get; private set; }

    public long LastUsedFrame { get; set; }

    public float LineWidthEm(int line) => _widths[line];

    public int LineByteOffset(int line) => _byteOffsets[line];

    /// <summary>The text of one line, decoded back from its bytes (for tests and logs, not per frame).</summary>
    public string LineText(int line)
    {
        int start = _byteOffsets[line];
        int end = Array.IndexOf(Bytes, (byte)0, start);
        return Encoding.UTF8.GetString(Bytes, start, end - start);
    }

    public bool Matches(int revision, IGlyphMetrics face, float wrapWidthEm) =>
        revision == Revision && ReferenceEquals(face, Face) && (wrapWidthEm == WrapWidthEm || MathF.Abs(wrapWidthEm - WrapWidthEm) < 0.001f);

    public void Build(string text, IGlyphMetrics face, float wrapWidthEm, int revision)
    {
        Revision = revision;
        Face = face;
        WrapWidthEm = wrapWidthEm;
        _widths.Clear();
        _starts.Clear();
        _lengths.Clear();
        BreakLines(text, face, wrapWidthEm);
        Encode(text);
    }

    private void BreakLines(string text, IGlyphMetrics face, float maxEm)
    {
        float spacing = face.SpacingEm;
        int lineStart = 0;
        float width = 0f;
        int lastSpace = -1;
        float widthAtSpace = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                AddLine(lineStart, i, width, spacing);
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }

            int cp = c;
            int units = 1;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(c, text[i + 1]);
                units = 2;
            }

            float advance = c == '\r' ? 0f : face.AdvanceEm(cp) + spacing;
            bool overflows = width + advance - spacing > maxEm && i > lineStart;
            if (overflows && c == ' ')
            {
                // A space at the end of a full line hangs outside it and starts the next one.
                AddLine(lineStart, i, width, spacing);
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }

            if (overflows)
            {
                if (lastSpace >= lineStart)
                {
                    // Break at the last space: it is dropped, and the line goes on after it.
                    float spaceAdvance = face.AdvanceEm(' ') + spacing;
                    AddLine(lineStart, lastSpace, widthAtSpace, spacing);
                    width -= widthAtSpace + spaceAdvance;
                    lineStart = lastSpace + 1;
                }
                else
                {
                    // A word longer than the line breaks where it must.
                    AddLine(lineStart, i, width, spacing);
                    lineStart = i;
                    width = 0f;
                }

                lastSpace = -1;
            }

            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }

            width += advance;
            i += units - 1;
        }

        AddLine(lineStart, text.Length, width, spacing);
    }

    private void AddLine(int start, int end, float width, float spacing)
    {
        _starts.Add(start);
        _lengths.Add(Math.Max(0, end - start));
        _widths.Add(Math.Max(0f, width - spacing));
    }

    private void Encode(string text)
    {
        int total = 0;
        for (int i = 0; i < _starts.Count; i++)
        {
            total += Encoding.UTF8.GetByteCount(text.AsSpan(_starts[i], _lengths[i])) + 1;
        }

        if (Bytes.Length < total)
        {
            Bytes = new byte[Math.Max(total, Bytes.Length * 2)];
        }

        _byteOffsets.Clear();
        int at = 0;
        for (int i = 0; i < _starts.Count; i++)
        {
            _byteOffsets.Add(at);
            at += Encoding.UTF8.GetBytes(text.AsSpan(_starts[i], _lengths[i]), Bytes.AsSpan(at));
            Bytes[at++] = 0;
        }
    }
}
