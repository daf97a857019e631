using System.Numerics;
using Furlong.Engine.Effects;
using Furlong.Engine.Scenes;
using Raylib_cs;
using EngineColor = Furlong.Engine.Core.Color;

namespace Furlong.Rendering;

/// <summary>
/// Particles as soft round puffs on squares turned to face the camera, and trails as solid strips
/// that keep their flat side to it. Both go through raylib's immediate batch (one batch for all of them, not a draw
/// call each), unlit, after the see-through surfaces: they read the depth of the world but do
/// not write it. Nothing here allocates.
/// </summary>
internal sealed partial class SceneRenderer
{
    private void DrawEffects(Scene scene, Quaternion facing, Vector3 eye, float hiddenBeyond)
    {
        IReadOnlyList<ParticleSystem> systems = scene.Tracked<ParticleSystem>();
        IReadOnlyList<TrailRenderer> trails = scene.Tracked<TrailRenderer>();
        if (systems.Count == 0 && trails.Count == 0)
        {
            return;
        }

        Vector3 right = Vector3.Transform(Vector3.UnitX, facing);
        Vector3 up = Vector3.Transform(Vector3.UnitY, facing);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(_puff.Id);
        Observer?.BeginEffects(_puff);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < systems.Count; i++)
        {
            ParticleSystem ps = systems[i];
            if (ps.IsActiveAndEnabled && ps.ParticleCount > 0 && Vector3.Distance(ps.Transform.Position, eye) <= hiddenBeyond)
            {
                DrawParticles(ps, right, up);
            }
        }

        for (int i = 0; i < trails.Count; i++)
        {
            TrailRenderer trail = trails[i];
            if (trail.IsActiveAndEnabled && trail.PointCount > 0)
            {
                DrawTrail(trail, eye);
            }
        }

        Rlgl.End();

        // The batch is drawn when flushed, with the GL state of that moment: flush it while
        // culling and depth writes are still off.
        BatchFlushes.Flush();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawParticles(ParticleSystem ps, Vector3 right, Vector3 up)
    {
        ReadOnlySpan<Particle> particles = ps.Particles;
        bool local = !ps.SimulateInWorldSpace;
        Matrix4x4 toWorld = local ? ps.Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly Particle p = ref particles[i];
            Vector3 center = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            float half = ps.SizeOf(p) * 0.5f;
            Vector3 r = right * half;
            Vector3 u = up * half;
            SetColor(ps.ColorOf(p));
            TexCoord(0f, 0f);
            Corner(center - r + u);
            TexCoord(1f, 0f);
            Corner(center + r + u);
            TexCoord(1f, 1f);
            Corner(center + r - u);
            TexCoord(0f, 1f);
            Corner(center - r - u);
        }

        _stats.Triangles += particles.Length * 2;
    }

    private void DrawTrail(TrailRenderer trail, Vector3 eye)
    {
        ReadOnlySpan<TrailPoint> points = trail.Points;
        Vector3 head = trail.Transform.Position;
        float now = trail.Now;
        // The puff's solid middle: the strip is drawn in the particles' batch, with their texture.
        TexCoord(0.5f, 0.5f);
        Vector3 previous = points[0].Position;
        float previousAge = now - points[0].Time;
        for (int i = 1; i <= points.Length; i++)
        {
            // The strip runs from the oldest point to the object itself.
            Vector3 next = i < points.Length ? points[i].Position : head;
            float nextAge = i < points.Length ? now - points[i].Time : 0f;
            Vector3 along = next - previous;
            Vector3 side = Vector3.Cross(along, eye - next);
            if (along.LengthSquared() > 1e-10f && side.LengthSquared() > 1e-10f)
            {
                side = Vector3.Normalize(side);
                Vector3 a = side * (trail.WidthAt(previousAge) * 0.5f);
                Vector3 b = side * (trail.WidthAt(nextAge) * 0.5f);
                SetColor(trail.ColorAt(previousAge));
                Corner(previous - a);
                Corner(previous + a);
                SetColor(trail.ColorAt(nextAge));
                Corner(next + b);
                Corner(next - b);
                _stats.Triangles += 2;
            }

            previous = next;
            previousAge = nextAge;
        }
    }

    // The corner's colour and texture coordinate are kept as well as handed to raylib, for an observer to see each corner whole.
    private Color _effectColor;
    private Vector2 _effectUv;

    private void SetColor(EngineColor c)
    {
        _effectColor = new Color(RaylibSpace.ToByte(c.R), RaylibSpace.ToByte(c.G), RaylibSpace.ToByte(c.B), RaylibSpace.ToByte(c.A));
        Rlgl.Color4ub(_effectColor.R, _effectColor.G, _effectColor.B, _effectColor.A);
    }

    private void TexCoord(float u, float v)
    {
        _effectUv = new Vector2(u, v);
        Rlgl.TexCoord2f(u, v);
    }

    private void Corner(Vector3 game)
    {
        Vector3 p = RaylibSpace.ToRaylib(game);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
        Observer?.EffectCorner(p, _effectUv, _effectColor);
    }
}
