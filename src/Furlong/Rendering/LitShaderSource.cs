namespace Furlong.Rendering;

/// <summary>
/// GLSL 330 for the world: sunlight on the vertex colours (and texture), a soft sky/ground
/// ambient, and linear distance fog. Four variants, chosen per draw: smooth surfaces carry their
/// normals and are lit at their corners, so each pixel only blends what its corners worked out;
/// flat (faceted) ones do not carry normals and take each pixel's normal from how the surface
/// moves across the screen, so their welded vertices can be shared between facets; untextured
/// surfaces skip the texture fetch. The fog is worked out per corner in every variant. The
/// software renderer runs the fragment stage for every pixel of every surface drawn, so the
/// less each pixel does the better: a facet's pixel takes its normal's direction from the
/// cross product alone (never normalised as a vector), reads the light folded once a frame
/// (<see cref="FrameLight.SunLight"/>), and gets its colour already tinted at the corners.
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
        #ifdef SHADOWED
        uniform mat4 lightVP;
        out vec4 fragLight;
        #endif
        uniform vec4 greenery;
        // The green of a baked colour repainted in the season's, its brightness kept.
        vec4 regreen(vec4 c)
        {
            if (greenery.a <= 0.0) return c;
            float green = clamp((c.g - max(c.r, c.b)) / (c.g + 0.001) * 3.0, 0.0, 1.0);
            float bright = dot(c.rgb, vec3(0.3, 0.59, 0.11)) / 0.55;
            return vec4(mix(c.rgb, greenery.rgb * bright, green * greenery.a), c.a);
        }
        uniform vec4 colDiffuse;
        #ifdef FLAT
        out vec3 fragEye;
        #else
        in vec3 vertexNormal;
        uniform mat4 matNormal;
        uniform vec4 sunLight;
        uniform vec3 lightColor;
        uniform vec3 ambientLow;
        uniform vec3 ambientUp;
        uniform float unlit;
        #endif
        void main()
        {
            // Relative to the eye: small numbers keep per-pixel facet normals steady far from the origin.
            vec3 eye = vec3(matModel * vec4(vertexPosition, 1.0)) - viewPos;
            fragFog = clamp((length(eye) - fogRange.x) * fogRange.y, 0.0, 1.0) * fogColor.a;
        #ifdef FLAT
            fragEye = eye;
            fragColor = colDiffuse * regreen(vertexColor);
        #else
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            vec4 base = colDiffuse * regreen(vertexColor);
            if (unlit < 0.5)
            {
                float sun = max(dot(n, sunLight.xyz) + sunLight.w, 0.0);
                // Faces turned to the sky get a little more ambient than those turned to the ground.
                base.rgb *= ambientLow + ambientUp * n.y + lightColor * sun;
            }
            fragColor = base;
        #endif
        #ifdef TEXTURED
            // Mesh uvs run up from the bottom of a texture; texture rows run down from the top.
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragUv = vec2(uv.x, 1.0 - uv.y);
        #endif
        #ifdef SHADOWED
            fragLight = lightVP * (matModel * vec4(vertexPosition, 1.0));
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
        uniform vec4 sunLight;
        uniform vec3 lightColor;
        uniform vec3 ambientLow;
        uniform vec3 ambientUp;
        uniform float unlit;
        #endif
        #ifdef SHADOWED
        in vec4 fragLight;
        uniform sampler2D shadowMap;
        // How much of the light a point gets from the sun: four taps of the shadow map, so edges are soft.
        float sunlit()
        {
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float dark = 0.0;
            vec2 texel = vec2(1.0 / 1024.0);
            for (int i = 0; i < 4; i++)
            {
                vec2 o = vec2(float(i & 1) - 0.5, float(i >> 1) - 0.5) * 1.5 * texel;
                float d = dot(texture(shadowMap, p.xy + o).rgb, vec3(1.0, 1.0 / 255.0, 1.0 / 65025.0));
                dark += (p.z - 0.0015 > d) ? 0.25 : 0.0;
            }
            return 1.0 - dark;
        }
        #endif
        out vec4 finalColor;
        void main()
        {
        #ifdef SHADOWED
            float lit = sunlit();
        #else
            float lit = 1.0;
        #endif
        #ifdef FLAT
            vec4 base = fragColor;
            if (unlit < 0.5)
            {
                // Across the screen (x right, y up) the facet's edges span it; their cross product faces the eye.
                // Only its direction matters, so the two terms that use it are scaled once instead of the vector.
                vec3 c = cross(dFdx(fragEye), dFdy(fragEye));
                float k = inversesqrt(dot(c, c));
                float sun = max(dot(c, sunLight.xyz) * k + sunLight.w, 0.0) * lit;
                base.rgb *= ambientLow + ambientUp * (c.y * k) + lightColor * sun;
            }
        #else
            // Lit at its corners: a shadow takes away about the sun's usual share.
            vec4 base = fragColor;
            base.rgb *= 1.0 - (1.0 - lit) * 0.45;
        #endif
        #ifdef TEXTURED
            base *= texture(texture0, fragUv);
        #endif
            finalColor = vec4(mix(base.rgb, fogColor.rgb, fragFog), base.a);
        }
        """;

    public static string Vertex(bool flat, bool textured, bool shadowed = false) => Header(flat, textured, shadowed) + VertexBody;

    public static string Fragment(bool flat, bool textured, bool shadowed = false) => Header(flat, textured, shadowed) + FragmentBody;

    private static string Header(bool flat, bool textured, bool shadowed) =>
        "#version 330\n" + (flat ? "#define FLAT\n" : "") + (textured ? "#define TEXTURED\n" : "") + (shadowed ? "#define SHADOWED\n" : "");
}
