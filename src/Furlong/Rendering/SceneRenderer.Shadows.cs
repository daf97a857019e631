using System.Numerics;
using Furlong.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMaterial = Furlong.Engine.Rendering.Material;

namespace Furlong.Rendering;

// The High look's real shadows: before the world is drawn, the runners, riders and props near the
// eye are drawn as depth from the sun into the shadow map, and the lit surfaces then ask it how
// much sun reaches them. The big scenery cells (ground, stands, trees) receive shadows but cast none.
internal sealed partial class SceneRenderer
{
    /// <summary>A static renderer this small is a prop, and casts; a larger one is scenery.</summary>
    public const float LargestStaticCaster = 12f;

    private readonly ShadowMap _shadowMap = new();
    private bool _shadowing;
    private bool _shadowsTried;

    /// <summary>Draw the sun's shadows this frame and on (the High look); off when the map could not be made.</summary>
    public bool Shadows { get; set; }

    /// <summary>Casters drawn into the shadow map last frame.</summary>
    public int ShadowCasters { get; private set; }

    /// <summary>The shadowed shaders and the map, made the first time shadows are asked for (once: a failure leaves High without them).</summary>
    private bool ShadowsReady()
    {
        if (!_shadowsTried)
        {
            _shadowsTried = true;
            _ = _shaders.LoadShadowed() && _shadowMap.Load();
        }

        return _shaders.HasShadowed && _shadowMap.IsLoaded;
    }

    private void UnloadShadows()
    {
        _shadowMap.Unload();
        _shadowsTried = false;
    }

    /// <summary>Draws the casters in the solid queue into the shadow map and hands the map to the shadowed shaders.</summary>
    private unsafe void DrawShadowPass(Vector3 eye, Vector3 forward, Vector3 lightDirection, float near, float far)
    {
        _shadowing = Shadows && _shaders.IsLit && ShadowsReady();
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        ShadowCasters = 0;
        if (!_shadowing)
        {
            return;
        }

        Camera3D sun = ShadowMap.LightCamera(RaylibSpace.ToRaylib(eye), RaylibSpace.ToRaylib(forward), lightDirection);
        _shadowMap.Begin();
        Rlgl.SetClipPlanes(1f, ShadowMap.Distance * 2f);
        BeginMode3D(sun);
        Matrix4x4 lightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Vector3 focus = sun.Target;
        float reach = ShadowMap.Span;
        for (int i = 0; i < _solid.Count; i++)
        {
            if (_solid[i].Renderer is MeshRenderer r && r.TryGetWorldBounds(out Vector3 centre, out float radius)
                && (!r.IsStatic || radius < LargestStaticCaster)
                && Vector3.DistanceSquared(RaylibSpace.ToRaylib(centre), focus) < (reach + radius) * (reach + radius))
            {
                DrawCaster(r, _solid[i].Part, _solid[i].Cell);
            }
        }

        EndMode3D();
        ShadowMap.End();
        Rlgl.SetClipPlanes(near, far);
        _shaders.SetShadow(lightViewProjection);
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = _shadowMap.Texture;
    }

    private void DrawCaster(MeshRenderer r, int part, int cell)
    {
        (int first, int count) = r.SubMeshRange(part);
        EngineMaterial? material = r.MaterialFor(part);
        if (count == 0 || material is null || material.Unlit)
        {
            return;
        }

        GpuCell[] cells = _meshes.Get(r.Mesh!, first, count, material.Texture is not null);
        DrawMesh(cells[cell].Native, _shadowMap.Material, RaylibSpace.ModelMatrix(r.Transform.LocalToWorldMatrix));
        ShadowCasters++;
        _stats.DrawCalls++;
        _stats.Triangles += cells[cell].Triangles;
    }

    /// <summary>Leaves the shadow map unbound once the frame is drawn, so the next shadow pass never reads what it writes.</summary>
    private unsafe void EndShadows()
    {
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        _shadowing = false;
    }
}
