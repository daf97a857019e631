namespace Furlong.Rendering;

/// <summary>The world shaders (smooth or flat, textured or not, with the sun's shadow map or without), loaded and fed together.</summary>
internal sealed class ShaderSet
{
    private readonly LitShader[] _shaders =
    [
        new(LitShaderSource.Vertex(false, false), LitShaderSource.Fragment(false, false)),
        new(LitShaderSource.Vertex(false, true), LitShaderSource.Fragment(false, true)),
        new(LitShaderSource.Vertex(true, false), LitShaderSource.Fragment(true, false)),
        new(LitShaderSource.Vertex(true, true), LitShaderSource.Fragment(true, true)),
        new(LitShaderSource.Vertex(false, false, true), LitShaderSource.Fragment(false, false, true)),
        new(LitShaderSource.Vertex(false, true, true), LitShaderSource.Fragment(false, true, true)),
        new(LitShaderSource.Vertex(true, false, true), LitShaderSource.Fragment(true, false, true)),
        new(LitShaderSource.Vertex(true, true, true), LitShaderSource.Fragment(true, true, true)),
    ];

    /// <summary>False when raylib's default shader stands in for all four.</summary>
    public bool IsLit { get; private set; }

    /// <summary>Compiles all four; if any fails, raylib's default shader serves for every draw (no light, no fog).</summary>
    public bool Load()
    {
        IsLit = true;
        foreach (LitShader shader in _shaders)
        {
            IsLit &= shader.Load();
        }

        if (!IsLit)
        {
            foreach (LitShader shader in _shaders)
            {
                shader.Unload();
                shader.Load(fallback: true);
            }
        }

        return IsLit;
    }

    public void Unload()
    {
        foreach (LitShader shader in _shaders)
        {
            shader.Unload();
        }

        IsLit = false;
    }

    public LitShader For(bool flat, bool textured, bool shadowed = false) => _shaders[(shadowed && IsLit ? 4 : 0) + (flat ? 2 : 0) + (textured ? 1 : 0)];

    /// <summary>The sun's view and projection for the shadowed shaders, this frame.</summary>
    public void SetShadow(in System.Numerics.Matrix4x4 lightViewProjection)
    {
        for (int i = 4; i < _shaders.Length; i++)
        {
            _shaders[i].SetShadow(lightViewProjection);
        }
    }

    public void SetFrame(in FrameLight light)
    {
        foreach (LitShader shader in _shaders)
        {
            shader.SetFrame(light.LightDirection, light.LightColor, light.Ambient, light.Eye, light.FogColor, light.FogStart, light.FogEnd, light.Softness);
        }
    }
}
