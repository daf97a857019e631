namespace Furlong.Rendering;

/// <summary>The four world shaders (smooth or flat, textured or not), loaded and fed together.</summary>
internal sealed class ShaderSet
{
    private readonly LitShader[] _shaders =
    [
        new(LitShaderSource.Vertex(false, false), LitShaderSource.Fragment(false, false)),
        new(LitShaderSource.Vertex(false, true), LitShaderSource.Fragment(false, true)),
        new(LitShaderSource.Vertex(true, false), LitShaderSource.Fragment(true, false)),
        new(LitShaderSource.Vertex(true, true), LitShaderSource.Fragment(true, true)),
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

    public LitShader For(bool flat, bool textured) => _shaders[(flat ? 2 : 0) + (textured ? 1 : 0)];

    public void SetFrame(in FrameLight light)
    {
        foreach (LitShader shader in _shaders)
        {
            shader.SetFrame(light.LightDirection, light.LightColor, light.Ambient, light.Eye, light.FogColor, light.FogStart, light.FogEnd, light.Softness);
        }
    }
}
