using Furlong.Engine.Core;

namespace Furlong.Engine.Rendering;

// Advert rows: the face, the emblem drawn at the left end and the ink the words are written in.
public sealed partial class ProceduralTexture
{
    private static readonly Color[] s_advertFaces =
    [
        Color.FromHex(0x1F4E8C), Color.FromHex(0xF2C230), Color.FromHex(0xF4F1EA), Color.FromHex(0x2E7D4F),
        Color.FromHex(0xC62F2F), Color.FromHex(0x3B2F5C),
    ];

    private static readonly Color[] s_advertInks =
    [
        Color.FromHex(0xF8F4E8), Color.FromHex(0x3A2A14), Color.FromHex(0x8C2A22), Color.FromHex(0xF8F4E8),
        Color.FromHex(0xFFF2C8), Color.FromHex(0xF2C230),
    ];

    /// <summary>The words' colour on advert row <paramref name="row"/>.</summary>
    public static Color AdvertInk(int row) => s_advertInks[row % s_advertInks.Length];

    /// <summary>How many pixels from the left the emblem of a row takes (its square plus a margin); the words start after it.</summary>
    public int AdvertArtWidth(int row) => RowBand(row).Height;

    private Color AdvertColorAt(int x, int y)
    {
        int row = y * Rows / Height;
        (int top, int rowHeight) = RowBand(row);
        int frame = Math.Max(1, (int)MathF.Round(rowHeight * BoardFrameShare));
        int ry = y - top;
        if (x < frame || ry < frame || x >= Width - frame || ry >= rowHeight - frame)
        {
            return First;
        }

        Color face = s_advertFaces[row % s_advertFaces.Length];
        Color ink = AdvertInk(row);

        // A thin band along the bottom edge in the ink's colour, like a painted board's trim.
        if (ry >= rowHeight - (frame * 2))
        {
            return Color.Lerp(face, ink, 0.55f);
        }

        // The emblem's square: -1..1 each way, y up.
        float size = rowHeight - (frame * 2f);
        float u = ((x - frame - (size * 0.5f) - (frame * 1.5f)) / (size * 0.5f)) * 1.15f;
        float v = -((ry - frame - (size * 0.5f)) / (size * 0.5f)) * 1.15f;
        return Emblem(row % 4, u, v) ? ink : face;
    }

    /// <summary>Whether a point of an emblem's square (-1..1, y up) is inked.</summary>
    private static bool Emblem(int which, float u, float v)
    {
        float r = MathF.Sqrt((u * u) + (v * v));
        switch (which)
        {
            case 0:
                // A horseshoe, open at the bottom, with its nail holes left bare.
                bool shoe = r is > 0.48f and < 0.82f && !(v < -0.15f && MathF.Abs(u) < 0.5f);
                bool nail = MathF.Abs(r - 0.65f) < 0.06f && MathF.Abs(MathF.Sin(MathF.Atan2(v, u) * 4f)) < 0.3f;
                return shoe && !nail;
            case 1:
                // A sheaf of oats: a stalk and three grains either side.
                if (MathF.Abs(u) < 0.07f && v is > -0.85f and < 0.75f)
                {
                    return true;
                }

                for (int k = 0; k < 3; k++)
                {
                    float gy = 0.55f - (k * 0.4f);
                    foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                    {
                        float du = (u - (side * 0.22f)) / 0.16f;
                        float dv = (v - gy) / 0.26f;
                        if ((du * du) + (dv * dv) < 1f)
                        {
                            return true;
                        }
                    }
                }

                return false;
            case 2:
                // A steaming cup on its saucer.
                bool cup = u is > -0.55f and < 0.35f && v is > -0.45f and < 0.3f && !(u is > -0.42f and < 0.22f && v > 0.18f);
                bool handle = MathF.Abs(MathF.Sqrt(((u - 0.42f) * (u - 0.42f)) + ((v + 0.07f) * (v + 0.07f))) - 0.18f) < 0.06f && u > 0.35f;
                bool saucer = MathF.Abs(v + 0.55f) < 0.06f && MathF.Abs(u + 0.1f) < 0.8f;
                bool steam = v is > 0.42f and < 0.9f && MathF.Abs(u + 0.1f - (0.12f * MathF.Sin(v * 12f))) < 0.05f;
                return cup || handle || saucer || steam;
            default:
                // A rosette: rings and two ribbon tails.
                bool rings = r < 0.55f && !(MathF.Abs(r - 0.36f) < 0.06f) && !(r < 0.16f);
                bool tails = v < -0.3f && v > -0.95f && (MathF.Abs(u - 0.25f + (0.2f * (v + 0.3f))) < 0.12f || MathF.Abs(u + 0.25f - (0.2f * (v + 0.3f))) < 0.12f);
                return rings || tails;
        }
    }
}
