namespace Furlong.Rendering;

/// <summary>
/// GLSL 330 for the world: sunlight on the vertex colours (and texture), a soft sky/ground
/// ambient, and linear distance fog. Four variants, chosen per draw: smooth surfaces carry their
/// normals and are lit at their corners, so each pixel only blends what its corners worked out;
/// flat (faceted) ones do not carry normals and take each pixel's normal from how the surface
/// moves across the screen, so their welded vertices can be shared between facets; untextured
/// surfaces skip the texture fetch. The fog is worked out per corner in every variant. The
/// software renderer runs the fragment stage for every pixel of every surface drawn, so the
/// less each pixel does the better.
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
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        out vec4 fragColor;
        out float fragFog;
        #ifdef TEXTURED
        out vec2 fragUv;
        #endif
        #ifdef FLAT
        out vec3 fragEye;
        #else
        in vec3 vertexNormal;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float unlit;
        uniform float soft;
        #endif
        void main()
        {
            // Relative to the eye: small numbers keep per-pixel facet normals steady far from the origin.
            vec3 eye = vec3(matModel * vec4(vertexPosition, 1.0)) - viewPos;
            fragFog = clamp((length(eye) - fogRange.x) * fogRange.y, 0.0, 1.0) * fogColor.a;
        #ifdef FLAT
            fragEye = eye;
            fragColor = vertexColor;
        #else
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            vec4 base = colDiffuse * vertexColor;
            if (unlit < 0.5)
            {
                float sun = max((dot(n, -lightDir) + soft) / (1.0 + soft), 0.0);
                // Faces turned to the sky get a little more ambient than those turned to the ground.
                base.rgb *= ambient * (0.8 - 0.15 * soft + (0.2 + 0.15 * soft) * n.y) + lightColor * sun;
            }
            fragColor = base;
        #endif
        #ifdef TEXTURED
            // Mesh uvs run up from the bottom of a texture; texture rows run down from the top.
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragUv = vec2(uv.x, 1.0 - uv.y);
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """
        in vec4 fragColor;
        in float fragFog;
        uniform vec4 fogColor;
        #ifdef TEXTURED
        in vec2 fragUv;
        uniform sampler2D texture0;
        #endif
        #ifdef FLAT
        in vec3 fragEye;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float unlit;
        uniform float soft;
        #endif
        out vec4 finalColor;
        void main()
        {
        #ifdef FLAT
            vec4 base = colDiffuse * fragColor;
            if (unlit < 0.5)
            {
                // Across the screen (x right, y up) the facet's edges span it; their cross product faces the eye.
                vec3 n = normalize(cross(dFdx(fragEye), dFdy(fragEye)));
                float sun = max((dot(n, -lightDir) + soft) / (1.0 + soft), 0.0);
                base.rgb *= ambient * (0.8 - 0.15 * soft + (0.2 + 0.15 * soft) * n.y) + lightColor * sun;
            }
        #else
            vec4 base = fragColor;
        #endif
        #ifdef TEXTURED
            base *= texture(texture0, fragUv);
        #endif
            finalColor = vec4(mix(base.rgb, fogColor.rgb, fragFog), base.a);
        }
        """;

    public static string Vertex(bool flat, bool textured) => Header(flat, textured) + VertexBody;

    public static string Fragment(bool flat, bool textured) => Header(flat, textured) + FragmentBody;

    private static string Header(bool flat, bool textured) =>
        "#version 330\n" + (flat ? "#define FLAT\n" : "") + (textured ? "#define TEXTURED\n" : "");
}
