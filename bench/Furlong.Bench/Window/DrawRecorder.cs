/*
 * Stores the renderer's callbacks in three flat arrays, for draws, effect corners and frames,
 * where a frame holds only index ranges into the other two. BeginFrame opens a frame with empty
 * ranges, and the later callbacks extend or fill in the newest one, so it has to come first. The
 * spans expose the filled part of the arrays for replay, and Clear empties the recorder for
 * another recording.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Rendering;
using Raylib_cs;

namespace Furlong.Bench.Window;

/// <summary>One mesh draw as the scene renderer sent it to raylib.</summary>
internal readonly record struct RecordedDraw(GpuCell Mesh, LitShader Shader, Texture2D Texture, Color Color, Vector2 UvScale, Vector2 UvOffset, bool Unlit, Matrix4x4 Model);

/// <summary>One frame's camera, uniforms and sky, and where its draws lie in the recorder's list.</summary>
internal record struct RecordedFrame(Camera3D View, float Near, float Far, Color Clear, FrameLight Light, int FirstDraw, int SolidEnd, int End,
    RenderSettings? Sky, float Pitch, float Fov, int Width, int Height, int FirstCorner = 0, int CornerEnd = 0, Texture2D Puff = default);

/// <summary>One corner of the particles' and trails' batch.</summary>
internal readonly record struct RecordedCorner(Vector3 Position, Vector2 Uv, Color Color);

/// <summary>Keeps every frame the scene renderer draws, to be replayed on a bare raylib loop.</summary>
internal sealed class DrawRecorder : IDrawObserver
{
    /// <summary>
    /// Starts at 65,536 entries and doubles when full, so growth copies are rare while frames are
    /// being drawn.
    /// </summary>
    private RecordedDraw[] _draws = new RecordedDraw[1 << 16];
    private RecordedFrame[] _frames = new RecordedFrame[1024];
    private RecordedCorner[] _corners = new RecordedCorner[1 << 16];
    private int _cornerCount;

    public int DrawCount { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>
    /// A view of the current array: take it after recording, because a later growth moves the
    /// entries to a new array and leaves this span on the old one.
    /// </summary>
    public ReadOnlySpan<RecordedDraw> Draws => _draws.AsSpan(0, DrawCount);

    public ReadOnlySpan<RecordedFrame> Frames => _frames.AsSpan(0, FrameCount);

    public ReadOnlySpan<RecordedCorner> Corners => _corners.AsSpan(0, _cornerCount);

    /// <summary>
    /// Wipes just the used draws, dropping whatever they refer to, and keeps the arrays at their
    /// grown size for the next recording.
    /// </summary>
    public void Clear()
    {
        Array.Clear(_draws, 0, DrawCount);
        DrawCount = 0;
        FrameCount = 0;
        _cornerCount = 0;
    }

    public void BeginFrame(in Camera3D view, float near, float far, Color clear, in FrameLight light)
    {
        if (FrameCount == _frames.Length)
        {
            Array.Resize(ref _frames, _frames.Length * 2);
        }

        // Ranges start empty at the current counts, with ends exclusive. SolidEnd of -1 means no
        // see-through part was announced, and the replay then treats the frame's draws as solid up
        // to End. A null Sky makes it paint none.
        _frames[FrameCount++] = new RecordedFrame(view, near, far, clear, light, DrawCount, -1, DrawCount, null, 0f, 0f, 0, 0, _cornerCount, _cornerCount);
    }

    public void Draw(in GpuCell mesh, LitShader shader, Texture2D texture, Color color, Vector2 uvScale, Vector2 uvOffset, bool unlit, in Matrix4x4 model)
    {
        if (DrawCount == _draws.Length)
        {
            Array.Resize(ref _draws, _draws.Length * 2);
        }

        _draws[DrawCount++] = new RecordedDraw(mesh, shader, texture, color, uvScale, uvOffset, unlit, model);
        // Moves the open frame's end along with the list: a frame opened at draw 300 that sends
        // 120 draws covers 300 to 419.
        _frames[FrameCount - 1].End = DrawCount;
    }

    public void Sky(RenderSettings settings, float pitchDegrees, float verticalFovDegrees, int width, int height)
    {
        ref RecordedFrame frame = ref _frames[FrameCount - 1];
        frame.Sky = settings;
        frame.Pitch = pitchDegrees;
        frame.Fov = verticalFovDegrees;
        frame.Width = width;
        frame.Height = height;
    }

    /// <summary>
    /// Splits the frame at the next draw to come. In a frame covering 300 to 419, a call after 100
    /// draws sets 400, so 300 to 399 are solid and the rest are replayed without depth writes.
    /// </summary>
    public void BeginSeeThrough() => _frames[FrameCount - 1].SolidEnd = DrawCount;

    public void BeginEffects(Texture2D puff) => _frames[FrameCount - 1].Puff = puff;

    /// <summary>
    /// Corners must arrive in quad order, four to a quad, because the replay feeds them to one quad
    /// batch exactly as stored.
    /// </summary>
    public void EffectCorner(Vector3 position, Vector2 uv, Color color)
    {
        if (_cornerCount == _corners.Length)
        {
            Array.Resize(ref _corners, _corners.Length * 2);
        }

        _corners[_cornerCount++] = new RecordedCorner(position, uv, color);
        _frames[FrameCount - 1].CornerEnd = _cornerCount;
    }
}
