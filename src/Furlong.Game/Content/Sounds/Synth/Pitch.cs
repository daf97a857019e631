namespace Furlong.Game.Content.Sounds.Synth;

/// <summary>Equal-tempered pitches: MIDI note numbers (A4 = 69 = 440 Hz) and note names such as "F#4" or "Bb2".</summary>
public static class Pitch
{
    private static readonly int[] Letters = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static float Hz(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);

    public static float Hz(string name) => Hz(Midi(name));

    /// <summary>The MIDI number of a note name: a letter, optional '#' or 'b', and an octave (C4 is 60).</summary>
    public static int Midi(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            throw new FormatException("an empty string is not a note name");
        }
        char letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G')
        {
            throw new FormatException($"'{name}' is not a note name: it must start with A to G");
        }
        int at = 1;
        int accidental = 0;
        if (at < name.Length && name[at] is '#' or 'b')
        {
            accidental = name[at] == '#' ? 1 : -1;
            at++;
        }
        if (!int.TryParse(name.AsSpan(at), out int octave))
        {
            throw new FormatException($"'{name}' is not a note name: it must end with an octave number");
        }
        return (octave + 1) * 12 + Letters[letter - 'A'] + accidental;
    }
}
