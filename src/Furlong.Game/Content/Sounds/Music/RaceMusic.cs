using Furlong.Engine.Audio;
using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Content.Sounds.Music;

/// <summary>
/// The race tune: 16 bars in D major at 144 beats a minute, about 27 seconds, looping seamlessly
/// (the last bar's A chord leads back to the first bar's D). A galloping bass (an eighth and two
/// sixteenths on every beat), four-on-the-floor drums, off-beat chord stabs, a sung-out lead
/// with an echo, and from bar 9 a second, higher melody over running arpeggios.
/// </summary>
internal static class RaceMusic
{
    private const int Rate = SoundRates.Music;

    private static readonly Song Clock = new(144f, 16);

    // One chord a bar: the triad for the stabs and the bass root.
    private static readonly (string Chord, string Root)[] Harmony =
    [
        ("D4+F#4+A4", "D2"), ("C#4+E4+A4", "A1"), ("D4+F#4+B4", "B1"), ("D4+G4+B4", "G1"),
        ("D4+F#4+A4", "D2"), ("C#4+E4+A4", "A1"), ("D4+G4+B4", "G1"), ("C#4+E4+A4", "A1"),
        ("D4+F#4+B4", "B1"), ("D4+G4+B4", "G1"), ("D4+F#4+A4", "D2"), ("C#4+E4+A4", "A1"),
        ("D4+F#4+B4", "B1"), ("D4+G4+B4", "G1"), ("E4+G4+B4", "E2"), ("C#4+E4+A4", "A1"),
    ];

    // Steps are eighth notes, eight to a bar.
    private const string VerseMelody =
        "A4/1 D5/1 F#5/2 E5/1 D5/1 E5/2 " +
        "C#5/2 E5/2 A5/3 -/1 " +
        "B4/1 D5/1 F#5/2 E5/1 D5/1 C#5/1 D5/1 " +
        "B4/2 G4/2 B4/2 D5/2 " +
        "A4/1 D5/1 F#5/2 A5/2 F#5/2 " +
        "E5/1 F#5/1 E5/2 C#5/2 A4/2 " +
        "B4/1 D5/1 G5/2 F#5/1 E5/1 D5/2 " +
        "E5/6 -/2";

    private const string ChorusMelody =
        "F#5/2 F#5/1 E5/1 F#5/2 B5/2 " +
        "A5/1 G5/1 F#5/1 E5/1 D5/2 B4/2 " +
        "A5/2 A5/1 G5/1 F#5/2 D5/2 " +
        "E5/2 F#5/1 G5/1 A5/4 " +
        "B5/2 A5/1 F#5/1 D5/2 F#5/2 " +
        "G5/2 F#5/1 E5/1 D5/2 B4/2 " +
        "G5/2 F#5/2 E5/2 D5/2 " +
        "C#5/2 D5/1 E5/1 A5/3 -/1";

    /// <summary>The loop's length in samples, known before it is made.</summary>
    public static int SampleCount => Clock.Samples;

    public static AudioClip Build()
    {
        var song = Clock;
        var noise = new SeededNoise(70);
        var drums = Drums(song, noise);
        var bass = Bass(song);
        var chords = Chords(song);
        var lead = Lead(song);
        var arpeggio = Arpeggio(song);

        var mix = song.NewStem();
        mix.Mix(drums, 0.9f);
        mix.Mix(bass, 0.6f);
        mix.Mix(chords, 0.5f);
        mix.Mix(lead, 0.65f);
        mix.Mix(arpeggio, 0.3f);
        mix.Filter(Biquad.HighPass(Rate, 30f));
        // A little lift in the presence band keeps the mix bright on small speakers.
        mix.Filter(Biquad.Peak(Rate, 3000f, 0.7f, 3f));
        mix.AddReverb(new Reverb(Rate, 0.45f, 0.5f, 0.8f), 0.12f);
        mix.Normalize(1f);
        mix.Saturate(1.3f);
        return mix.ToClip(SoundNames.RaceMusic, 0.85f);
    }

    private static SampleBuffer Drums(Song song, SeededNoise noise)
    {
        var stem = song.NewStem();
        var kick = Instruments.Kick();
        var clap = Instruments.Clap(noise);
        var snare = Instruments.Snare(noise);
        var closed = Instruments.Hat(noise, open: false);
        var open = Instruments.Hat(noise, open: true);
        for (int bar = 0; bar < song.Bars; bar++)
        {
            bool chorus = bar >= 8;
            bool fill = bar % 8 == 7;
            for (int beat = 0; beat < 4; beat++)
            {
                stem.Mix(kick, song.Time(bar, beat), 1f);
                if (beat % 2 == 1)
                {
                    stem.Mix(clap, song.Time(bar, beat), 0.55f);
                    stem.Mix(snare, song.Time(bar, beat), 0.35f);
                }
                stem.Mix(closed, song.Time(bar, beat + 0.5f), 0.45f);
                if (chorus)
                {
                    stem.Mix(closed, song.Time(bar, beat + 0.25f), 0.18f);
                    stem.Mix(closed, song.Time(bar, beat + 0.75f), 0.18f);
                }
            }
            if (bar % 2 == 1 && !fill)
            {
                stem.Mix(open, song.Time(bar, 3.5f), 0.22f);
            }
            if (fill)
            {
                // A snare run up into the next section.
                for (int step = 0; step < 4; step++)
                {
                    stem.Mix(snare, song.Time(bar, 3f + step * 0.25f), 0.25f + step * 0.1f);
                }
            }
        }
        var crash = Instruments.Crash(noise);
        stem.Mix(crash, song.Time(0, 0f), 0.35f);
        stem.Mix(crash, song.Time(8, 0f), 0.35f);
        return stem;
    }

    /// <summary>The gallop: every beat is an eighth and two sixteenths, the last leaping an octave at the end of the bar.</summary>
    private static SampleBuffer Bass(Song song)
    {
        var stem = song.NewStem();
        for (int bar = 0; bar < song.Bars; bar++)
        {
            float root = Pitch.Hz(Harmony[bar].Root);
            for (int beat = 0; beat < 4; beat++)
            {
                stem.Mix(Instruments.Bass(root, song.Beat * 0.42f), song.Time(bar, beat), 1f);
                stem.Mix(Instruments.Bass(root, song.Beat * 0.2f), song.Time(bar, beat + 0.5f), 0.75f);
                float last = beat == 3 ? root * 2f : root;
                stem.Mix(Instruments.Bass(last, song.Beat * 0.2f), song.Time(bar, beat + 0.75f), 0.8f);
            }
        }
        return stem;
    }

    /// <summary>Off-beat stabs over a quiet pad that ducks with the kick.</summary>
    private static SampleBuffer Chords(Song song)
    {
        var stabs = song.NewStem();
        var pad = song.NewStem();
        for (int bar = 0; bar < song.Bars; bar++)
        {
            string chord = Harmony[bar].Chord;
            song.Play(pad, chord + "/4", bar, 1f, (f, s) => Instruments.Pad(f, s, 1400f), 0.3f);
            for (int beat = 0; beat < 4; beat++)
            {
                foreach (string note in chord.Split('+'))
                {
                    stabs.Mix(Instruments.Stab(Pitch.Hz(note), song.Beat * 0.22f), song.Time(bar, beat + 0.5f), 0.32f);
                }
            }
        }
        song.Pump(pad, 0.6f, 0.12f);
        stabs.Mix(pad, 1f);
        return stabs;
    }

    private static SampleBuffer Lead(Song song)
    {
        var stem = song.NewStem();
        song.Play(stem, VerseMelody, 0, 0.5f, Instruments.Lead, 0.8f);
        song.Play(stem, ChorusMelody, 8, 0.5f, Instruments.Lead, 0.9f);
        // A dotted-eighth echo, the classic way to make a simple lead sound wide.
        stem.AddEcho(song.Beat * 0.75f, 0.3f, 0.3f, 2500f);
        return stem;
    }

    /// <summary>Sixteenth-note arpeggios of the chord, an octave up, through the second half.</summary>
    private static SampleBuffer Arpeggio(Song song)
    {
        var stem = song.NewStem();
        for (int bar = 8; bar < song.Bars; bar++)
        {
            var tones = Harmony[bar].Chord.Split('+').Select(n => Pitch.Hz(n) * 2f).ToArray();
            int[] order = [0, 1, 2, 1];
            for (int step = 0; step < 16; step++)
            {
                stem.Mix(Instruments.Mallet(tones[order[step % 4]], 0.12f), song.Time(bar, step * 0.25f), step % 4 == 0 ? 1f : 0.7f);
            }
        }
        return stem;
    }
}
