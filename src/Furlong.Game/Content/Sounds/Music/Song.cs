using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Content.Sounds.Music;

/// <summary>
/// The clock of a looping tune in 4/4: converts bars and beats to seconds and hands out stems,
/// looped buffers exactly one tune long, so notes that ring past the end wrap into the start.
/// </summary>
internal sealed class Song
{
    public Song(float bpm, int bars)
    {
        Beat = 60f / bpm;
        Bars = bars;
        Samples = (int)MathF.Round(bars * 4 * Beat * SoundRates.Music);
    }

    /// <summary>Seconds per beat.</summary>
    public float Beat { get; }

    public int Bars { get; }

    public int Samples { get; }

    public float Time(int bar, float beat) => (bar * 4 + beat) * Beat;

    public SampleBuffer NewStem() => new(SoundRates.Music, Samples, looped: true);

    /// <summary>Plays a written phrase from a bar on, each step lasting <paramref name="stepBeats"/> beats.</summary>
    public void Play(SampleBuffer stem, string phrase, int fromBar, float stepBeats, Func<float, float, float[]> instrument, float gain)
    {
        foreach (var note in Phrase.Parse(phrase))
        {
            float seconds = note.Length * stepBeats * Beat;
            foreach (int pitch in note.Pitches)
            {
                stem.Mix(instrument(Pitch.Hz(pitch), seconds), Time(fromBar, note.Start * stepBeats), gain);
            }
        }
    }

    /// <summary>Ducks a stem on every beat, the pumping of a dance mix that makes room for the kick.</summary>
    public void Pump(SampleBuffer stem, float depth, float recovery)
    {
        stem.Shape(t => 1f - depth * MathF.Exp(-(t % Beat) / recovery));
    }
}
