namespace Furlong.Rendering;

/// <summary>
/// GLSL 330 for the world: per-pixel sunlight on the vertex colours (and texture), a soft
/// sky/ground ambient, and linear distance fog. Four variants, chosen per draw: smooth surfaces
/// carry their normals, flat (faceted) ones do not and take each pixel's normal from how the
/// surface moves across the screen, so their welded vertices can be shared between facets; and
/// untextured surfaces skip the texture fetch. Kept small: the software renderer runs the vertex
/// stage on one core and the fragment stage for every pixel.
/// </summary>
internal static class LitShaderSource
{
    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 uvTransform;
        uniform vec3 viewPos;
        out vec3 fragEye;
        out vec4 fragColor;
        #ifdef TEXTURED
        out vec2 fragUv;
        #endif
        #ifndef FLAT
        in vec3 vertexNormal;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        #endif
        void main()
        {
            // Relative to the eye: small numbers keep per-pixel facet normals steady far from the origin.
            fragEye = vec3(matModel * vec4(vertexPosition, 1.0)) - viewPos;
            fragColor = vertexColor;
        #ifdef TEXTURED
            // Mesh uvs run up from the bottom of a texture; texture rows run down from the top.
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragUv = vec2(uv.x, 1.0 - uv.y);
        #endif
        #ifndef FLAT
            fragNormal = mat3(matNormal) * vertexNormal;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """
        in vec3 fragEye;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        uniform float unlit;
        #ifdef TEXTURED
        in vec2 fragUv;
        uniform sampler2D texture0;
        #endif
        #ifndef FLAT
        in vec3 fragNormal;
        #endif
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor;
        #ifdef TEXTURED
            base *= texture(texture0, fragUv);
        #endif
        #ifdef FLAT
            // Across the screen (x right, y up) the facet's edges span it; their cross product faces the eye.
            vec3 n = normalize(cross(dFdx(fragEye), dFdy(fragEye)));
        #else
            vec3 n = normalize(fragNormal);
        #endif
            vec3 rgb = base.rgb;
            if (unlit < 0.5)
            {
                float sun = max(dot(n, -lightDir), 0.0);
                // Faces turned to the sky get a little more ambient than those turned to the ground.
                rgb *= ambient * (0.8 + 0.2 * n.y) + lightColor * sun;
            }
            float fog = clamp((length(fragEye) - fogRange.x) * fogRange.y, 0.0, 1.0) * fogColor.a;
            finalColor = vec4(mix(rgb, fogColor.rgb, fog), base.a);
        }
        """;

    public static string Vertex(bool flat, bool textured) => Header(flat, textured) + VertexBody;

    public static string Fragment(bool flat, bool textured) => Header(flat, textured) + FragmentBody;

    private static string Header(bool flat, bool textured) =>
        "#version 330\n" + (flat ? "#define FLAT\n" : "") + (textured ? "#define TEXTURED\n" : "");
}
