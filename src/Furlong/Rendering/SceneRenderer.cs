using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Scenes;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = Furlong.Engine.Rendering.Camera;
using EngineMesh = Furlong.Engine.Rendering.Mesh;
using RlMaterial = Raylib_cs.Material;

namespace Furlong.Rendering;

/// <summary>
/// Draws the 3D world of a scene as its active camera sees it. Each frame: the renderers and
/// sprites in view are queued (those outside the view or wholly inside the fog are skipped: on a
/// software renderer every draw and every triangle counts); the solid ones are drawn nearest
/// first, without blending where every corner is opaque; the sky fills what they left empty; the
/// see-through ones follow, farthest first, and the particles and trails last. Nothing here
/// allocates per frame.
/// </summary>
internal sealed partial class SceneRenderer
{
    private readonly DrawStats _stats;
    private readonly ShaderSet _shaders = new();
    private readonly SkyShader _sky = new();
    private readonly GpuMeshCache _meshes;
    private readonly GpuTextureCache _textures;
    private readonly DrawQueue _solid = new();
    private readonly DrawQueue _seeThrough = new();
    private RlMaterial _material;
    private Texture2D _white;
    private Texture2D _puff;
    private EngineMesh _spriteQuad = null!;
    private Scene? _warmed;
    private bool _loaded;

    /// <summary>Told about every draw when set (the benchmark's recorder); null in play.</summary>
    internal IDrawObserver? Observer { get; set; }

    internal ShaderSet Shaders => _shaders;

    internal SkyShader Sky => _sky;

    /// <summary>The GPU copies held now: meshes (cells counted one by one) and textures, with the bytes each kind takes.</summary>
    internal (int Meshes, long MeshBytes, int Textures, long TextureBytes) Held => (_meshes.Count, _meshes.Bytes, _textures.Count, _textures.Bytes);

    /// <summary>0–1: how far the light wraps round and the sky's ambient lifts (the Medium and High looks).</summary>
    public float Softness { get; set; }

    public SceneRenderer(DrawStats stats)
    {
        _stats = stats;
        _meshes = new GpuMeshCache(stats);
        _textures = new GpuTextureCache(stats);
    }

    /// <summary>Needs the window's GL context. Returns false when the lit shaders failed (raylib's default one stands in).</summary>
    public bool Load()
    {
        bool lit = _shaders.Load();
        _sky.Load();
        // Welded flat meshes have no normals: only the flat shader can light them.
        _meshes.WeldFlat = lit;
        _material = LoadMaterialDefault();
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _puff = PuffTexture.Load();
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

        EndShadows();
        UnloadShadows();
        _meshes.Unload();
        _textures.Unload();
        UnloadTexture(_puff);
        // The shaders and the white texture are not the material's to unload.
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
        unsafe
        {
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = default;
        }

        UnloadMaterial(_material);
        _shaders.Unload();
        _sky.Unload();
        _warmed = null;
        _loaded = false;
    }

    /// <summary>Draws the frame's world into <paramref name="into"/>, or else the current framebuffer, of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(Scene scene, int width, int height, RenderTexture2D? into = null)
    {
        _stats.Reset();
        if (!ReferenceEquals(scene, _warmed))
        {
            Prewarm(scene);
        }

        EngineCamera? camera = EngineCamera.FindActive(scene);
        if (camera is null)
        {
            BeginTarget(into);
            ClearBackground(new Color(20, 23, 30, 255));
            EndTarget(into);
            return;
        }

        RenderSettings settings = RenderSettings.For(scene);
        Engine.Core.Transform eye = camera.Transform;
        Vector3 position = eye.Position;
        Vector3 forward = eye.Forward;

        var view = new Camera3D(RaylibSpace.ToRaylib(position), RaylibSpace.ToRaylib(position + forward), RaylibSpace.ToRaylib(eye.Up),
            camera.FieldOfView, CameraProjection.Perspective);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        FrameLight light = SetFrameUniforms(scene, settings, position);
        Color clear = camera.DrawSky ? SkyPainter.ClearColor(settings) : RaylibSpace.ToRaylib(camera.BackgroundColor);
        Observer?.BeginFrame(view, camera.NearClip, camera.FarClip, clear, light);
        float hiddenBeyond = settings.FogEnabled ? settings.FogEnd : float.PositiveInfinity;
        SetSmallestDrawn(camera.FieldOfView, height);
        QueueVisible(scene, ViewFrustum.Of(camera, width / (float)Math.Max(1, height)), position, hiddenBeyond);
        DrawShadowPass(position, forward, light.LightDirection, camera.NearClip, camera.FarClip);

        // After the shadow pass, which draws into a target of its own.
        BeginTarget(into);
        ClearBackground(clear);
        BeginMode3D(view);

        BatchFlushes.Flushed();
        DrawQueued(_solid, eye.Rotation, solid: true);
        EndMode3D();
        BatchFlushes.Flushed();
        if (camera.DrawSky)
        {
            float pitch = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * 180f / MathF.PI;
            SkyPainter.PaintBehind(settings, pitch, camera.FieldOfView, width, height, _sky);
            Observer?.Sky(settings, pitch, camera.FieldOfView, width, height);
        }

        BeginMode3D(view);

        BatchFlushes.Flushed();
        Observer?.BeginSeeThrough();
        if (_seeThrough.Count > 0)
        {
            Rlgl.DisableDepthMask();
            DrawQueued(_seeThrough, eye.Rotation);
            Rlgl.EnableDepthMask();
        }

        DrawEffects(scene, eye.Rotation, position, hiddenBeyond);
        EndMode3D();
        BatchFlushes.Flushed();

        EndShadows();
        _solid.Clear();
        _seeThrough.Clear();
        EndTarget(into);
    }

    private static void BeginTarget(RenderTexture2D? into)
    {
        if (into is { } target)
        {
            BeginTextureMode(target);
        }
    }

    private static void EndTarget(RenderTexture2D? into)
    {
        if (into is not null)
        {
            EndTextureMode();
        }
    }

    private FrameLight SetFrameUniforms(Scene scene, RenderSettings settings, Vector3 eye)
    {
        Light? sun = Light.FindActive(scene);
        Vector3 lightDir = sun is null ? -Vector3.UnitY : RaylibSpace.ToRaylib(sun.Direction);
        Vector3 lightColor = sun is null ? Vector3.Zero : RaylibSpace.Rgb(sun.Color) * sun.Intensity;
        Engine.Core.Color fog = settings.FogColor;
        var light = new FrameLight(lightDir, lightColor, RaylibSpace.Rgb(settings.AmbientColor), RaylibSpace.ToRaylib(eye),
            new Vector4(fog.R, fog.G, fog.B, settings.FogEnabled ? 1f : 0f), settings.FogStart, settings.FogEnd, Softness);
        _shaders.SetFrame(light);
        return light;
    }

    /// <summary>A unit square in the XY plane facing −Z, the way a camera looks at it.</summary>
    private static EngineMesh SpriteQuad() => MeshBuilder.Custom("Sprite",
        [new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f), new(-0.5f, -0.5f, 0f)],
        [0, 1, 2, 0, 2, 3],
        uvs: [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)],
        normals: [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ]);
}
