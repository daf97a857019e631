using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.Rendering;

/// <summary>
/// The sun's view of the runners, riders and props near the eye, as depth: an off-screen image
/// whose pixels carry the distance from the light in their three colour channels (so it works on
/// any GL that can draw into a colour texture), read back by the shadowed world shaders.
/// </summary>
internal sealed class ShadowMap
{
    public const int Size = 1024;

    /// <summary>The width of ground the map covers, centred a little ahead of the eye.</summary>
    public const float Span = 70f;
    public const float Ahead = 20f;

    /// <summary>How far back along the light the map's eye stands from the ground it looks at.</summary>
    public const float Distance = 120f;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string FragmentSource = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            // Depth 0-1 packed into 8-bit channels, most significant first.
            vec3 enc = fract(gl_FragCoord.z * vec3(1.0, 255.0, 65025.0));
            enc -= enc.yzz * vec3(1.0 / 255.0, 1.0 / 255.0, 0.0);
            finalColor = vec4(enc, 1.0);
        }
        """;

    private RenderTexture2D _target;
    private Shader _depth;
    private Material _material;

    public bool IsLoaded { get; private set; }

    public Texture2D Texture => _target.Texture;

    public Material Material => _material;

    public bool Load()
    {
        _depth = LoadShaderFromMemory(VertexSource, FragmentSource);
        if (_depth.Id == 0 || _depth.Id == Rlgl.GetShaderIdDefault())
        {
            return false;
        }

        _target = LoadRenderTexture(Size, Size);
        SetTextureFilter(_target.Texture, TextureFilter.Point);
        SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        _material = LoadMaterialDefault();
        _material.Shader = _depth;
        IsLoaded = true;
        return true;
    }

    public void Unload()
    {
        if (!IsLoaded)
        {
            return;
        }

        // The shader is not the material's to unload.
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
        UnloadMaterial(_material);
        UnloadShader(_depth);
        UnloadRenderTexture(_target);
        IsLoaded = false;
    }

    /// <summary>The light's camera over the ground ahead of the eye, looking along the light (raylib's space).</summary>
    public static Camera3D LightCamera(Vector3 eye, Vector3 forward, Vector3 lightDirection)
    {
        var flat = new Vector3(forward.X, 0f, forward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        Vector3 focus = new Vector3(eye.X, 0f, eye.Z) + (flat * Ahead);
        Vector3 up = MathF.Abs(lightDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        return new Camera3D(focus - (lightDirection * Distance), focus, up, Span, CameraProjection.Orthographic);
    }

    public void Begin()
    {
        BeginTextureMode(_target);
        // White reads as farther than anything drawn.
        ClearBackground(Color.White);
    }

    public static void End() => EndTextureMode();
}
