/*
 * Builds the bytes of a WAV file from the inside out: number helpers make little-endian fields,
 * the Fmt and sample helpers make chunk bodies, Chunk adds a header and padding, and Container
 * wraps the chunks with an outer size. Nothing is validated, so callers can pass contradictory
 * values on purpose.
 */
using System.Buffers.Binary;
using System.Text;

namespace Furlong.Engine.Tests.Audio;

/// <summary>Assembles WAV files chunk by chunk, so tests can make good and broken files by hand.</summary>
internal static class WavFile
{
    public static byte[] Riff(params (string Id, byte[] Body)[] chunks) => Container("RIFF", "WAVE", chunks);

    public static byte[] Container(string magic, string type, params (string Id, byte[] Body)[] chunks)
    {
        // The type goes into the body first because the outer size counts it, along with chunk
        // headers and pad bytes, but not the magic or the size field itself.
        var body = new List<byte>(Encoding.ASCII.GetBytes(type));
        foreach (var (id, chunk) in chunks)
        {
            body.AddRange(Chunk(id, chunk, chunk.Length));
        }
        return [.. Encoding.ASCII.GetBytes(magic), .. Int32(body.Count), .. body];
    }

    /// <summary>A chunk whose header may claim a different size than its body, for truncated files.</summary>
    public static byte[] Chunk(string id, byte[] body, int declaredSize)
    {
        // Chunks start on even offsets, so an odd body gets a zero byte that the declared size
        // leaves out: 3 bytes of body take 8 + 3 + 1 = 12.
        var pad = body.Length % 2 == 1 ? new byte[1] : [];
        return [.. Encoding.ASCII.GetBytes(id), .. Int32(declaredSize), .. body, .. pad];
    }

    public static byte[] Fmt(int code, int channels, int rate, int bits, int? blockAlign = null)
    {
        // Bytes per frame, e.g. 2 * 16 / 8 = 4. The override is for headers that contradict
        // themselves; integer division makes 4-bit mono come out as 0.
        int align = blockAlign ?? channels * bits / 8;
        return [.. Int16(code), .. Int16(channels), .. Int32(rate), .. Int32(rate * align), .. Int16(align), .. Int16(bits)];
    }

    /// <summary>WAVE_FORMAT_EXTENSIBLE whose sub-format GUID starts with the plain code.</summary>
    public static byte[] FmtExtensible(int code, int channels, int rate, int bits) =>
    [
        .. Fmt(0xFFFE, channels, rate, bits), .. Int16(22), .. Int16(bits), .. Int32(channels == 1 ? 4 : 3),
        .. Int16(code), 0x00, 0x00, 0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71,
    ];

    public static byte[] Pcm16(params short[] values) => [.. values.SelectMany(v => Int16(v))];

    public static byte[] Float32(params float[] values) => [.. values.SelectMany(v =>
    {
        var b = new byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(b, v);
        return b;
    })];

    /// <summary>
    /// Takes an int so that both 0xFFFE and negative samples fit; the cast keeps the low 16 bits,
    /// so -8192 is stored as 0xE000, its two's complement form.
    /// </summary>
    private static byte[] Int16(int v)
    {
        var b = new byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(b, (ushort)v);
        return b;
    }

    private static byte[] Int32(int v)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, v);
        return b;
    }
}
