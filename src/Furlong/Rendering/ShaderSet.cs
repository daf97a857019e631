namespace Furlong.Rendering;

/// <summary>The world shaders (smooth or flat, textured or not, with the sun's shadow map or without), loaded and fed together.</summary>
internal sealed class ShaderSet
{
    private const int PlainCount = 4;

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

    /// <summary>Compiles the four plain ones; if any fails, raylib's default shader serves for every draw (no light, no fog). The shadowed four wait for <see cref="LoadShadowed"/>.</summary>
    public bool Load()
    {
        IsLit = true;
        for (int i = 0; i < PlainCount; i++)
        {
            IsLit &= _shaders[i].Load();
        }

        if (!IsLit)
        {
            for (int i = 0; i < PlainCount; i++)
            {
                _shaders[i].Unload();
                _shaders[i].Load(fallback: true);
            }
        }

        return IsLit;
    }

    /// <summary>True once the shadowed variants are compiled.</summary>
    public bool HasShadowed { get; private set; }

    /// <summary>
    /// Compiles the shadowed variants, the first time shadows are wanted: most launches never draw
    /// at High, and every shader compiled at start-up delays the first frame.
    /// </summary>
    public bool LoadShadowed()
    {
        if (HasShadowed || !IsLit)
        {
            return HasShadowed;
        }

        bool ok = true;
        for (int i = PlainCount; i < _shaders.Length; i++)
        {
            ok &= _shaders[i].Load();
        }

        if (!ok)
        {
            for (int i = PlainCount; i < _shaders.Length; i++)
            {
                _shaders[i].Unload();
            }
        }

        HasShadowed = ok;
        return ok;
    }

    public void Unload()
    {
        foreach (LitShader shader in _shaders)
        {
            shader.Unload();
        }

        IsLit = false;
        HasShadowed = false;
    }

    public LitShader For(bool flat, bool textured, bool shadowed = false) => _shaders[(shadowed && HasShadowed ? PlainCount : 0) + (flat ? 2 : 0) + (textured ? 1 : 0)];

    /// <summary>The sun's view and projection for the shadowed shaders, this frame.</summary>
    public void SetShadow(in System.Numerics.Matrix4x4 lightViewProjection)
    {
        for (int i = PlainCount; i < _shaders.Length; i++)
        {
            _shaders[i].SetShadow(lightViewProjection);
        }
    }

    public void SetFrame(in FrameLight light)
    {
        foreach (LitShader shader in _shaders)
        {
            shader.SetFrame(light);
        }
    }
}
