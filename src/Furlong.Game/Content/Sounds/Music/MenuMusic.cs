using Furlong.Engine.Audio;
using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Content.Sounds.Music;

/// <summary>
/// The menu tune: 8 bars in G major at 90 beats a minute, just over 21 seconds, looping
/// seamlessly (the closing D7 leads home to G). Relaxed: electric-piano chords on a lilting
/// rhythm, a soft bass, brushed-back drums, and a mallet melody with an echo.
/// </summary>
internal static class MenuMusic
{
    private const int Rate = SoundRates.Music;

    private static readonly Song Clock = new(90f, 8);

    private static readonly (string Chord, string Root, string Fifth)[] Harmony =
    [
        ("G3+B3+D4+F#4", "G2", "D2"), ("G3+B3+D4+E4", "E2", "B1"), ("G3+B3+C4+E4", "C2", "G1"), ("F#3+A3+D4+E4", "D2", "A1"),
        ("G3+B3+D4+F#4", "G2", "D2"), ("G3+B3+D4+E4", "E2", "B1"), ("G3+C4+E4+A4", "A1", "E2"), ("F#3+A3+C4+D4", "D2", "A1"),
    ];

    // Steps are eighth notes, eight to a bar.
    private const string Melody =
        "D5/2 B4/1 D5/1 F#5/3 -/1 " +
        "E5/2 D5/1 B4/1 G4/3 -/1 " +
        "E5/1 G5/1 B5/2 A5/1 G5/1 E5/2 " +
        "F#5/4 A5/2 -/2 " +
        "D5/2 B4/1 D5/1 G5/2 F#5/2 " +
        "E5/2 G5/1 E5/1 B4/4 " +
        "C5/1 E5/1 A5/2 G5/1 E5/1 C5/2 " +
        "D5/2 F#5/2 A5/2 C6/1 B5/1";

    /// <summary>The loop's length in samples, known before it is made.</summary>
    public static int SampleCount => Clock.Samples;

    public static AudioClip Build()
    {
        var song = Clock;
        var noise = new SeededNoise(80);

        var mix = song.NewStem();
        mix.Mix(Drums(song, noise), 0.6f);
        mix.Mix(Bass(song), 0.7f);
        mix.Mix(Keys(song), 0.5f);
        mix.Mix(Tune(song), 0.6f);
        mix.Filter(Biquad.HighPass(Rate, 30f));
        mix.Filter(Biquad.Peak(Rate, 2500f, 0.7f, 2f));
        mix.AddReverb(new Reverb(Rate, 0.6f, 0.55f, 1f), 0.2f);
        mix.Normalize(1f);
        mix.Saturate(1.1f);
        return mix.ToClip(SoundNames.MenuMusic, 0.8f);
    }

    /// <summary>Soft kick on one and the and of three, rim clicks on two and four, a shaker on the eighths.</summary>
    private static SampleBuffer Drums(Song song, SeededNoise noise)
    {
        var stem = song.NewStem();
        var kick = Instruments.Kick(0.6f);
        var rim = Instruments.Rim(noise);
        var shaker = Instruments.Shaker(noise);
        for (int bar = 0; bar < song.Bars; bar++)
        {
            stem.Mix(kick, song.Time(bar, 0f), 0.9f);
            stem.Mix(kick, song.Time(bar, 2.5f), 0.6f);
            stem.Mix(rim, song.Time(bar, 1f), 0.35f);
            stem.Mix(rim, song.Time(bar, 3f), 0.35f);
            for (int step = 0; step < 8; step++)
            {
                stem.Mix(shaker, song.Time(bar, step * 0.5f), step % 2 == 1 ? 0.42f : 0.26f);
            }
        }
        return stem;
    }

    private static SampleBuffer Bass(Song song)
    {
        var stem = song.NewStem();
        for (int bar = 0; bar < song.Bars; bar++)
        {
            var (_, root, fifth) = Harmony[bar];
            song.Play(stem, $"{root}/3 {root}/1 {fifth}/3 {root}/1", bar, 0.5f, Instruments.SoftBass, 1f);
        }
        return stem;
    }

    /// <summary>The chord on one, pushed again on the and of two, over a pad.</summary>
    private static SampleBuffer Keys(Song song)
    {
        var stem = song.NewStem();
        for (int bar = 0; bar < song.Bars; bar++)
        {
            string chord = Harmony[bar].Chord;
            song.Play(stem, $"{chord}/3 {chord}/5", bar, 0.5f, (f, s) => Instruments.ElectricPiano(f, s, 0.8f), 0.35f);
            song.Play(stem, $"{chord}/8", bar, 0.5f, (f, s) => Instruments.Pad(f, s, 900f), 0.12f);
        }
        return stem;
    }

    private static SampleBuffer Tune(Song song)
    {
        var stem = song.NewStem();
        song.Play(stem, Melody, 0, 0.5f, (f, _) => Instruments.Mallet(f, 0.5f), 0.8f);
        stem.AddEcho(song.Beat * 0.75f, 0.35f, 0.35f, 3000f);
        return stem;
    }
}
