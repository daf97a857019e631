using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Scenes;
using EngineMaterial = Furlong.Engine.Rendering.Material;

namespace Furlong.Rendering;

internal sealed partial class SceneRenderer
{
    /// <summary>
    /// Things whose bounding sphere would cover less than this many pixels of radius are not
    /// drawn: a far horse's hoof or a rosette is a pixel or two, but each costs a whole draw call.
    /// </summary>
    public const float MinPixelRadius = 1.25f;

    // A renderer is too small to draw when its radius is below its distance times this.
    private float _tooSmallPerUnit;

    /// <summary>Sets the size below which things are skipped, for a view <paramref name="height"/> pixels high.</summary>
    private void SetSmallestDrawn(float verticalFovDegrees, int height)
    {
        float pixelsPerUnitAtOne = Math.Max(1, height) * 0.5f / MathF.Tan(verticalFovDegrees * 0.5f * MathF.PI / 180f);
        _tooSmallPerUnit = MinPixelRadius / pixelsPerUnitAtOne;
    }

    /// <summary>Sorts what the camera can see into the solid and the see-through queue.</summary>
    private void QueueVisible(Scene scene, in ViewFrustum frustum, Vector3 eye, float hiddenBeyond)
    {
        var view = new CullView(frustum, eye, hiddenBeyond, _tooSmallPerUnit);
        IReadOnlyList<MeshRenderer> renderers = scene.Tracked<MeshRenderer>();
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer r = renderers[i];
            if (!r.IsVisible || !r.TryGetWorldBounds(out Vector3 center, out float radius))
            {
                continue;
            }

            if (!view.Shows(center, radius, out float distance) || !r.IsDrawnAt(distance))
            {
                _stats.Culled++;
                continue;
            }

            for (int part = 0; part < r.SubMeshCount; part++)
            {
                EngineMaterial? material = r.MaterialFor(part);
                (int first, int count) = r.SubMeshRange(part);
                if (material is null || count == 0)
                {
                    continue;
                }

                DrawQueue queue = material.IsTransparent ? _seeThrough : _solid;
                GpuCell[] cells = _meshes.Get(r.Mesh!, first, count, textured: material.Texture is not null);
                if (cells.Length == 1)
                {
                    queue.Add(r, part, 0, distance);
                    continue;
                }

                QueueCells(r, part, cells, queue, frustum, eye, hiddenBeyond);
            }
        }

        IReadOnlyList<SpriteRenderer> sprites = scene.Tracked<SpriteRenderer>();
        for (int i = 0; i < sprites.Count; i++)
        {
            SpriteRenderer s = sprites[i];
            if (!s.IsVisible)
            {
                continue;
            }

            if (!view.Shows(s.Transform.Position, s.WorldSize.Length() * 0.5f, out float distance))
            {
                _stats.Culled++;
                continue;
            }

            bool seeThrough = s.Color.A < 0.999f || (s.Texture?.HasTransparency ?? false);
            (seeThrough ? _seeThrough : _solid).Add(s, 0, 0, distance);
        }

        _solid.SortNearestFirst();
        _seeThrough.SortFarthestFirst();
    }

    /// <summary>The cells of a big part, each culled by itself.</summary>
    private void QueueCells(MeshRenderer r, int part, GpuCell[] cells, DrawQueue queue, in ViewFrustum frustum, Vector3 eye, float hiddenBeyond)
    {
        Matrix4x4 world = r.Transform.LocalToWorldMatrix;
        float scale = MathF.Sqrt(MathF.Max(
            MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(), new Vector3(world.M21, world.M22, world.M23).LengthSquared()),
            new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        for (int c = 0; c < cells.Length; c++)
        {
            Vector3 center = Vector3.Transform(cells[c].Centre, world);
            float radius = cells[c].Radius * scale;
            float distance = Vector3.Distance(center, eye);
            if (distance - radius > hiddenBeyond || !frustum.Intersects(center, radius))
            {
                _stats.Culled++;
                continue;
            }

            queue.Add(r, part, c, distance);
        }
    }

    /// <summary>
    /// Uploads every mesh and texture of a new scene before its first frame, hidden ones too, so
    /// that nothing is built in the middle of play (a hitch, and garbage) when it comes into view;
    /// what only the scene before used is unloaded.
    /// </summary>
    private void Prewarm(Scene scene)
    {
        _warmed = scene;
        _meshes.BeginScene();
        _textures.BeginScene();
        IReadOnlyList<MeshRenderer> renderers = scene.Tracked<MeshRenderer>();
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer r = renderers[i];
            if (r.IsDestroyed || r.Mesh is null)
            {
                continue;
            }

            for (int part = 0; part < r.SubMeshCount; part++)
            {
                EngineMaterial? material = r.MaterialFor(part);
                (int first, int count) = r.SubMeshRange(part);
                if (material is not null && count > 0)
                {
                    _meshes.Get(r.Mesh, first, count, textured: material.Texture is not null);
                    if (material.Texture is not null)
                    {
                        _textures.Get(material.Texture);
                    }
                }
            }
        }

        IReadOnlyList<SpriteRenderer> sprites = scene.Tracked<SpriteRenderer>();
        for (int i = 0; i < sprites.Count; i++)
        {
            _meshes.Get(_spriteQuad, 0, 2, textured: sprites[i].Texture is not null);
            if (sprites[i].Texture is { } texture)
            {
                _textures.Get(texture);
            }
        }

        _meshes.EndScene();
        _textures.EndScene();
    }
}
