/*
 * Turns a Replay into the bytes of its file and back, holding no state between calls. Write lays
 * the members out as JSON and sends the input tape and the ghost's floats through Deflate and
 * base64. Read checks the size, then the layout number, unpacks both blobs and only then builds
 * the Replay. Its helpers fetch members by name and throw ordinary exceptions, which the catch in
 * Read turns into refusals. Member names are spelled out in both directions, so a rename must be
 * made in Write and Read together.
 */
using System.Globalization;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text.Json;
using Furlong.Engine.Randomness;
using Furlong.Engine.Settings;

namespace Furlong.Game.Replays;

/// <summary>
/// A replay's file: one JSON object, readable in an editor, with the input tape and the ghost's track
/// compressed in base64. Reading checks every member; a file that is not a replay of this layout is
/// refused with one line that says why, never half-read.
/// </summary>
public static class ReplayCodec
{
    /// <summary>Larger than any race's replay by far; a bigger file is not one of ours.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    /// <summary>
    /// Members are found by name on reading, so their order here is only for the human reader.
    /// Enums go out by name, not by number, so reordering an enum keeps old files readable but
    /// renaming a value does not.
    /// </summary>
    public static byte[] Write(Replay replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        using var buffer = new MemoryStream();
        // The inner using block matters: disposing the writer flushes its last bytes into the
        // buffer before the newline and ToArray below.
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Replay.Format);
            json.WriteString("gameVersion", replay.GameVersion);
            json.WriteString("scene", replay.Scene);
            json.WriteNumber("mount", replay.Mount);
            json.WriteStartObject("random");
            // The generator's 64-bit values are written as hex text because many JSON tools hold
            // numbers as doubles, which are exact only up to 2^53; one changed bit would give the
            // replay other random numbers.
            json.WriteString("seed", Hex(replay.Random.Seed));
            json.WriteString("state", Hex(replay.Random.Position));
            json.WriteString("increment", Hex(replay.Random.Increment));
            json.WriteEndObject();
            json.WriteNumber("timeScale", replay.TimeScale);
            json.WriteStartObject("settings");
            json.WriteString("pushMode", replay.PushMode.ToString());
            json.WriteBoolean("reducedMotion", replay.ReducedMotion);
            json.WriteEndObject();
            json.WriteStartObject("result");
            json.WriteString("end", replay.Result.End.ToString());
            json.WriteNumber("place", replay.Result.Place);
            json.WriteNumber("frames", replay.Result.Frames);
            json.WriteNumber("seconds", replay.Result.Seconds);
            json.WriteNumber("cash", replay.Result.Cash);
            json.WriteEndObject();
            json.WriteStartObject("prefs");
            foreach (KeyValuePair<string, object> entry in replay.Prefs)
            {
                // The JSON kind carries the stored type: the int 3 becomes 3 and the string "3"
                // stays "3", which is how PrefsOf tells them apart.
                if (entry.Value is int number)
                {
                    json.WriteNumber(entry.Key, number);
                }
                else
                {
                    json.WriteString(entry.Key, entry.Value.ToString());
                }
            }

            json.WriteEndObject();
            json.WriteString("input", Convert.ToBase64String(Deflate(replay.Input)));
            // The floats' raw bytes are kept, not decimal text, so each comes back bit for bit;
            // GhostTrackRecorder.Follows compares bits.
            json.WriteString("ghost", Convert.ToBase64String(Deflate(MemoryMarshal.AsBytes(replay.Ghost.AsSpan()).ToArray())));
            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads a replay file's bytes; anything amiss throws <see cref="ReplayFileException"/>.</summary>
    public static Replay Read(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length > MaxFileBytes)
        {
            throw new ReplayFileException($"it is {bytes.Length} bytes, larger than any replay");
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(bytes);
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new ReplayFileException("it is not a JSON object");
            }

            // The layout is checked before the other members, so a file of another layout is
            // refused for that reason and not for a member it lacks.
            int format = Member(root, "format").GetInt32();
            if (format != Replay.Format)
            {
                throw new ReplayFileException($"it is of layout {format}, this game reads layout {Replay.Format}");
            }

            JsonElement random = Member(root, "random");
            JsonElement settings = Member(root, "settings");
            JsonElement result = Member(root, "result");
            byte[] input = Inflate(Convert.FromBase64String(Text(root, "input")));
            byte[] ghostBytes = Inflate(Convert.FromBase64String(Text(root, "ghost")));
            // A sample is 4 floats of 4 bytes, so the length must be a multiple of 16: 160 bytes
            // are ten samples, 168 are refused. An empty track passes.
            if (ghostBytes.Length % (sizeof(float) * Replay.GhostStride) != 0)
            {
                throw new ReplayFileException("its ghost track is cut short");
            }

            return new Replay
            {
                GameVersion = Text(root, "gameVersion"),
                Scene = Text(root, "scene"),
                Mount = Member(root, "mount").GetInt32(),
                Random = new RandomState(Unhex(random, "seed"), Unhex(random, "state"), Unhex(random, "increment")),
                TimeScale = Member(root, "timeScale").GetSingle(),
                PushMode = Named<PushMode>(settings, "pushMode"),
                ReducedMotion = Member(settings, "reducedMotion").GetBoolean(),
                Result = new RaceResult(
                    Named<RaceEnd>(result, "end"),
                    Member(result, "place").GetInt32(),
                    Member(result, "frames").GetInt64(),
                    Member(result, "seconds").GetDouble(),
                    Member(result, "cash").GetInt32()),
                Prefs = PrefsOf(Member(root, "prefs")),
                Input = input,
                Ghost = MemoryMarshal.Cast<byte, float>(ghostBytes).ToArray(),
            };
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or InvalidDataException or KeyNotFoundException)
        {
            // Member's message already reads as a full reason and is passed on as it is; the
            // others come from the parsers and need the lead-in.
            throw new ReplayFileException(e is KeyNotFoundException ? e.Message : "it is not a replay: " + FirstLine(e.Message), e);
        }
    }

    /// <summary>
    /// Keeps the file's order and boxes numbers as int. A fraction or a number beyond int makes
    /// GetInt32 throw FormatException, which Read reports.
    /// </summary>
    private static List<KeyValuePair<string, object>> PrefsOf(JsonElement prefs)
    {
        var entries = new List<KeyValuePair<string, object>>();
        foreach (JsonProperty p in prefs.EnumerateObject())
        {
            object value = p.Value.ValueKind switch
            {
                JsonValueKind.Number => p.Value.GetInt32(),
                JsonValueKind.String => p.Value.GetString()!,
                _ => throw new InvalidDataException($"the stored \"{p.Name}\" is neither a whole number nor a text"),
            };
            entries.Add(new KeyValuePair<string, object>(p.Name, value));
        }

        return entries;
    }

    private static JsonElement Member(JsonElement obj, string name) =>
        obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(name, out JsonElement value)
            ? value
            : throw new KeyNotFoundException($"it has no \"{name}\"");

    /// <summary>
    /// A JSON null reaches the throw here, while a number or an object makes GetString itself throw
    /// InvalidOperationException; an empty string is accepted.
    /// </summary>
    private static string Text(JsonElement obj, string name) =>
        Member(obj, name).GetString() ?? throw new InvalidDataException($"\"{name}\" is empty");

    /// <summary>
    /// TryParse also accepts digits such as "99", so IsDefined is needed to turn away numbers that
    /// match no value.
    /// </summary>
    private static T Named<T>(JsonElement obj, string name)
        where T : struct, Enum =>
        Enum.TryParse(Text(obj, name), out T value) && Enum.IsDefined(value)
            ? value
            : throw new InvalidDataException($"\"{name}\" is not one of {string.Join(", ", Enum.GetNames<T>())}");

    /// <summary>
    /// Padded to 16 digits: 255 becomes "00000000000000ff". Unhex takes bare digits only, without a
    /// "0x" prefix.
    /// </summary>
    private static string Hex(ulong value) => value.ToString("x16", CultureInfo.InvariantCulture);

    private static ulong Unhex(JsonElement obj, string name) => ulong.Parse(Text(obj, name), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);

    private static byte[] Deflate(byte[] data)
    {
        using var output = new MemoryStream();
        // The deflate stream writes its final block when disposed, so it must close before output
        // is read, or the data would be cut short.
        using (var deflate = new DeflateStream(output, CompressionLevel.SmallestSize))
        {
            deflate.Write(data);
        }

        return output.ToArray();
    }

    private static byte[] Inflate(byte[] data)
    {
        using var input = new DeflateStream(new MemoryStream(data), CompressionMode.Decompress);
        using var output = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = input.Read(chunk)) > 0)
        {
            output.Write(chunk, 0, read);
            // A small file can unpack to a huge one, so the limit of 128 MiB is tested after each
            // chunk, and memory use passes it by no more than one 16 KiB chunk.
            if (output.Length > MaxFileBytes * 8L)
            {
                throw new InvalidDataException("its data unpacks larger than any replay");
            }
        }

        return output.ToArray();
    }

    /// <summary>
    /// Cuts at the first line break of either kind, so that a refusal stays on one line: "a\r\nb"
    /// gives "a".
    /// </summary>
    private static string FirstLine(string message)
    {
        int end = message.IndexOfAny(['\r', '\n']);
        return end < 0 ? message : message[..end];
    }
}
