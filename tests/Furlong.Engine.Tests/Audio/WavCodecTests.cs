/*
 * Checks WavCodec in both directions: clips and raw samples are written to memory and inspected or
 * read back, and files put together by hand are read or refused. Those files come from the
 * statically imported WavFile helpers, which nest a format chunk and sample bytes in a RIFF
 * container. The theories take their rows from the three TheoryData properties, and the tests
 * share no state.
 */
using Furlong.Engine.Audio;
using static Furlong.Engine.Tests.Audio.WavFile;

namespace Furlong.Engine.Tests.Audio;

public class WavCodecTests
{
    /// <summary>
    /// One step of a 16-bit sample. Full scale is 32768 steps, so the highest value that can be
    /// stored is 1 - Step, while -1 is stored exactly.
    /// </summary>
    private const float Step = 1f / 32768f;

    public static TheoryData<string, float[], int> RoundTrips => new()
    {
        { "a sine", [.. Enumerable.Range(0, 441).Select(i => 0.8f * MathF.Sin(i * 0.07f))], 44100 },
        { "full scale both ways", [1f, -1f, 0.5f, -0.5f, 0f], 22050 },
        { "beyond full scale is held at it", [1.7f, -3f], 8000 },
        { "no samples", [], 11025 },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void A_written_clip_reads_back_as_16_bit_mono(string name, float[] samples, int rate)
    {
        using var file = new MemoryStream();
        WavCodec.Write(file, new AudioClip(name, samples, rate));
        // Writing leaves the position at the end, so without the rewind Read would find nothing.
        file.Position = 0;

        var clip = WavCodec.Read(file, name);

        Assert.Equal(rate, clip.SampleRate);
        Assert.Equal(samples.Length, clip.SampleCount);
        // The header takes 44 bytes and each mono sample two, so 441 samples make 926 bytes and an
        // empty clip 44. Asking for the length after Read also needs the stream to be still open.
        Assert.Equal(44 + samples.Length * 2, file.Length);
        for (int i = 0; i < samples.Length; i++)
        {
            // 1.7 is expected back as 32767/32768 and -3 as -1. The tolerance of half a step
            // demands rounding to the nearest step; cutting off the fraction could miss by almost
            // a whole one.
            float expected = Math.Clamp(samples[i], -1f, 1f - Step);
            Assert.True(MathF.Abs(clip.Samples[i] - expected) <= Step / 2, $"{name}: sample {i} read {clip.Samples[i]}, wrote {samples[i]}");
        }
    }

    [Fact]
    public void A_rendered_stereo_mix_is_written_interleaved_and_reads_back_mixed_down()
    {
        using var stream = new MemoryStream();
        // Five samples in two channels make two whole frames, and the fifth sample has no partner
        // and is left out. The data is then 2 frames x 2 channels x 2 bytes = 8 bytes.
        WavCodec.Write(stream, [0.5f, -0.25f, 1.5f, 1f, 0.1f], channels: 2, sampleRate: 48000);
        byte[] bytes = stream.ToArray();

        // Offsets in the 44-byte header: 22 holds the channel count, 28 the bytes per second and
        // 40 the size of the data.
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(48000 * 4, BitConverter.ToInt32(bytes, 28));
        Assert.Equal(8, BitConverter.ToInt32(bytes, 40));
        AudioClip clip = WavCodec.Read(new MemoryStream(bytes), "mix");
        Assert.Equal(48000, clip.SampleRate);
        // Each frame becomes the mean of its channels: (0.5 - 0.25) / 2 = 0.125, and 1.5 is held
        // at full scale before it is averaged with 1.
        Assert.Equal([0.125f, 1f], clip.Samples, (a, b) => MathF.Abs(a - b) <= Step);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    public void A_file_written_into_memory_of_its_own_is_the_file_written_to_a_stream(int count, int channels)
    {
        float[] samples = [.. Enumerable.Range(0, count).Select(i => (i * 0.37f) - 0.9f)];
        using var stream = new MemoryStream();
        WavCodec.Write(stream, samples, channels, 22050);

        // FileSize has to leave out an incomplete frame just as Write does: five samples in two
        // channels need room for four.
        byte[] file = new byte[WavCodec.FileSize(count, channels)];
        WavCodec.Write(file, samples, channels, 22050);

        Assert.Equal(stream.ToArray(), file);
        // The array must fit exactly; one spare byte is refused, not left unused at the end.
        Assert.Throws<ArgumentException>(() => WavCodec.Write(new byte[file.Length + 1], samples, channels, 22050));
    }

    /// <summary>
    /// Expected values follow from the sample format. 8-bit samples are unsigned around 128, so 192
    /// gives 64/128 = 0.5 and 255 gives 127/128. The 16-bit stereo frame 16384, -8192 averages
    /// 4096, which is 0.125 of 32768. In the last row a stereo frame takes four bytes, so the two
    /// left over are dropped.
    /// </summary>
    public static TheoryData<string, byte[], float[], int> Readable => new()
    {
        { "8-bit mono", Riff(("fmt ", Fmt(1, 1, 8000, 8)), ("data", [128, 192, 0, 255])), [0f, 0.5f, -1f, 127 / 128f], 8000 },
        { "16-bit stereo mixed to mono", Riff(("fmt ", Fmt(1, 2, 44100, 16)), ("data", Pcm16(16384, -8192, -32768, -32768))), [0.125f, -1f], 44100 },
        { "float mono", Riff(("fmt ", Fmt(3, 1, 48000, 32)), ("data", Float32(0.25f, -0.75f))), [0.25f, -0.75f], 48000 },
        { "float beyond full scale", Riff(("fmt ", Fmt(3, 1, 48000, 32)), ("data", Float32(1.5f, -2f))), [1f, -1f], 48000 },
        { "extensible float stereo", Riff(("fmt ", FmtExtensible(3, 2, 22050, 32)), ("data", Float32(0.5f, 0.25f))), [0.375f], 22050 },
        {
            "odd-sized chunk and data before fmt",
            Riff(("LIST", [1, 2, 3]), ("data", Pcm16(-16384)), ("fmt ", Fmt(1, 1, 16000, 16))), [-0.5f], 16000
        },
        { "a partial last frame is dropped", Riff(("fmt ", Fmt(1, 2, 8000, 16)), ("data", [.. Pcm16(8192, 8192), 1, 2])), [0.25f], 8000 },
    };

    [Theory]
    [MemberData(nameof(Readable))]
    public void Reads_pcm_and_float_files(string name, byte[] file, float[] expected, int rate)
    {
        var clip = WavCodec.Read(new MemoryStream(file), name);

        Assert.Equal(rate, clip.SampleRate);
        // Compared without a tolerance, which works because the expected values are fractions over
        // powers of two that a float holds exactly. A new row with a value such as 0.1 may need
        // one.
        Assert.Equal(expected, clip.Samples);
        Assert.Equal(name, clip.Name);
    }

    /// <summary>
    /// The last column is a piece of the message the reader must give. The block size row declares
    /// 2 bytes where two 16-bit channels need 4, and the truncated row announces 400 bytes of data
    /// but carries two samples, 4 bytes.
    /// </summary>
    public static TheoryData<string, byte[], string> Unreadable => new()
    {
        { "empty", [], "too short" },
        { "not RIFF", Container("RIFX", "WAVE", ("fmt ", Fmt(1, 1, 8000, 16))), "not 'RIFF'" },
        { "not WAVE", Container("RIFF", "AVI ", ("fmt ", Fmt(1, 1, 8000, 16))), "not 'WAVE'" },
        { "no fmt", Riff(("data", Pcm16(1, 2))), "no 'fmt ' chunk" },
        { "no data", Riff(("fmt ", Fmt(1, 1, 8000, 16))), "no 'data' chunk" },
        { "short fmt", Riff(("fmt ", [1, 0, 1, 0]), ("data", Pcm16(1))), "fewer than 16" },
        { "24-bit", Riff(("fmt ", Fmt(1, 1, 8000, 24)), ("data", [0, 0, 0])), "24-bit PCM is not supported" },
        { "compressed", Riff(("fmt ", Fmt(2, 1, 8000, 4)), ("data", [0, 0])), "format code 2" },
        { "4 channels", Riff(("fmt ", Fmt(1, 4, 8000, 16)), ("data", Pcm16(0, 0, 0, 0))), "4 channels" },
        { "no sample rate", Riff(("fmt ", Fmt(1, 1, 0, 16)), ("data", Pcm16(0))), "sample rate is 0" },
        { "wrong block size", Riff(("fmt ", Fmt(1, 2, 8000, 16, blockAlign: 2)), ("data", Pcm16(0))), "block size is 2" },
        { "NaN sample", Riff(("fmt ", Fmt(3, 1, 8000, 32)), ("data", Float32(0f, float.NaN))), "sample 1 is NaN" },
        {
            "truncated data",
            [.. Riff(("fmt ", Fmt(1, 1, 8000, 16))), .. Chunk("data", Pcm16(1, 2), declaredSize: 400)], "says 400 bytes but only 4 follow"
        },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Bad_files_are_refused_with_the_reason(string name, byte[] file, string reason)
    {
        // Assert.Throws accepts this exact type, so an end-of-stream or index exception escaping
        // from the reader fails the test.
        var error = Assert.Throws<InvalidDataException>(() => WavCodec.Read(new MemoryStream(file), name));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        Assert.Contains($"'{name}'", error.Message, StringComparison.Ordinal);
    }
}
