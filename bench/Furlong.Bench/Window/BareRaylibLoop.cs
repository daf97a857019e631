using Furlong.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.Bench.Window;

/// <summary>
/// Draws recorded frames with raylib alone: the same meshes, shaders, uniforms, textures and
/// matrices, in the same order, with the same calls the scene renderer made, the particles' and
/// trails' quads in one batch, then the same lines of screen text with one raylib call each, and
/// nothing else (no game logic, no scene walk, no culling or sorting, no screen effects, no
/// outlines, panels or icons).
/// </summary>
internal sealed class BareRaylibLoop
{
    /// <summary>The flushes of a replayed frame outside the sky and the effects' batch: two 3D passes in and out, and the swap.</summary>
    public const int OwnFlushes = 5;

    private readonly ShaderSet _shaders;
    private readonly SkyShader _sky;
    private Material _material;

    public BareRaylibLoop(ShaderSet shaders, SkyShader sky)
    {
        _shaders = shaders;
        _sky = sky;
        _material = LoadMaterialDefault();
    }

    public void Unload()
    {
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
        unsafe
        {
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = default;
        }

        UnloadMaterial(_material);
    }

    public unsafe void DrawFrame(in RecordedFrame frame, ReadOnlySpan<RecordedDraw> draws, ReadOnlySpan<RecordedCorner> corners, ReadOnlySpan<RecordedText> texts, byte[] textBytes)
    {
        BeginDrawing();
        ClearBackground(frame.Clear);
        Rlgl.SetClipPlanes(frame.Near, frame.Far);
        _shaders.SetFrame(frame.Light);
        int solidEnd = frame.SolidEnd < 0 ? frame.End : frame.SolidEnd;
        BeginMode3D(frame.View);
        DrawRange(draws, frame.FirstDraw, solidEnd, solid: true);
        EndMode3D();
        if (frame.Sky is { } sky)
        {
            SkyPainter.PaintBehind(sky, frame.Pitch, frame.Fov, frame.Width, frame.Height, _sky);
        }

        BeginMode3D(frame.View);
        if (frame.End > solidEnd)
        {
            Rlgl.DisableDepthMask();
            DrawRange(draws, solidEnd, frame.End);
            Rlgl.EnableDepthMask();
        }

        DrawEffects(frame, corners);
        EndMode3D();
        fixed (byte* bytes = textBytes)
        {
            for (int i = 0; i < texts.Length; i++)
            {
                ref readonly RecordedText t = ref texts[i];
                DrawTextEx(t.Font, (sbyte*)(bytes + t.Offset), t.At, t.Size, t.Spacing, t.Color);
            }
        }

        EndDrawing();
    }

    /// <summary>The particles' and trails' quads, in one batch, as the scene renderer sent them.</summary>
    private static void DrawEffects(in RecordedFrame frame, ReadOnlySpan<RecordedCorner> corners)
    {
        if (frame.CornerEnd == frame.FirstCorner)
        {
            return;
        }

        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(frame.Puff.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = frame.FirstCorner; i < frame.CornerEnd; i++)
        {
            ref readonly RecordedCorner c = ref corners[i];
            Rlgl.Color4ub(c.Color.R, c.Color.G, c.Color.B, c.Color.A);
            Rlgl.TexCoord2f(c.Uv.X, c.Uv.Y);
            Rlgl.Vertex3f(c.Position.X, c.Position.Y, c.Position.Z);
        }

        Rlgl.End();
        BatchFlushes.Flush();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private unsafe void DrawRange(ReadOnlySpan<RecordedDraw> draws, int from, int to, bool solid = false)
    {
        bool unblended = false;
        for (int i = from; i < to; i++)
        {
            ref readonly RecordedDraw d = ref draws[i];
            // As the scene renderer does: solid draws with opaque corners go without blending.
            if (solid && d.Mesh.Opaque != unblended)
            {
                unblended = d.Mesh.Opaque;
                if (unblended)
                {
                    Rlgl.DisableColorBlend();
                }
                else
                {
                    Rlgl.EnableColorBlend();
                }
            }

            d.Shader.SetSurface(d.UvScale, d.UvOffset, d.Unlit);
            _material.Shader = d.Shader.Shader;
            MaterialMap* albedo = &_material.Maps[(int)MaterialMapIndex.Albedo];
            albedo->Texture = d.Texture;
            albedo->Color = d.Color;
            DrawMesh(d.Mesh.Native, _material, d.Model);
        }

        if (unblended)
        {
            Rlgl.EnableColorBlend();
        }
    }
}
