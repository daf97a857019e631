using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Scenes;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = Furlong.Engine.Rendering.Camera;
using EngineMaterial = Furlong.Engine.Rendering.Material;
using EngineMesh = Furlong.Engine.Rendering.Mesh;
using RlMaterial = Raylib_cs.Material;

namespace Furlong.Rendering;

/// <summary>
/// Draws the 3D world of a scene as its active camera sees it: the sky, every visible mesh
/// renderer part (solid ones first, see-through ones after, farthest first), the sprites, and
/// the particles and trails.
/// Renderers outside the view or wholly inside the fog are skipped; on a software renderer each
/// draw call costs tens of microseconds, so that matters. Nothing here allocates per frame.
/// </summary>
internal sealed partial class SceneRenderer
{

    private readonly DrawStats _stats;
    private readonly LitShader _smooth = new(LitShaderSource.SmoothVertex, LitShaderSource.SmoothFragment);
    private readonly LitShader _flat = new(LitShaderSource.FlatVertex, LitShaderSource.FlatFragment);
    private readonly GpuMeshCache _meshes;
    private readonly GpuTextureCache _textures;
    private RlMaterial _material;
    private Texture2D _white;
    private EngineMesh _spriteQuad = null!;
    private bool _loaded;
    private Scene? _warmed;

    public SceneRenderer(DrawStats stats)
    {
        _stats = stats;
        _meshes = new GpuMeshCache(stats);
        _textures = new GpuTextureCache(stats);
    }

    /// <summary>Needs the window's GL context. Returns false when the lit shaders failed (raylib's default one stands in).</summary>
    public bool Load()
    {
        bool lit = _smooth.Load() && _flat.Load();
        if (!lit)
        {
            // Both or neither: welded flat meshes need the flat shader, and the light should look the same on all.
            _smooth.Unload();
            _flat.Unload();
            _smooth.Load(fallback: true);
        }

        _meshes.WeldFlat = lit;
        _material = LoadMaterialDefault();
        _material.Shader = _smooth.Shader;
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _spriteQuad = SpriteQuad();
        _loaded = true;
        return lit;
    }

    public void Unload()
    {
        if (!_loaded)
        {
            return;
        }

        _meshes.Unload();
        _textures.Unload();
        // The material's shader is ours (or raylib's default); give raylib back a material that owns none.
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
        unsafe
        {
            // Keep raylib from unloading the shared white texture along with the material.
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = default;
        }

        UnloadMaterial(_material);
        _smooth.Unload();
        _flat.Unload();
        _loaded = false;
    }

    /// <summary>Draws the frame's world into the current framebuffer of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(Scene scene, int width, int height)
    {
        _stats.Reset();
        if (!ReferenceEquals(scene, _warmed))
        {
            Prewarm(scene);
        }

        EngineCamera? camera = EngineCamera.FindActive(scene);
        if (camera is null)
        {
            ClearBackground(new Color(20, 23, 30, 255));
            EndFrame();
            return;
        }

        RenderSettings settings = RenderSettings.For(scene);
        Engine.Core.Transform eye = camera.Transform;
        Vector3 forward = eye.Forward;
        if (camera.DrawSky)
        {
            float pitch = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * 180f / MathF.PI;
            SkyPainter.Paint(settings, pitch, camera.FieldOfView, width, height);
        }
        else
        {
            ClearBackground(RaylibSpace.ToRaylib(camera.BackgroundColor));
        }

        Vector3 position = eye.Position;
        var view = new Camera3D(RaylibSpace.ToRaylib(position), RaylibSpace.ToRaylib(position + forward), RaylibSpace.ToRaylib(eye.Up),
            camera.FieldOfView, CameraProjection.Perspective);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        BeginMode3D(view);
        SetFrameUniforms(scene, settings, position);

        float aspect = width / (float)Math.Max(1, height);
        var frustum = ViewFrustum.Of(camera, aspect);
        float hiddenBeyond = settings.FogEnabled ? settings.FogEnd : float.PositiveInfinity;
        _transparentCount = 0;
        DrawMeshRenderers(scene.Tracked<MeshRenderer>(), frustum, position, hiddenBeyond);
        DrawSprites(scene.Tracked<SpriteRenderer>(), frustum, eye.Rotation, position, hiddenBeyond);
        DrawTransparent(eye.Rotation);
        DrawEffects(scene, eye.Rotation, position, hiddenBeyond);
        EndMode3D();
        EndFrame();
    }

    /// <summary>
    /// Uploads every mesh and texture of a new scene before its first frame, hidden ones too, so
    /// that nothing is built in the middle of play (a hitch, and garbage) when it comes into view.
    /// </summary>
    private void Prewarm(Scene scene)
    {
        _warmed = scene;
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
                if (material is null || count == 0)
                {
                    continue;
                }

                _meshes.Get(r.Mesh, first, count, textured: material.Texture is not null);
                if (material.Texture is not null)
                {
                    _textures.Get(material.Texture);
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
    }

    private void EndFrame()
    {
        _meshes.EndFrame();
        _textures.EndFrame();
    }

    private void SetFrameUniforms(Scene scene, RenderSettings settings, Vector3 eye)
    {
        Light? sun = Light.FindActive(scene);
        Vector3 lightDir = sun is null ? -Vector3.UnitY : RaylibSpace.ToRaylib(sun.Direction);
        Vector3 lightColor = sun is null ? Vector3.Zero : RaylibSpace.Rgb(sun.Color) * sun.Intensity;
        Engine.Core.Color fog = settings.FogColor;
        var fogColor = new Vector4(fog.R, fog.G, fog.B, settings.FogEnabled ? 1f : 0f);
        _smooth.SetFrame(lightDir, lightColor, RaylibSpace.Rgb(settings.AmbientColor), RaylibSpace.ToRaylib(eye), fogColor, settings.FogStart, settings.FogEnd);
        _flat.SetFrame(lightDir, lightColor, RaylibSpace.Rgb(settings.AmbientColor), RaylibSpace.ToRaylib(eye), fogColor, settings.FogStart, settings.FogEnd);
    }

    private void DrawMeshRenderers(IReadOnlyList<MeshRenderer> renderers, in ViewFrustum frustum, Vector3 eye, float hiddenBeyond)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer r = renderers[i];
            if (!r.IsVisible || !r.TryGetWorldBounds(out Vector3 center, out float radius))
            {
                continue;
            }

            float distance = Vector3.Distance(center, eye);
            if (distance - radius > hiddenBeyond || !frustum.Intersects(center, radius))
            {
                _stats.Culled++;
                continue;
            }

            Matrix4x4 model = RaylibSpace.ModelMatrix(r.Transform.LocalToWorldMatrix);
            for (int part = 0; part < r.SubMeshCount; part++)
            {
                EngineMaterial? material = r.MaterialFor(part);
                if (material is null)
                {
                    continue;
                }

                if (material.IsTransparent)
                {
                    Queue(r, part, distance);
                    continue;
                }

                DrawPart(r, part, material, model);
            }
        }
    }

    private void DrawPart(MeshRenderer r, int part, EngineMaterial material, in Matrix4x4 model)
    {
        (int first, int count) = r.SubMeshRange(part);
        if (count == 0)
        {
            return;
        }

        GpuMesh mesh = _meshes.Get(r.Mesh!, first, count, textured: material.Texture is not null);
        Texture2D texture = material.Texture is null ? _white : _textures.Get(material.Texture);
        Submit(mesh, texture, RaylibSpace.ToRaylib(material.Color), material.TextureScale, material.TextureOffset, material.Unlit, model, count);
    }

    private unsafe void Submit(GpuMesh mesh, Texture2D texture, Color color, Vector2 uvScale, Vector2 uvOffset, bool unlit, in Matrix4x4 model, int triangles)
    {
        LitShader shader = mesh.Flat ? _flat : _smooth;
        shader.SetSurface(uvScale, uvOffset, unlit);
        _material.Shader = shader.Shader;
        MaterialMap* albedo = &_material.Maps[(int)MaterialMapIndex.Albedo];
        albedo->Texture = texture;
        albedo->Color = color;
        DrawMesh(mesh.Native, _material, model);
        _stats.DrawCalls++;
        _stats.Triangles += triangles;
    }

    /// <summary>A unit square in the XY plane facing −Z, the way a camera looks at it.</summary>
    private static EngineMesh SpriteQuad() => MeshBuilder.Custom("Sprite",
        [new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f), new(-0.5f, -0.5f, 0f)],
        [0, 1, 2, 0, 2, 3],
        uvs: [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)],
        normals: [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ]);
}
