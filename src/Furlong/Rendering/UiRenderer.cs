using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Rendering.Ui;
using Raylib_cs;
using EngineColor = Furlong.Engine.Core.Color;
using RlColor = Raylib_cs.Color;
using Transform = Furlong.Engine.Core.Transform;
using UiImage = Furlong.Engine.UI.Image;
using UiRect = Furlong.Engine.UI.Rect;
using UiText = Furlong.Engine.UI.Text;

namespace Furlong.Rendering;

/// <summary>
/// Draws the screen UI over the 3D view: every enabled canvas from the lowest sort order up,
/// each object's graphics before its children's (later siblings over earlier ones), clipped by
/// rect masks; then the immediate-mode overlay labels, which it collects by running the OnGui
/// phase. Call between BeginDrawing and EndDrawing, after the 3D pass, with the window's size.
/// Nothing is allocated per frame once the texts on screen have been laid out.
/// </summary>
public sealed partial class UiRenderer
{
    private readonly FontCache _fonts = new();
    private FontTextMeasure? _measure;
    private readonly UiShader _shader;
    private readonly TextPainter _painter;
    private bool _onePassOutlines = true;

    public UiRenderer()
    {
        _shader = new UiShader();
        _painter = new TextPainter(new RlglGlyphQuads(_shader));
    }

    /// <summary>Told of every line of text drawn (the benchmark's recorder); null in play.</summary>
    internal ITextObserver? TextObserver { get; set; }
    private readonly TextCache _texts = new();
    private readonly List<Canvas> _canvases = new(8);
    private readonly Vector2[] _points = new Vector2[160];
    private readonly Rectangle[] _clips = new Rectangle[16];
    private int _clipDepth;
    private int _width;
    private int _height;
    private float _scale = 1f;
    private long _frame;

    /// <summary>The font file the UI draws with, or null when raylib's own font stands in.</summary>
    public string? FontPath => _fonts.RegularPath;

    /// <summary>Text widths as this renderer lays text out, for game layouts that place text beside drawn shapes.</summary>
    public ITextMeasure Measure => _measure ??= new FontTextMeasure(_fonts);

    /// <summary>Loads the fonts; needs the window (a GL context).</summary>
    /// <summary>Starts rendering the fonts on a worker (no GL context needed yet); <see cref="Load"/> uploads them.</summary>
    public void BeginLoad() => _fonts.BeginLoad();

    public void Load()
    {
        _fonts.Load();
        _painter.OnePass = _shader.Load() && _onePassOutlines;
    }

    /// <summary>False when the UI shader did not compile: the UI is drawn with raylib's default shader, outlines in five passes.</summary>
    public bool HasShader => _shader.IsLoaded;

    /// <summary>Passes over lines of text drawn so far: one a line, five an outlined line drawn the old way.</summary>
    internal long TextPasses => _painter.Passes;

    /// <summary>Screen pixels under the glyph quads of text drawn in one pass so far.</summary>
    internal long TextPixels => _painter.QuadPixels;

    /// <summary>Lines of text drawn so far.</summary>
    internal long TextLines { get; private set; }

    /// <summary>
    /// Outlined text in one pass through the UI shader (the default); off, the UI is drawn with
    /// raylib's default shader and outlines take five passes, as the benchmark compares.
    /// </summary>
    internal bool OnePassOutlines
    {
        get => _onePassOutlines;
        set
        {
            _onePassOutlines = value;
            _painter.OnePass = value && _shader.IsLoaded;
        }
    }

    public void Unload()
    {
        _shader.Unload();
        _fonts.Unload();
        _texts.Clear();
    }

    public void Draw(Scene scene, int widthPx, int heightPx)
    {
        if (!_fonts.IsLoaded)
        {
            Load();
        }

        _frame++;
        _width = Math.Max(1, widthPx);
        _height = Math.Max(1, heightPx);
        _fonts.GrowIfAsked();

        // Shapes are wound either way; the 3D pass has flushed its batch, so culling can go off for the UI.
        BatchFlushes.Flush();
        Rlgl.DisableBackfaceCulling();
        if (_painter.OnePass)
        {
            _shader.Begin();
        }

        CanvasOrder.Collect(scene, _canvases);
        for (int i = 0; i < _canvases.Count; i++)
        {
            Canvas canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }

            _scale = canvas.ScaleFactorFor(_width, _height);
            DrawTree(canvas.Transform, UiLayout.Root(canvas.SizeFor(_width, _height)));
        }

        ResetClips();
        DrawFocusRing(scene.Host.GetSystem<Furlong.Engine.UI.UiSystem>());
        DrawLabels(GuiOverlay.Collect(scene.Host));
        BatchFlushes.Flush();
        if (_painter.OnePass)
        {
            _shader.End();
        }

        Rlgl.EnableBackfaceCulling();
        if (_frame % 120 == 0)
        {
            _texts.Sweep(_frame);
        }
    }

    private void DrawTree(Transform t, in UiNode node)
    {
        GameObject obj = t.GameObject;
        IReadOnlyList<Component> components = obj.Components;
        bool masked = false;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiImage { IsActiveAndEnabled: true } image:
                    DrawImage(image, node);
                    break;
                case UiText { IsActiveAndEnabled: true } text:
                    DrawText(text, node);
                    break;
                case RectMask { IsActiveAndEnabled: true }:
                    masked = true;
                    break;
            }
        }

        if (masked)
        {
            PushClip(ToScreen(node.WorldRect.Scaled(_scale)));
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            Transform child = t.GetChild(i);
            GameObject childObj = child.GameObject;
            if (childObj.ActiveInHierarchy && childObj.GetComponent<Canvas>() is null)
            {
                DrawTree(child, UiLayout.Child(node, child));
            }
        }

        if (masked)
        {
            PopClip();
        }
    }

    /// <summary>A pixel rect with y up into raylib's screen rect (y down).</summary>
    private Rectangle ToScreen(UiRect px) => new(px.X, _height - px.YMax, px.Width, px.Height);

    private static RlColor ToRl(EngineColor c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    /// <summary>Whether a colour leaves a mark: at least one level of alpha once rounded as it is drawn.</summary>
    internal static bool Shows(EngineColor c) => ToRl(c).A > 0;

    private void PushClip(Rectangle r)
    {
        if (_clipDepth > 0)
        {
            Rectangle outer = _clips[_clipDepth - 1];
            float x0 = MathF.Max(r.X, outer.X);
            float y0 = MathF.Max(r.Y, outer.Y);
            float x1 = MathF.Min(r.X + r.Width, outer.X + outer.Width);
            float y1 = MathF.Min(r.Y + r.Height, outer.Y + outer.Height);
            r = new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }

        if (_clipDepth < _clips.Length)
        {
            _clips[_clipDepth] = r;
        }

        _clipDepth++;
        ApplyClip();
    }

    private void PopClip()
    {
        _clipDepth = Math.Max(0, _clipDepth - 1);
        ApplyClip();
    }

    private void ResetClips()
    {
        if (_clipDepth > 0)
        {
            _clipDepth = 0;
            Raylib.EndScissorMode();
            BatchFlushes.Flushed();
        }
    }

    private void ApplyClip()
    {
        if (_clipDepth == 0)
        {
            Raylib.EndScissorMode();
            BatchFlushes.Flushed();
            return;
        }

        Rectangle r = _clips[Math.Min(_clipDepth, _clips.Length) - 1];
        int x = (int)MathF.Floor(r.X);
        int y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x), Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y));
        BatchFlushes.Flushed();
    }
}
