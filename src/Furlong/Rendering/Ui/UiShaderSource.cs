namespace Furlong.Rendering.Ui;

/// <summary>
/// GLSL 330 for everything the screen UI draws. Shapes, images and icons come out as raylib's
/// default shader makes them (texel times colour). A text quad (its normal says so, see
/// <see cref="OutlineParams"/>) takes its colour from the vertex, its coverage from the atlas's
/// alpha and its outline (the colour from <c>outlineRgb</c>) from the atlas's grey: the texel is inside the outline when its
/// distance beyond the glyph, in screen pixels, is within the outline's width (with a pixel of
/// soft edge), and the glyph is laid over the outline as a second pass would lay it.
/// </summary>
internal static class UiShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 outlineRgb;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec4 outlineColor;
        flat out vec3 outlineShape;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            float code = floor(vertexNormal.x * 524288.0 + 0.5);
            float isText = vertexNormal.y < -0.2 ? 1.0 : 0.0;
            float alpha = mod(code, 256.0);
            outlineColor = vec4(outlineRgb, isText * alpha / 255.0);
            float width = floor(code / 256.0) / 16.0;
            float pixelsPerField = floor((-vertexNormal.y - 0.25) * 32768.0 + 0.5) / 64.0;
            outlineShape = vec3(width + 0.5, max(pixelsPerField, 0.0), isText);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec4 outlineColor;
        flat in vec3 outlineShape;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec3 fill = mix(texel.rgb, vec3(1.0), outlineShape.z) * fragColor.rgb;
            float fillAlpha = texel.a * fragColor.a;
            float rim = clamp(outlineShape.x - outlineShape.y * (1.0 - texel.r), 0.0, 1.0) * outlineColor.a * (1.0 - fillAlpha);
            float alpha = fillAlpha + rim;

            // Without a rim this is exactly raylib's default: texel times colour.
            finalColor = rim > 0.0 ? vec4((fill * fillAlpha + outlineColor.rgb * rim) / alpha, alpha) : vec4(fill, fillAlpha);
        }
        """;
}
