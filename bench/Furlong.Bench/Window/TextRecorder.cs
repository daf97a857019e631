using System.Numerics;
using Furlong.Rendering;
using Raylib_cs;

namespace Furlong.Bench.Window;

/// <summary>One line of screen text as the UI drew it: its bytes (zero-terminated) in the recorder's buffer.</summary>
internal readonly record struct RecordedText(Font Font, int Offset, Vector2 At, float Size, float Spacing, Color Color);

/// <summary>Keeps the screen UI's lines of text, frame by frame, for the bare loop to draw the same.</summary>
internal sealed class TextRecorder : ITextObserver
{
    private RecordedText[] _texts = new RecordedText[1 << 14];
    private int[] _frameStarts = new int[1024];
    private byte[] _bytes = new byte[1 << 20];
    private int _byteCount;

    public int TextCount { get; private set; }

    public int FrameCount { get; private set; }

    public byte[] Bytes => _bytes;

    public void Clear()
    {
        TextCount = 0;
        FrameCount = 0;
        _byteCount = 0;
    }

    public void BeginFrame()
    {
        if (FrameCount == _frameStarts.Length)
        {
            Array.Resize(ref _frameStarts, _frameStarts.Length * 2);
        }

        _frameStarts[FrameCount++] = TextCount;
    }

    /// <summary>The lines of frame <paramref name="frame"/>.</summary>
    public ReadOnlySpan<RecordedText> Frame(int frame)
    {
        int start = _frameStarts[frame];
        int end = frame + 1 < FrameCount ? _frameStarts[frame + 1] : TextCount;
        return _texts.AsSpan(start, end - start);
    }

    public void Text(Font font, ReadOnlySpan<byte> utf8, Vector2 at, float size, float spacing, Color color)
    {
        if (TextCount == _texts.Length)
        {
            Array.Resize(ref _texts, _texts.Length * 2);
        }

        if (_byteCount + utf8.Length + 1 > _bytes.Length)
        {
            Array.Resize(ref _bytes, Math.Max(_bytes.Length * 2, _byteCount + utf8.Length + 1));
        }

        utf8.CopyTo(_bytes.AsSpan(_byteCount));
        _bytes[_byteCount + utf8.Length] = 0;
        _texts[TextCount++] = new RecordedText(font, _byteCount, at, size, spacing, color);
        _byteCount += utf8.Length + 1;
    }
}
