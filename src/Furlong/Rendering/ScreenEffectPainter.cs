using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Scenes;
using Raylib_cs;
using EngineColor = Furlong.Engine.Core.Color;

namespace Furlong.Rendering;

/// <summary>
/// Lays the scene's visible <see cref="ScreenEffect"/>s over the 3D view: call after the world and
/// before the screen UI, between BeginDrawing and EndDrawing. The streaks move on with the frames
/// drawn, a look that needs no game clock. Nothing is allocated per frame.
/// </summary>
public sealed class ScreenEffectPainter
{
    private readonly ScreenEffectGeometry _geometry = new();
    private long _frames;

    public void Draw(Scene scene, int width, int height)
    {
        _frames++;
        IReadOnlyList<ScreenEffect> effects = scene.Tracked<ScreenEffect>();
        bool begun = false;
        for (int i = 0; i < effects.Count; i++)
        {
            ScreenEffect effect = effects[i];
            if (!effect.IsVisible)
            {
                continue;
            }

            // Reduced motion: no full-screen speed blur (the cool wash of slow motion stays, it does not move).
            if (effect.Kind == ScreenEffectKind.SpeedStreaks && scene.Host.Settings.ReducedMotion)
            {
                continue;
            }

            if (!begun)
            {
                begun = true;
                BatchFlushes.Flush();
                Rlgl.DisableDepthTest();
                Rlgl.DisableBackfaceCulling();
            }

            EngineColor tint = effect.Tint;
            if (effect.Kind == ScreenEffectKind.CoolVignette)
            {
                // The cool wash over the whole view, then the darkening ring.
                Raylib.DrawRectangle(0, 0, width, height, RaylibSpace.ToRaylib(tint with { A = tint.A * 0.3f }));
                _geometry.Vignette(width, height, effect.ClearRadius);
                Triangles(tint with { R = tint.R * 0.35f, G = tint.G * 0.35f, B = tint.B * 0.45f });
            }
            else
            {
                _geometry.Streaks(width, height, effect.ClearRadius, _frames / 60f);
                Triangles(tint);
            }
        }

        if (begun)
        {
            BatchFlushes.Flush();
            Rlgl.EnableBackfaceCulling();
        }
    }

    private void Triangles(EngineColor tint)
    {
        ReadOnlySpan<Vector2> points = _geometry.Points;
        ReadOnlySpan<float> alphas = _geometry.Alphas;
        byte r = RaylibSpace.ToByte(tint.R);
        byte g = RaylibSpace.ToByte(tint.G);
        byte b = RaylibSpace.ToByte(tint.B);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < points.Length; i++)
        {
            Rlgl.Color4ub(r, g, b, RaylibSpace.ToByte(tint.A * alphas[i]));
            Rlgl.Vertex2f(points[i].X, points[i].Y);
        }

        Rlgl.End();
    }
}
