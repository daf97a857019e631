using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Content.Sounds.Music;

/// <summary>
/// A line of music written as text: notes such as "F#5/2" (pitch, then length in steps), rests
/// "-/1", and chords "D4+F#4+A4/4". Steps run one after another from the start of the phrase.
/// </summary>
internal static class Phrase
{
    /// <summary>A note or chord: MIDI pitches, start and length, both in steps.</summary>
    public readonly record struct Note(int[] Pitches, float Start, float Length);

    public static List<Note> Parse(string text)
    {
        var notes = new List<Note>();
        float at = 0f;
        foreach (string token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int slash = token.IndexOf('/', StringComparison.Ordinal);
            if (slash < 1 || !float.TryParse(token.AsSpan(slash + 1), System.Globalization.CultureInfo.InvariantCulture, out float length))
            {
                throw new FormatException($"'{token}' is not a note: write it as PITCH/LENGTH, e.g. F#5/2 or -/1");
            }
            string pitch = token[..slash];
            if (pitch != "-")
            {
                notes.Add(new Note([.. pitch.Split('+').Select(Pitch.Midi)], at, length));
            }
            at += length;
        }
        return notes;
    }
}
