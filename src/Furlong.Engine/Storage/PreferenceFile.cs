using System.Text.Json;
using System.Text.Unicode;

namespace Furlong.Engine.Storage;

/// <summary>
/// The format of prefs.json: one JSON object whose members are the keys, each holding an
/// integer or a string. Anything else is refused as a whole, never half-read.
/// </summary>
internal static class PreferenceFile
{
    public const string FileName = "prefs.json";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
    };

    /// <summary>
    /// Reads the file's bytes into <paramref name="values"/> (which is cleared first).
    /// Returns null when the file is sound, else why it is not; on failure the
    /// dictionary holds nothing.
    /// </summary>
    public static string? TryParse(ReadOnlySpan<byte> bytes, Dictionary<string, PreferenceValue> values)
    {
        values.Clear();
        string? error = Parse(SkipByteOrderMark(bytes), values);
        if (error is not null)
        {
            values.Clear();
        }

        return error;
    }

    /// <summary>The file's bytes for these values, keys in ordinal order so equal stores write equal files.</summary>
    public static byte[] Write(Dictionary<string, PreferenceValue> values)
    {
        var keys = new string[values.Count];
        values.Keys.CopyTo(keys, 0);
        Array.Sort(keys, StringComparer.Ordinal);

        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (string key in keys)
            {
                PreferenceValue value = values[key];
                if (value.Text is null)
                {
                    writer.WriteNumber(key, value.Number);
                }
                else
                {
                    writer.WriteString(key, value.Text);
                }
            }

            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    // A text editor on Windows may save the file with a byte order mark; the JSON
    // standard allows a reader to ignore it, and refusing it would throw away progress.
    private static ReadOnlySpan<byte> SkipByteOrderMark(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith("\uFEFF"u8) ? bytes[3..] : bytes;

    private static string? Parse(ReadOnlySpan<byte> bytes, Dictionary<string, PreferenceValue> values)
    {
        // The reader checks the JSON grammar but only notices broken UTF-8 when a string
        // is decoded; checking the whole file first keeps that case a plain refusal.
        if (!Utf8.IsValid(bytes))
        {
            return "it is not valid UTF-8 text";
        }

        try
        {
            var reader = new Utf8JsonReader(bytes, ReaderOptions);
            if (!reader.Read())
            {
                return "it is empty";
            }

            if (reader.TokenType != JsonTokenType.StartObject)
            {
                return $"it holds a JSON {Describe(reader.TokenType)}, not an object";
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                reader.Read();
                string? error = ReadValue(ref reader, key, out PreferenceValue value);
                if (error is not null)
                {
                    return error;
                }

                // Our own writer never repeats a key, so a repeat means the file was edited
                // by hand or by another program; picking one of the two would be a guess.
                if (!values.TryAdd(key, value))
                {
                    return $"the key \"{key}\" appears more than once";
                }
            }

            // Anything after the object (a second value, stray text) makes Read throw.
            if (reader.Read())
            {
                return "it holds more than one JSON value";
            }
        }
        catch (JsonException e)
        {
            return $"it is not valid JSON ({e.Message})";
        }
        catch (InvalidOperationException e)
        {
            // An escaped lone surrogate ("\ud800") is valid JSON but no text a string can hold.
            return $"it holds a string that is not valid text ({e.Message})";
        }

        return null;
    }

    private static string? ReadValue(ref Utf8JsonReader reader, string key, out PreferenceValue value)
    {
        value = default;
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                value = PreferenceValue.Of(reader.GetString()!);
                return null;
            case JsonTokenType.Number when IsIntegerLiteral(reader.ValueSpan):
                value = PreferenceValue.Of(ClampToInt(ref reader));
                return null;
            case JsonTokenType.Number:
                return $"the key \"{key}\" holds a fractional number";
            default:
                return $"the key \"{key}\" holds a JSON {Describe(reader.TokenType)}, not an integer or a string";
        }
    }

    private static bool IsIntegerLiteral(ReadOnlySpan<byte> literal) =>
        literal.IndexOfAny((byte)'.', (byte)'e', (byte)'E') < 0;

    // The store keeps 32-bit integers; a larger number written by hand or by a future
    // version is held at the nearest end rather than refusing the whole file.
    private static int ClampToInt(ref Utf8JsonReader reader)
    {
        if (reader.TryGetInt64(out long number))
        {
            return (int)Math.Clamp(number, int.MinValue, int.MaxValue);
        }

        // Beyond 64 bits: only the sign matters.
        return reader.ValueSpan[0] == (byte)'-' ? int.MinValue : int.MaxValue;
    }

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => "object",
        JsonTokenType.StartArray => "array",
        JsonTokenType.String => "string",
        JsonTokenType.Number => "number",
        JsonTokenType.True or JsonTokenType.False => "boolean",
        JsonTokenType.Null => "null",
        _ => token.ToString(),
    };
}
