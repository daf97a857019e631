using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.Rendering;

/// <summary>
/// The world shader and its uniforms. Per-frame values (light, ambient, fog, eye) are set once a
/// frame; per-draw values (uv transform, unlit) only when they change, since each uniform write
/// is a GL call. When the shader does not compile, raylib's default shader stands in: the game
/// is drawn with vertex colours and textures but without light or fog.
/// </summary>
internal sealed class LitShader
{
    private readonly string _vertexSource;
    private readonly string _fragmentSource;
    private int _uvTransformLoc;
    private int _unlitLoc;
    private int _sunLightLoc;
    private int _lightColorLoc;
    private int _ambientLowLoc;
    private int _ambientUpLoc;
    private int _viewPosLoc;
    private int _fogColorLoc;
    private int _fogRangeLoc;
    private int _lightVpLoc;
    private int _greeneryLoc;
    private Vector4 _greenery;
    private Vector4 _uvTransform;
    private float _unlit;

    public LitShader(string vertexSource, string fragmentSource)
    {
        _vertexSource = vertexSource;
        _fragmentSource = fragmentSource;
    }

    public Shader Shader { get; private set; }

    /// <summary>False when the GLSL failed and raylib's default shader is used.</summary>
    public bool IsLit { get; private set; }

    /// <summary>Compiles the shader; with <paramref name="fallback"/>, takes raylib's default shader instead.</summary>
    public bool Load(bool fallback = false)
    {
        Shader = fallback ? default : LoadShaderFromMemory(_vertexSource, _fragmentSource);
        IsLit = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault() && IsShaderValid(Shader);
        if (!IsLit)
        {
            unsafe
            {
                Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
            }

            return false;
        }

        unsafe
        {
            // raylib binds the standard names itself; these two it leaves to the shader's owner.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocation(Shader, "matModel");
            Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = GetShaderLocation(Shader, "matNormal");
            // The flat variant has no normal attribute; make sure raylib binds nothing there.
            Shader.Locs[(int)ShaderLocationIndex.VertexNormal] = GetShaderLocationAttrib(Shader, "vertexNormal");
        }

        _uvTransformLoc = GetShaderLocation(Shader, "uvTransform");
        _unlitLoc = GetShaderLocation(Shader, "unlit");
        _sunLightLoc = GetShaderLocation(Shader, "sunLight");
        _lightColorLoc = GetShaderLocation(Shader, "lightColor");
        _ambientLowLoc = GetShaderLocation(Shader, "ambientLow");
        _ambientUpLoc = GetShaderLocation(Shader, "ambientUp");
        _viewPosLoc = GetShaderLocation(Shader, "viewPos");
        _fogColorLoc = GetShaderLocation(Shader, "fogColor");
        _fogRangeLoc = GetShaderLocation(Shader, "fogRange");
        _lightVpLoc = GetShaderLocation(Shader, "lightVP");
        _greeneryLoc = GetShaderLocation(Shader, "greenery");
        _greenery = new Vector4(float.NaN);
        unsafe
        {
            // The shadow map rides in the material's second map, which raylib binds to unit 1.
            Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = GetShaderLocation(Shader, "shadowMap");
        }
        _uvTransform = new Vector4(float.NaN);
        _unlit = float.NaN;
        return true;
    }

    public void Unload()
    {
        if (IsLit)
        {
            UnloadShader(Shader);
        }

        IsLit = false;
        Shader = default;
    }

    /// <summary>Values shared by every draw of the frame, in raylib's space; the light is handed over folded (<see cref="FrameLight.SunLight"/>).</summary>
    public void SetFrame(in FrameLight light)
    {
        if (!IsLit)
        {
            return;
        }

        SetShaderValue(Shader, _sunLightLoc, light.SunLight, ShaderUniformDataType.Vec4);
        SetShaderValue(Shader, _lightColorLoc, light.LightColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambientLowLoc, light.AmbientLow, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambientUpLoc, light.AmbientUp, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _viewPosLoc, light.Eye, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogColorLoc, light.FogColor, ShaderUniformDataType.Vec4);
        float span = light.FogEnd - light.FogStart;
        var range = new Vector2(light.FogStart, span > 1e-4f ? 1f / span : 1e4f);
        SetShaderValue(Shader, _fogRangeLoc, range, ShaderUniformDataType.Vec2);
    }

    public void SetShadow(in Matrix4x4 lightViewProjection)
    {
        if (IsLit && _lightVpLoc >= 0)
        {
            SetShaderValueMatrix(Shader, _lightVpLoc, lightViewProjection);
        }
    }

    public void SetSurface(Vector2 uvScale, Vector2 uvOffset, bool unlit, Vector4 greenery = default)
    {
        if (!IsLit)
        {
            return;
        }

        if (greenery != _greenery)
        {
            _greenery = greenery;
            SetShaderValue(Shader, _greeneryLoc, greenery, ShaderUniformDataType.Vec4);
        }

        var uv = new Vector4(uvScale, uvOffset.X, uvOffset.Y);
        if (uv != _uvTransform)
        {
            _uvTransform = uv;
            SetShaderValue(Shader, _uvTransformLoc, uv, ShaderUniformDataType.Vec4);
        }

        float u = unlit ? 1f : 0f;
        if (u != _unlit)
        {
            _unlit = u;
            SetShaderValue(Shader, _unlitLoc, u, ShaderUniformDataType.Float);
        }
    }
}
