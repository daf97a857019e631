using System.Runtime.InteropServices;

namespace Furlong.Rendering.Ui;

/// <summary>
/// Bakes how far each atlas texel lies beyond the glyphs into the atlas's grey channel, so that a
/// text's outline of any width is read from the same texture as its glyphs: 255 on and inside a
/// glyph (wherever it has any coverage), falling by 255 over <c>range</c> texels outside it. The
/// alpha channel (the glyphs themselves) is left as it is, and since grey is 255 wherever alpha
/// is above 0, the atlas still draws exactly as before through raylib's default shader.
/// </summary>
internal static unsafe class OutlineField
{
    private const float Far = 1e20f;

    /// <summary>The distance a grey value stands for, in texels beyond the glyph's edge.</summary>
    public static float Distance(byte grey, float range) => (255 - grey) / 255f * range;

    /// <summary>
    /// Fills the grey byte of each grey-alpha texel pair in <paramref name="greyAlpha"/> from the
    /// alpha bytes. A texel at least half covered is inside; an outside texel's distance is that
    /// to the nearest inside texel's centre less half a texel, the edge between the two.
    /// </summary>
    public static void Bake(Span<byte> greyAlpha, int width, int height, float range)
    {
        if (width <= 0 || height <= 0 || greyAlpha.Length < width * height * 2)
        {
            throw new ArgumentException("The image is smaller than its size says.", nameof(greyAlpha));
        }

        // The largest face's atlas has millions of texels: its working grid is the native heap's,
        // freed at once, so that a face grown in the middle of a race leaves the collector nothing.
        int count = width * height;
        float* squared = (float*)NativeMemory.Alloc((nuint)count, sizeof(float));
        try
        {
            for (int i = 0; i < count; i++)
            {
                squared[i] = greyAlpha[(i * 2) + 1] >= 128 ? 0f : Far;
            }

            SquaredDistances(squared, width, height);
            for (int i = 0; i < count; i++)
            {
                byte alpha = greyAlpha[(i * 2) + 1];
                float beyond = alpha > 0 ? 0f : MathF.Max(0f, MathF.Sqrt(squared[i]) - 0.5f);
                greyAlpha[i * 2] = (byte)(255 - (int)MathF.Round(MathF.Min(1f, beyond / range) * 255f));
            }
        }
        finally
        {
            NativeMemory.Free(squared);
        }
    }

    /// <summary>The exact squared distance of every texel to the nearest zero, by columns then rows (Felzenszwalb and Huttenlocher).</summary>
    private static void SquaredDistances(float* grid, int width, int height)
    {
        int longest = Math.Max(width, height);
        var line = new float[longest];
        var result = new float[longest];
        var parabolas = new int[longest];
        var bounds = new float[longest + 1];
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
            {
                line[y] = grid[(y * width) + x];
            }

            OneDimension(line, height, result, parabolas, bounds);
            for (int y = 0; y < height; y++)
            {
                grid[(y * width) + x] = result[y];
            }
        }

        for (int y = 0; y < height; y++)
        {
            new Span<float>(grid + (y * width), width).CopyTo(line);
            OneDimension(line, width, result, parabolas, bounds);
            result.AsSpan(0, width).CopyTo(new Span<float>(grid + (y * width), width));
        }
    }

    /// <summary>The lower envelope of the parabolas rooted at each sample: every sample's squared distance along one line.</summary>
    private static void OneDimension(float[] f, int n, float[] d, int[] v, float[] z)
    {
        int k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            float s = Intersection(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }

            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }

        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q)
            {
                k++;
            }

            float dq = q - v[k];
            d[q] = (dq * dq) + f[v[k]];
        }
    }

    private static float Intersection(float[] f, int q, int p) =>
        ((f[q] + (q * (float)q)) - (f[p] + (p * (float)p))) / (2f * (q - p));
}
