using System.Buffers.Binary;
using System.Text;

namespace Furlong.Engine.Audio;

/// <summary>
/// Reads and writes RIFF WAVE files. Reading accepts 8-bit and 16-bit PCM and 32-bit float,
/// mono or stereo (stereo is mixed down to mono, since every clip of the game is mono);
/// writing produces 16-bit PCM, mono for a clip (the format of the game's committed assets) or
/// interleaved channels for a rendered mix.
/// </summary>
public static class WavCodec
{
    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;
    private const int RiffHeaderSize = 12;
    private const int ChunkHeaderSize = 8;

    /// <summary>Reads a whole WAV file from the stream (which need not be seekable).</summary>
    /// <exception cref="InvalidDataException">The bytes are not a WAV file this codec can read; the message says why.</exception>
    public static AudioClip Read(Stream stream, string name)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(name);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        // GetBuffer returns the stream's whole internal array, which can be longer than what was
        // written, so the span is cut to Length to keep spare bytes out of the parse.
        return Decode(copy.GetBuffer().AsSpan(0, (int)copy.Length), name);
    }

    /// <summary>Writes the clip as a 16-bit mono PCM WAV file at the clip's sample rate.</summary>
    public static void Write(Stream stream, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Write(stream, clip.Samples, 1, clip.SampleRate);
    }

    /// <summary>Writes interleaved samples as a 16-bit PCM WAV file of <paramref name="channels"/> channels (samples past full scale are clipped).</summary>
    public static void Write(Stream stream, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(stream);
        var bytes = new byte[FileSize(samples.Length, channels)];
        Write(bytes, samples, channels, sampleRate);
        stream.Write(bytes);
    }

    /// <summary>The bytes of the 16-bit PCM WAV file <see cref="Write(Span{byte}, ReadOnlySpan{float}, int, int)"/> writes for this many samples.</summary>
    public static int FileSize(int samples, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        return RiffHeaderSize + ChunkHeaderSize + 16 + ChunkHeaderSize + ((samples - (samples % channels)) * 2);
    }

    /// <summary>
    /// The same file written into <paramref name="file"/>, which must be <see cref="FileSize"/>
    /// bytes long: a caller that keeps the file in memory of its own (a sound device's stream
    /// reads it from native memory) makes no managed copy of it.
    /// </summary>
    public static void Write(Span<byte> file, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        int count = samples.Length - (samples.Length % channels);
        int dataBytes = count * 2;
        if (file.Length != FileSize(samples.Length, channels))
        {
            throw new ArgumentException($"{file.Length} bytes do not hold a WAV file of {samples.Length} samples in {channels} channels.", nameof(file));
        }

        Span<byte> span = file;
        WriteTag(span, 0, "RIFF");
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], file.Length - 8);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], FormatPcm);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2 * channels);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(2 * channels));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < count; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], ToPcm16(samples[i]));
        }
    }

    /// <summary>Full scale is 32768 steps each way; +1 lands on the largest positive step.</summary>
    private static short ToPcm16(float sample)
    {
        // For example, 0.5 becomes 16384 and -1 becomes -32768, while +1 scales to 32768, one more
        // than a short holds, so the second clamp brings it to 32767 before the cast.
        float scaled = MathF.Round(Math.Clamp(sample, -1f, 1f) * 32768f);
        return (short)Math.Clamp(scaled, short.MinValue, short.MaxValue);
    }

    private static AudioClip Decode(ReadOnlySpan<byte> file, string name)
    {
        if (file.Length < RiffHeaderSize)
        {
            throw Bad(name, $"{file.Length} bytes is too short for a WAV file");
        }
        string riff = Tag(file, 0);
        if (riff != "RIFF")
        {
            throw Bad(name, $"it starts with '{riff}', not 'RIFF'");
        }
        string wave = Tag(file, 8);
        if (wave != "WAVE")
        {
            throw Bad(name, $"it is a RIFF file of type '{wave}', not 'WAVE'");
        }

        WavFormat? format = null;
        int dataOffset = -1;
        int dataLength = 0;
        // The walk ends when fewer than 8 bytes remain, so a short tail is ignored, as is a
        // missing pad byte after the last chunk.
        int at = RiffHeaderSize;
        // Chunks may come in any order and unknown ones (LIST, fact, cue ...) are skipped.
        while (at + ChunkHeaderSize <= file.Length)
        {
            string id = Tag(file, at);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
            int body = at + ChunkHeaderSize;
            // The loop condition keeps the remainder from being negative, so the unsigned
            // comparison holds. Passing it also proves that size fits in an int, which the casts
            // below depend on.
            if (size > (uint)(file.Length - body))
            {
                throw Bad(name, $"chunk '{id}' says {size} bytes but only {file.Length - body} follow");
            }
            if (id == "fmt ")
            {
                format = ReadFormat(file.Slice(body, (int)size), name);
            }
            else if (id == "data")
            {
                // Only the position is noted here, because the format needed to decode the data
                // may come in a later chunk. If a chunk type repeats, the last one wins.
                dataOffset = body;
                dataLength = (int)size;
            }
            // Chunk bodies are padded to an even length.
            at = body + (int)size + (int)(size & 1);
        }

        if (format is not { } fmt)
        {
            throw Bad(name, "it has no 'fmt ' chunk");
        }
        if (dataOffset < 0)
        {
            throw Bad(name, "it has no 'data' chunk");
        }
        // A partial last frame cannot be decoded and is dropped.
        var samples = DecodeSamples(file.Slice(dataOffset, dataLength - dataLength % fmt.BlockAlign), fmt, name);
        return new AudioClip(name, samples, fmt.SampleRate);
    }

    private static WavFormat ReadFormat(ReadOnlySpan<byte> chunk, string name)
    {
        if (chunk.Length < 16)
        {
            throw Bad(name, $"its 'fmt ' chunk has {chunk.Length} bytes, fewer than 16");
        }
        int code = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        if (code == FormatExtensible)
        {
            if (chunk.Length < 40)
            {
                throw Bad(name, "its extensible 'fmt ' chunk is shorter than 40 bytes");
            }
            // The sub-format GUID begins with the plain format code.
            code = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        }

        // An extensible header has had its code replaced by now, so it passes the same test as a
        // plain one.
        bool supported = (code == FormatPcm && bits is 8 or 16) || (code == FormatFloat && bits == 32);
        if (!supported)
        {
            string kind = code switch { FormatPcm => "PCM", FormatFloat => "float", _ => $"format code {code}" };
            throw Bad(name, $"{bits}-bit {kind} is not supported (8-bit PCM, 16-bit PCM and 32-bit float are)");
        }
        if (channels is not (1 or 2))
        {
            throw Bad(name, $"it has {channels} channels; only mono and stereo are supported");
        }
        if (sampleRate <= 0)
        {
            throw Bad(name, $"its sample rate is {sampleRate}");
        }
        // DecodeSamples steps by this value and reads each channel at a fixed offset inside it, so
        // frames must be tightly packed: 16-bit stereo needs exactly 2 * 16 / 8 = 4.
        if (blockAlign != channels * bits / 8)
        {
            throw Bad(name, $"its block size is {blockAlign} bytes, but {channels} channel(s) of {bits} bits need {channels * bits / 8}");
        }
        return new WavFormat(code, channels, sampleRate, bits, blockAlign);
    }

    private static float[] DecodeSamples(ReadOnlySpan<byte> data, WavFormat fmt, string name)
    {
        int frames = data.Length / fmt.BlockAlign;
        int bytesPerSample = fmt.Bits / 8;
        var samples = new float[frames];
        for (int frame = 0; frame < frames; frame++)
        {
            float sum = 0f;
            for (int channel = 0; channel < fmt.Channels; channel++)
            {
                var bytes = data[(frame * fmt.BlockAlign + channel * bytesPerSample)..];
                // 8-bit samples are unsigned with silence at 128, so 0 gives -1 and 255 gives
                // about 0.992. 16-bit samples are signed, and -32768 gives -1.
                sum += fmt.Code == FormatFloat
                    ? ReadFloat(bytes, frame, name)
                    : fmt.Bits == 8
                        ? (bytes[0] - 128) / 128f
                        : BinaryPrimitives.ReadInt16LittleEndian(bytes) / 32768f;
            }
            // Averaging rather than adding keeps two full-scale channels within -1 to 1; a left of
            // 1 and a right of 0 give 0.5.
            samples[frame] = sum / fmt.Channels;
        }
        return samples;
    }

    private static float ReadFloat(ReadOnlySpan<byte> bytes, int frame, string name)
    {
        float value = BinaryPrimitives.ReadSingleLittleEndian(bytes);
        // This must come before the clamp, which would let NaN through and turn an infinity into
        // an ordinary full-scale sample.
        if (!float.IsFinite(value))
        {
            throw Bad(name, $"sample {frame} is {value}, not a finite number");
        }
        // Float files may overshoot full scale; clips stay within -1..1.
        return Math.Clamp(value, -1f, 1f);
    }

    /// <summary>
    /// Bytes outside ASCII decode to '?', so a damaged tag still yields a string for the comparison
    /// and the error message.
    /// </summary>
    private static string Tag(ReadOnlySpan<byte> file, int at) => Encoding.ASCII.GetString(file.Slice(at, 4));

    private static void WriteTag(Span<byte> span, int at, string tag) => Encoding.ASCII.GetBytes(tag, span.Slice(at, 4));

    /// <summary>
    /// Returns the exception instead of throwing it, so that the throw at each call site shows the
    /// compiler that the path ends there.
    /// </summary>
    private static InvalidDataException Bad(string name, string why) => new($"'{name}' is not a readable WAV file: {why}.");

    /// <summary>
    /// Code holds only the PCM or float value, never the extensible marker, and BlockAlign is the
    /// bytes of one frame across its channels.
    /// </summary>
    private readonly record struct WavFormat(int Code, int Channels, int SampleRate, int Bits, int BlockAlign);
}
