namespace Furlong.Rendering;

/// <summary>
/// GLSL 330 for the world: per-pixel sunlight on the vertex colours and texture, a soft sky/ground
/// ambient, and linear distance fog. Two variants: smooth surfaces carry their normals; flat
/// (faceted) ones do not, and each pixel takes its facet's normal from how the surface position
/// changes across the screen, so their welded vertices can be shared between facets. Kept
/// small: the software renderer runs the vertex stage on one core and this for every pixel.
/// </summary>
internal static class LitShaderSource
{
    public const string SmoothVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec3 viewPos;
        out vec3 fragEye;
        out vec2 fragUv;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragEye = vec3(matModel * vec4(vertexPosition, 1.0)) - viewPos;
            // Mesh uvs run up from the bottom of a texture; texture rows run down from the top.
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragUv = vec2(uv.x, 1.0 - uv.y);
            fragNormal = mat3(matNormal) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string FlatVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 uvTransform;
        uniform vec3 viewPos;
        out vec3 fragEye;
        out vec2 fragUv;
        out vec4 fragColor;
        void main()
        {
            // Relative to the eye: small numbers keep the per-pixel facet normals steady far from the origin.
            fragEye = vec3(matModel * vec4(vertexPosition, 1.0)) - viewPos;
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragUv = vec2(uv.x, 1.0 - uv.y);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentHead = """
        #version 330
        in vec3 fragEye;
        in vec2 fragUv;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        uniform float unlit;
        out vec4 finalColor;
        vec4 shade(vec3 n)
        {
            vec4 base = texture(texture0, fragUv) * colDiffuse * fragColor;
            vec3 rgb = base.rgb;
            if (unlit < 0.5)
            {
                float sun = max(dot(n, -lightDir), 0.0);
                // Faces turned to the sky get a little more ambient than those turned to the ground.
                rgb *= ambient * (0.8 + 0.2 * n.y) + lightColor * sun;
            }
            float fog = clamp((length(fragEye) - fogRange.x) * fogRange.y, 0.0, 1.0) * fogColor.a;
            return vec4(mix(rgb, fogColor.rgb, fog), base.a);
        }
        """;

    public const string SmoothFragment = FragmentHead + """

        in vec3 fragNormal;
        void main()
        {
            finalColor = shade(normalize(fragNormal));
        }
        """;

    public const string FlatFragment = FragmentHead + """

        void main()
        {
            // Across the screen (x right, y up) the facet's edges span it; their cross product faces the eye.
            finalColor = shade(normalize(cross(dFdx(fragEye), dFdy(fragEye))));
        }
        """;
}
