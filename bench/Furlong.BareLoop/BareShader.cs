/*
 * Compiles a GLSL program for the scene's meshes and fills the uniforms that hold for the whole
 * run. Load needs an open window, since compiling needs its graphics context, and must succeed
 * before Shader goes into the scene's material. From then on raylib's DrawMesh supplies the
 * matrices and the material's colour with each draw. Unload belongs before the window closes.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.BareLoop;

/// <summary>
/// The lit shader a plain raylib program would write: the sun and an ambient on each pixel's
/// interpolated normal, the texture, and linear distance fog.
/// </summary>
internal sealed class BareShader
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Fog is mixed in after lighting, by the pixel's distance from the eye, so far pixels fade to
    /// the fog colour whatever their light.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse;
            float sun = max(dot(normalize(fragNormal), -lightDir), 0.0);
            vec3 lit = texel.rgb * (ambient + lightColor * sun);
            float fog = clamp((length(fragPosition - viewPos) - fogRange.x) * fogRange.y, 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor.rgb, fog), texel.a);
        }
        """;

    public Shader Shader { get; private set; }

    /// <summary>Compiles the shader and sets what stays the same all run; false when it did not compile.</summary>
    public unsafe bool Load(Vector3 eye, Color fog, float fogStart, float fogEnd)
    {
        Shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        // On a failed compile raylib can hand back its default shader, which passes as valid, so
        // the id is compared too.
        if (!IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            return false;
        }

        // DrawMesh uploads each mesh's model and normal matrices through these slots.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = GetShaderLocation(Shader, "matNormal");
        // Points the way the light travels, so the fragment shader negates it; normalized here
        // because the shader does not do so.
        SetShaderValue(Shader, GetShaderLocation(Shader, "lightDir"), Vector3.Normalize(new Vector3(0.4f, -0.8f, 0.45f)), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, GetShaderLocation(Shader, "lightColor"), new Vector3(0.75f, 0.72f, 0.65f), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, GetShaderLocation(Shader, "ambient"), new Vector3(0.38f, 0.4f, 0.45f), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, GetShaderLocation(Shader, "viewPos"), eye, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, GetShaderLocation(Shader, "fogColor"), new Vector4(fog.R / 255f, fog.G / 255f, fog.B / 255f, 1f), ShaderUniformDataType.Vec4);
        // Holds the start and the inverse of the span, sparing a division per pixel: 60 and 260
        // give 0.005, so a pixel 160 away is (160 - 60) * 0.005 = 0.5 fogged. The two distances
        // must differ.
        SetShaderValue(Shader, GetShaderLocation(Shader, "fogRange"), new Vector2(fogStart, 1f / (fogEnd - fogStart)), ShaderUniformDataType.Vec2);
        return true;
    }

    public void Unload() => UnloadShader(Shader);
}
