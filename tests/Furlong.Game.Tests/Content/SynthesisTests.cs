/*
 * Tests the building blocks of the synthesised sounds: note names, phrases, the low-pass filter
 * and the repeatability of finished effects. Each test calls one of them directly and compares it
 * with a known formula or a second run.
 */
using Furlong.Game.Content.Sounds.Effects;
using Furlong.Game.Content.Sounds.Music;
using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Tests.Content;

public class SynthesisTests
{
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#5", 78)]
    [InlineData("Bb2", 46)]
    [InlineData("C-1", 0)]
    public void Note_names_read_as_midi_numbers(string name, int midi)
    {
        Assert.Equal(midi, Pitch.Midi(name));
        // Twelve semitones double the frequency from A4 at 440 Hz: C4 is 9 below, which gives
        // about 261.63 Hz.
        Assert.Equal(440f * MathF.Pow(2f, (midi - 69) / 12f), Pitch.Hz(name), 0.01f);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C#")]
    [InlineData("")]
    public void A_bad_note_name_is_refused(string name) => Assert.Throws<FormatException>(() => Pitch.Midi(name));

    /// <summary>
    /// The message must quote the faulty note alone: in the first case A4/1 is accepted and D5,
    /// which lacks the slash and number, is blamed.
    /// </summary>
    [Theory]
    [InlineData("A4/1 D5", "D5")]
    [InlineData("A4/x", "A4/x")]
    public void A_bad_phrase_names_the_bad_note(string phrase, string bad)
    {
        var error = Assert.Throws<FormatException>(() => Phrase.Parse(phrase));

        Assert.Contains($"'{bad}'", error.Message, StringComparison.Ordinal);
    }

    // Well below Nyquist the filter is a Butterworth low-pass: -10 log10(1 + (f / fc)^4) dB.
    [Theory]
    [InlineData(100f)]
    [InlineData(1000f)]
    [InlineData(2000f)]
    [InlineData(4000f)]
    public void The_low_pass_follows_the_butterworth_response(float toneHz)
    {
        // With the cutoff at 1000 Hz this gives about -3 dB at 1000 Hz, -12.3 at 2000 and -24.1 at
        // 4000.
        float expectedDb = -10f * MathF.Log10(1f + MathF.Pow(toneHz / 1000f, 4f));
        const int rate = 44100;
        var filter = Biquad.LowPass(rate, 1000f);
        float peak = 0f;
        for (int i = 0; i < rate; i++)
        {
            float y = filter.Process(MathF.Sin(MathF.Tau * toneHz * i / rate));
            // Skips the first half second, while the filter settles. The input peaks at 1, so the
            // output peak is the gain.
            if (i > rate / 2)
            {
                peak = MathF.Max(peak, MathF.Abs(y));
            }
        }
        Assert.Equal(expectedDb, 20f * MathF.Log10(peak), 0.5f);
    }

    [Fact]
    public void The_same_recipe_gives_the_same_samples_every_time()
    {
        // Compares two separate builds sample by sample, so any noise in a recipe must repeat
        // exactly.
        Assert.Equal(Neigh.Build().Samples, Neigh.Build().Samples);
        Assert.Equal(Skid.Build().Samples, Skid.Build().Samples);
    }
}
