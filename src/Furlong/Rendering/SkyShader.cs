using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.Rendering;

/// <summary>
/// The sky band's shader: each pixel takes the colour its corners blend to, and nothing else.
/// raylib's default shader would also read a white texture and multiply by white, the same
/// colour for a texture fetch on every pixel of the band. When it does not compile the default
/// one paints the band as before.
/// </summary>
internal sealed class SkyShader
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private Shader _shader;

    public bool IsLoaded { get; private set; }

    /// <summary>Needs the GL context; false when the driver refused it (the default shader then paints the sky).</summary>
    public bool Load()
    {
        if (IsLoaded)
        {
            return true;
        }

        _shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        IsLoaded = IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsLoaded && _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault())
        {
            UnloadShader(_shader);
        }

        return IsLoaded;
    }

    public void Unload()
    {
        if (IsLoaded)
        {
            UnloadShader(_shader);
            IsLoaded = false;
        }
    }

    /// <summary>Draws the batch with this shader from here on (flushing what it held).</summary>
    public void Begin()
    {
        if (IsLoaded)
        {
            BeginShaderMode(_shader);
        }
    }

    public void End()
    {
        if (IsLoaded)
        {
            EndShaderMode();
        }
    }
}
