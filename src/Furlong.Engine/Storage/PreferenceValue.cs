namespace Furlong.Engine.Storage;

/// <summary>
/// One stored value: an integer or a string. A struct with both fields, rather than a
/// boxed object, so the many reads per frame allocate nothing.
/// </summary>
internal readonly struct PreferenceValue : IEquatable<PreferenceValue>
{
    private PreferenceValue(int number, string? text)
    {
        Number = number;
        Text = text;
    }

    public int Number { get; }

    /// <summary>The string value, or null when the value is an integer.</summary>
    public string? Text { get; }

    public bool IsString => Text is not null;

    public static PreferenceValue Of(int number) => new(number, null);

    public static PreferenceValue Of(string text) => new(0, text);

    public object ToObject() => Text is null ? Number : Text;

    public bool Equals(PreferenceValue other) =>
        Number == other.Number && string.Equals(Text, other.Text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is PreferenceValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Number, Text);
}
