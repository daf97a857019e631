using System.Buffers;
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

    /// <summary>
    /// The exact squared distance of every texel to the nearest zero, by columns then rows
    /// (Felzenszwalb and Huttenlocher). Each line is worked out on its own, so the lines are
    /// spread over the cores in bands: the largest face's atlas has millions of texels, and a
    /// face grown in the middle of a run is made on the thread that draws.
    /// </summary>
    private static void SquaredDistances(float* grid, int width, int height)
    {
        nint at = (nint)grid;
        Parallel.For(0, Bands(width), band => Columns((float*)at, width, height, band * LinesABand, Math.Min(width, (band + 1) * LinesABand)));
        Parallel.For(0, Bands(height), band => Rows((float*)at, width, band * LinesABand, Math.Min(height, (band + 1) * LinesABand)));
    }

    private const int LinesABand = 64;

    private static int Bands(int lines) => (lines + LinesABand - 1) / LinesABand;

    private static void Columns(float* grid, int width, int height, int from, int to)
    {
        float[] line = ArrayPool<float>.Shared.Rent(height);
        float[] result = ArrayPool<float>.Shared.Rent(height);
        int[] parabolas = ArrayPool<int>.Shared.Rent(height);
        float[] bounds = ArrayPool<float>.Shared.Rent(height + 1);
        for (int x = from; x < to; x++)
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

        Return(line, result, parabolas, bounds);
    }

    private static void Rows(float* grid, int width, int from, int to)
    {
        float[] line = ArrayPool<float>.Shared.Rent(width);
        float[] result = ArrayPool<float>.Shared.Rent(width);
        int[] parabolas = ArrayPool<int>.Shared.Rent(width);
        float[] bounds = ArrayPool<float>.Shared.Rent(width + 1);
        for (int y = from; y < to; y++)
        {
            new Span<float>(grid + (y * width), width).CopyTo(line);
            OneDimension(line, width, result, parabolas, bounds);
            result.AsSpan(0, width).CopyTo(new Span<float>(grid + (y * width), width));
        }

        Return(line, result, parabolas, bounds);
    }

    private static void Return(float[] line, float[] result, int[] parabolas, float[] bounds)
    {
        ArrayPool<float>.Shared.Return(line);
        ArrayPool<float>.Shared.Return(result);
        ArrayPool<int>.Shared.Return(parabolas);
        ArrayPool<float>.Shared.Return(bounds);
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
