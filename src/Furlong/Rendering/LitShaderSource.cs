namespace Furlong.Rendering;

/// <summary>
/// GLSL 330 for the world: per-pixel sunlight on the vertex colours and texture, a soft sky/ground
/// ambient, and linear distance fog. Kept small: the software renderer runs it for every pixel.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragWorld;
        out vec2 fragUv;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragWorld = vec3(matModel * vec4(vertexPosition, 1.0));
            // Mesh uvs run up from the bottom of a texture; texture rows run down from the top.
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragUv = vec2(uv.x, 1.0 - uv.y);
            fragNormal = mat3(matNormal) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragWorld;
        in vec2 fragUv;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragUv) * colDiffuse * fragColor;
            vec3 rgb = base.rgb;
            if (unlit < 0.5)
            {
                vec3 n = normalize(fragNormal);
                float sun = max(dot(n, -lightDir), 0.0);
                // Faces turned to the sky get a little more ambient than those turned to the ground.
                float sky = 0.8 + 0.2 * n.y;
                rgb *= ambient * sky + lightColor * sun;
            }
            float fog = clamp((length(fragWorld - viewPos) - fogRange.x) * fogRange.y, 0.0, 1.0) * fogColor.a;
            finalColor = vec4(mix(rgb, fogColor.rgb, fog), base.a);
        }
        """;
}
