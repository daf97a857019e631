/*
 * Keeps see-through surfaces back in _transparent and draws them farthest first, so that nearer
 * ones blend over those behind. DrawSprites culls sprites, draws the solid ones at once and hands
 * the rest to Queue with their distance from the eye. DrawTransparent then sorts, draws and
 * empties the queue, so whatever belongs to a frame must be queued before it runs.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMaterial = Furlong.Engine.Rendering.Material;
using EngineRenderer = Furlong.Engine.Rendering.Renderer;

namespace Furlong.Rendering;

internal sealed partial class SceneRenderer
{
    /// <summary>
    /// Only the first _transparentCount entries are in use. The array is kept between frames and
    /// doubles when full, so the 65th entry grows it from 64 to 128.
    /// </summary>
    private Pending[] _transparent = new Pending[64];
    private int _transparentCount;

    private void Queue(EngineRenderer renderer, int part, float distance)
    {
        if (_transparentCount == _transparent.Length)
        {
            Array.Resize(ref _transparent, _transparent.Length * 2);
        }

        _transparent[_transparentCount++] = new Pending(renderer, part, distance);
    }

    private void DrawSprites(IReadOnlyList<SpriteRenderer> sprites, in ViewFrustum frustum, Quaternion facing, Vector3 eye, float hiddenBeyond)
    {
        for (int i = 0; i < sprites.Count; i++)
        {
            SpriteRenderer s = sprites[i];
            if (!s.IsVisible)
            {
                continue;
            }

            Vector3 center = s.Transform.Position;
            Vector2 size = s.WorldSize;
            // Half the diagonal, so the sphere holds the quad however it is turned: a 3 by 4
            // sprite gets 2.5.
            float radius = size.Length() * 0.5f;
            float distance = Vector3.Distance(center, eye);
            // Measured to the sphere's near side: at distance 102 with radius 2.5 and a limit of
            // 100, 99.5 still passes.
            if (distance - radius > hiddenBeyond || !frustum.Intersects(center, radius))
            {
                _stats.Culled++;
                continue;
            }

            if (s.Color.A < 0.999f || (s.Texture?.HasTransparency ?? false))
            {
                Queue(s, 0, distance);
                continue;
            }

            DrawSprite(s, facing);
        }
    }

    private void DrawSprite(SpriteRenderer s, Quaternion facing)
    {
        Vector2 size = s.WorldSize;
        Matrix4x4 world = Matrix4x4.CreateScale(size.X, size.Y, 1f) * Matrix4x4.CreateFromQuaternion(facing) * Matrix4x4.CreateTranslation(s.Transform.Position);
        GpuMesh quad = _meshes.Get(_spriteQuad, 0, 2, textured: s.Texture is not null);
        Texture2D texture = s.Texture is null ? _white : _textures.Get(s.Texture);
        Submit(quad, texture, RaylibSpace.ToRaylib(s.Color), Vector2.One, Vector2.Zero, unlit: true, RaylibSpace.ModelMatrix(world), 2);
    }

    /// <summary>See-through surfaces, farthest first, reading the depth of the solid world but not writing it.</summary>
    private void DrawTransparent(Quaternion facing)
    {
        if (_transparentCount == 0)
        {
            return;
        }

        SortFarthestFirst();
        // Depth writes stay off so that one see-through surface can't hide another where they
        // cross or sort wrongly.
        Rlgl.DisableDepthMask();
        for (int i = 0; i < _transparentCount; i++)
        {
            Pending p = _transparent[i];
            if (p.Renderer is MeshRenderer r)
            {
                // Relies on the queued part still having a material; there is no null check here.
                EngineMaterial material = r.MaterialFor(p.Part)!;
                DrawPart(r, p.Part, material, RaylibSpace.ModelMatrix(r.Transform.LocalToWorldMatrix));
            }
            else
            {
                DrawSprite((SpriteRenderer)p.Renderer, facing);
            }

            // Drops the reference, so the reused array doesn't keep a renderer alive after its
            // draw.
            _transparent[i] = default;
        }

        Rlgl.EnableDepthMask();
        _transparentCount = 0;
    }

    // Insertion sort: the queue is short and mostly in the same order frame to frame, and
    // the library sorts would allocate a comparison delegate each call.
    private void SortFarthestFirst()
    {
        for (int i = 1; i < _transparentCount; i++)
        {
            Pending item = _transparent[i];
            int j = i - 1;
            // Strictly less, so equal distances keep their queued order. Distances 3, 8, 5 become
            // 8, 3, 5 and then 8, 5, 3.
            while (j >= 0 && _transparent[j].Distance < item.Distance)
            {
                _transparent[j + 1] = _transparent[j];
                j--;
            }

            _transparent[j + 1] = item;
        }
    }

    private readonly record struct Pending(EngineRenderer Renderer, int Part, float Distance);
}
