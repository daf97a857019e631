using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.Rendering;

/// <summary>
/// Where the 3D view is drawn when it is not drawn straight into the window: an off-screen image
/// of a share of the window's size (dynamic resolution) that is then stretched over the window,
/// smoothed on the way when asked. The screen UI is drawn afterwards at the window's own
/// resolution, so text stays sharp whatever the 3D view's size.
/// </summary>
internal sealed class SceneTarget
{
    private RenderTexture2D _target;
    private Shader _smoothing;
    private int _texelLoc = -1;
    private bool _smoothingLoaded;
    private bool _drawing;

    /// <summary>The size of the image the last frame was drawn at.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    private bool _smoothingTried;

    /// <summary>Compiles the smoothing shader the first time; without it, the view is copied unsmoothed.</summary>
    private bool SmoothingReady()
    {
        if (_smoothingTried)
        {
            return _smoothingLoaded;
        }

        _smoothingTried = true;
        _smoothing = LoadShaderFromMemory(null, SmoothingShaderSource.Fragment);
        _smoothingLoaded = _smoothing.Id != 0 && _smoothing.Id != Rlgl.GetShaderIdDefault();
        _texelLoc = _smoothingLoaded ? GetShaderLocation(_smoothing, "texel") : -1;
        return _smoothingLoaded;
    }

    public void Unload()
    {
        if (_target.Id != 0)
        {
            UnloadRenderTexture(_target);
            _target = default;
        }

        if (_smoothingLoaded)
        {
            UnloadShader(_smoothing);
            _smoothingLoaded = false;
        }

        _smoothingTried = false;
    }

    /// <summary>The off-screen image the view is to be drawn into this frame (the renderer binds it), or null for the window itself.</summary>
    public RenderTexture2D? Into => _drawing ? _target : null;

    /// <summary>
    /// Readies the frame's 3D view: the off-screen image when it is smaller than the window or
    /// smoothed (see <see cref="Into"/>), else the window. Returns the size to draw the view at.
    /// </summary>
    public (int Width, int Height) Begin(int windowWidth, int windowHeight, float scale, bool smooth)
    {
        _drawing = scale < 1f || (smooth && SmoothingReady());
        if (!_drawing)
        {
            Width = windowWidth;
            Height = windowHeight;
            return (windowWidth, windowHeight);
        }

        int width = Math.Max(1, (int)MathF.Round(windowWidth * scale));
        int height = Math.Max(1, (int)MathF.Round(windowHeight * scale));
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0)
            {
                UnloadRenderTexture(_target);
            }

            _target = LoadRenderTexture(width, height);
            SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        }

        Width = width;
        Height = height;
        return (width, height);
    }

    /// <summary>If the view went off-screen, stretches it over the window (the renderer has let go of the image by then).</summary>
    public void End(int windowWidth, int windowHeight, bool smooth)
    {
        if (!_drawing)
        {
            return;
        }

        bool smoothing = smooth && _smoothingLoaded;
        if (smoothing)
        {
            SetShaderValue(_smoothing, _texelLoc, new Vector2(1f / Width, 1f / Height), ShaderUniformDataType.Vec2);
            BeginShaderMode(_smoothing);
        }

        // The image is opaque: copied, not blended over whatever the window held.
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom row first: a negative source height turns them the right way up.
        DrawTexturePro(_target.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (smoothing)
        {
            EndShaderMode();
        }
    }
}
