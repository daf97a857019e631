using Raylib_cs;

namespace Furlong.Rendering.Ui;

/// <summary>
/// A run's outline as the UI shader reads it from each vertex's normal: its alpha, its width in
/// screen pixels and how many screen pixels one whole step of the atlas's grey stands for (its
/// red, green and blue are the shader's uniform, the same for nearly every outline). raylib
/// makes every normal unit length, so the three are packed into x and y in fixed steps coarse
/// enough to survive that, z making up the length. raylib's own shapes and textures carry
/// (0, 0, 1), which reads as no text and no outline.
/// </summary>
internal readonly record struct OutlineParams(Color Color, float WidthPx, float PixelsPerField)
{
    /// <summary>The widest outline the normal carries, in screen pixels.</summary>
    public const float MaxWidthPx = 62f;

    /// <summary>The largest pixels-per-field the normal carries.</summary>
    public const float MaxPixelsPerField = 127f;

    // x: (width in sixteenths of a pixel × 256 + alpha) / 2^19, below 0.49.
    private const float XStep = 1f / (1 << 19);

    // y: -(0.25 + pixels-per-field in 64ths / 2^15), from -0.25 to -0.5: below -0.2 marks text.
    private const float YStep = 1f / (1 << 15);

    public static OutlineParams None(float pixelsPerField) => new(default, 0f, pixelsPerField);

    public float NormalX => Color.A == 0 || WidthPx <= 0f
        ? 0f
        : ((MathF.Round(Math.Clamp(WidthPx, 0f, MaxWidthPx) * 16f) * 256f) + Color.A) * XStep;

    public float NormalY => -(0.25f + (MathF.Round(Math.Clamp(PixelsPerField, 0f, MaxPixelsPerField) * 64f) * YStep));

    public float NormalZ => MathF.Sqrt(MathF.Max(0f, 1f - (NormalX * NormalX) - (NormalY * NormalY)));

    /// <summary>What the shader reads back from a unit normal: the outline's alpha (0–255), width and pixels-per-field, and whether it is text.</summary>
    public static (int Alpha, float WidthPx, float PixelsPerField, bool IsText) Decode(float x, float y)
    {
        int packed = (int)MathF.Round(x / XStep);
        bool isText = y < -0.2f;
        return isText ? (packed % 256, packed / 256 / 16f, MathF.Round((-y - 0.25f) / YStep) / 64f, true) : (0, 0f, 0f, false);
    }
}
