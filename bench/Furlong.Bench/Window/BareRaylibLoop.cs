using Furlong.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.Bench.Window;

/// <summary>
/// Draws recorded frames with raylib alone: the same meshes, shaders, uniforms, textures and
/// matrices, in the same order, with the same calls the scene renderer made, then the same lines
/// of screen text with one raylib call each, and nothing else (no game logic, no scene walk, no
/// culling or sorting, no screen effects, no outlines, panels or icons).
/// </summary>
internal sealed class BareRaylibLoop
{
    /// <summary>The flushes of a replayed frame outside the sky: two 3D passes in and out, and the swap.</summary>
    public const int OwnFlushes = 5;

    private readonly ShaderSet _shaders;
    private Material _material;

    public BareRaylibLoop(ShaderSet shaders)
    {
        _shaders = shaders;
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

    public unsafe void DrawFrame(in RecordedFrame frame, ReadOnlySpan<RecordedDraw> draws, ReadOnlySpan<RecordedText> texts, byte[] textBytes)
    {
        BeginDrawing();
        ClearBackground(frame.Clear);
        Rlgl.SetClipPlanes(frame.Near, frame.Far);
        _shaders.SetFrame(frame.Light);
        int solidEnd = frame.SolidEnd < 0 ? frame.End : frame.SolidEnd;
        BeginMode3D(frame.View);
        DrawRange(draws, frame.FirstDraw, solidEnd);
        EndMode3D();
        if (frame.Sky is { } sky)
        {
            SkyPainter.PaintBehind(sky, frame.Pitch, frame.Fov, frame.Width, frame.Height);
        }

        BeginMode3D(frame.View);
        if (frame.End > solidEnd)
        {
            Rlgl.DisableDepthMask();
            DrawRange(draws, solidEnd, frame.End);
            Rlgl.EnableDepthMask();
        }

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

    private unsafe void DrawRange(ReadOnlySpan<RecordedDraw> draws, int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            ref readonly RecordedDraw d = ref draws[i];
            d.Shader.SetSurface(d.UvScale, d.UvOffset, d.Unlit);
            _material.Shader = d.Shader.Shader;
            MaterialMap* albedo = &_material.Maps[(int)MaterialMapIndex.Albedo];
            albedo->Texture = d.Texture;
            albedo->Color = d.Color;
            DrawMesh(d.Mesh.Native, _material, d.Model);
        }
    }
}
