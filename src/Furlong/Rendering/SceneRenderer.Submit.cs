using System.Numerics;
using Furlong.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMaterial = Furlong.Engine.Rendering.Material;

namespace Furlong.Rendering;

internal sealed partial class SceneRenderer
{
    private void DrawQueued(DrawQueue queue, Quaternion facing, bool solid = false)
    {
        _solidPass = solid;
        for (int i = 0; i < queue.Count; i++)
        {
            QueuedDraw d = queue[i];
            if (d.Renderer is MeshRenderer r)
            {
                DrawPart(r, d.Part, d.Cell);
            }
            else
            {
                DrawSprite((SpriteRenderer)d.Renderer, facing);
            }
        }

        _solidPass = false;
        Blend(true);
    }

    // Solid draws whose corners are all opaque are drawn without blending (their material and
    // texture are opaque, or they would be in the see-through queue): the same pixels, and the
    // software renderer writes each one without reading and mixing what was behind it.
    private bool _solidPass;
    private bool _unblended;

    /// <summary>Blending on or off for the draws from here on; a change flushes raylib's batch, so it is made only when it changes.</summary>
    private void Blend(bool on)
    {
        if (on != _unblended)
        {
            return;
        }

        _unblended = !on;
        if (on)
        {
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.DisableColorBlend();
        }

        BatchFlushes.Flushed();
    }

    private void DrawPart(MeshRenderer r, int part, int cell)
    {
        (int first, int count) = r.SubMeshRange(part);
        EngineMaterial? material = r.MaterialFor(part);
        if (count == 0 || material is null)
        {
            return;
        }

        bool textured = material.Texture is not null;
        GpuCell[] cells = _meshes.Get(r.Mesh!, first, count, textured);
        Texture2D texture = textured ? _textures.Get(material.Texture!) : _white;
        Engine.Core.Color g = material.Greenery;
        Submit(cells[cell], textured, texture, RaylibSpace.ToRaylib(material.Color), material.TextureScale, material.TextureOffset, material.Unlit,
            RaylibSpace.ModelMatrix(r.Transform.LocalToWorldMatrix), new Vector4(g.R, g.G, g.B, g.A));
    }

    /// <summary>A camera-facing quad: the sprite's size, turned as the camera is, at the sprite's place.</summary>
    private void DrawSprite(SpriteRenderer s, Quaternion facing)
    {
        Vector2 size = s.WorldSize;
        Matrix4x4 world = Matrix4x4.CreateScale(size.X, size.Y, 1f) * Matrix4x4.CreateFromQuaternion(facing) * Matrix4x4.CreateTranslation(s.Transform.Position);
        bool textured = s.Texture is not null;
        GpuCell quad = _meshes.Get(_spriteQuad, 0, 2, textured)[0];
        Texture2D texture = textured ? _textures.Get(s.Texture!) : _white;
        Submit(quad, textured, texture, RaylibSpace.ToRaylib(s.Color), Vector2.One, Vector2.Zero, unlit: true, RaylibSpace.ModelMatrix(world));
    }

    private unsafe void Submit(in GpuCell mesh, bool textured, Texture2D texture, Color color, Vector2 uvScale, Vector2 uvOffset, bool unlit,
        in Matrix4x4 model, Vector4 greenery = default)
    {
        if (_solidPass)
        {
            Blend(!mesh.Opaque);
        }

        bool shadowed = _shadowing && !unlit;
        LitShader shader = _shaders.For(mesh.DrawnFlat(shadowed), textured, shadowed);
        shader.SetSurface(uvScale, uvOffset, unlit, greenery);
        _material.Shader = shader.Shader;
        MaterialMap* albedo = &_material.Maps[(int)MaterialMapIndex.Albedo];
        albedo->Texture = texture;
        albedo->Color = color;
        DrawMesh(mesh.Native, _material, model);
        Observer?.Draw(mesh, shader, texture, color, uvScale, uvOffset, unlit, model);
        _stats.DrawCalls++;
        _stats.Triangles += mesh.Triangles;
    }
}
