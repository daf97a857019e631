/*
 * Renders sounds offline and measures the result: the full race mix for peaks and voice clarity, a
 * small bed for the warning beep, and single clips for steadiness, brightness and repetition. The
 * race tests share one lazily built mix, while the beep test builds its own because it adds to the
 * mix halfway. Rms and Correlation do the measuring on raw samples where the Loudness meter is not
 * used.
 */
using Furlong.Engine.Audio;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Content.Sounds.Mix;
using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Tests.Content;

/// <summary>The race as heard, rendered from the game's own clips the way the sound device sums them.</summary>
public class MixTests
{
    /// <summary>
    /// Built on first use and shared by the tests that read Race.Value, so none of them may add
    /// placements to it.
    /// </summary>
    private static readonly Lazy<OfflineMix> Race = new(RaceMix.Build);

    [Fact]
    public void The_race_with_the_loudest_cues_on_top_never_goes_past_full_scale()
    {
        float[] sum = Race.Value.RenderSum();
        float[] heard = Race.Value.Render();

        float sumPeak = sum.Max(MathF.Abs);
        // Guards the test itself: if the raw sum stayed under full scale, the ceiling check below
        // would prove nothing about how Render handles an overload.
        Assert.True(sumPeak > 1f, $"the pile-up should push the raw sum over full scale, but it peaks at {sumPeak:0.000}");
        float ceiling = Loudness.FromDb(-1f);
        for (int i = 0; i < heard.Length; i++)
        {
            // The samples are interleaved, so the index is divided by the channels and then by the
            // rate to give seconds.
            Assert.True(MathF.Abs(heard[i]) <= ceiling, $"sample {i} ({(double)i / OfflineMix.Channels / OfflineMix.Rate:0.000} s) is {heard[i]:0.0000}");
        }

        // Samples can all lie under the ceiling while the curve between them rises higher, so the
        // true peak is checked separately, against 0 dB.
        Assert.True(Loudness.Measure(heard, OfflineMix.Channels, OfflineMix.Rate).TruePeakDb <= 0.0, "no point between samples passes full scale either");
    }

    [Fact]
    public void Every_voice_stands_at_least_6_LU_above_the_race_under_it()
    {
        List<VoiceOverBed> voices = VoiceOverBed.Measure(Race.Value);

        Assert.Equal(RaceMix.Voices.Length + 1, voices.Count);
        Assert.All(voices, v => Assert.True(v.Margin >= 6.0, $"{v.Voice}: {v.VoiceLufs:0.0} LUFS over a bed of {v.BedLufs:0.0}, {v.Margin:0.0} LU"));
    }

    [Fact]
    public void The_low_health_beep_is_heard_over_the_bed_and_stays_under_every_voice()
    {
        var mix = new OfflineMix(8.0)
            .Add(new MixPlacement(GameSounds.Get(SoundNames.RaceMusic), 0.0, SoundLevels.RaceMusicVolume, Seconds: 8.0))
            .Add(new MixPlacement(GameSounds.Get(SoundNames.Hoofbeats), 0.0, 1f, Seconds: 8.0));
        // The bed has to be measured before the beep is added, since Add changes this same mix.
        double bed = Loudness.Measure(mix.Render(), OfflineMix.Channels, OfflineMix.Rate).Integrated;
        mix.Add(new MixPlacement(GameSounds.Get(SoundNames.LowHealthBeep), 0.0, 1f, Seconds: 8.0));
        // The filter renders the beep alone, and the short-term maximum catches its loudest
        // stretch.
        double beep = Loudness.Measure(mix.Render(p => p.Role == SoundRole.Warnings), OfflineMix.Channels, OfflineMix.Rate).ShortTermMax;
        double quietestVoice = RaceMix.Voices.Min(v => Loudness.Measure(GameSounds.Get(v)).Integrated);

        // With a bed at -20 and the quietest voice at -12, for instance, the beep would have to
        // lie between -23 and -18.
        Assert.InRange(beep, bed - 3.0, quietestVoice - 6.0);
    }

    [Fact]
    public void The_held_scrape_never_drops_away_round_its_loop()
    {
        float[] s = GameSounds.Get(SoundNames.Skid).Samples;
        int window = s.Length / 20;
        double whole = Rms(s, 0, s.Length);

        // Windows of 50 ms all the way round, the last ones across the seam.
        for (int from = 0; from < s.Length; from += window / 2)
        {
            double part = Rms(s, from, window);
            // Half the overall RMS is a drop of about 6 dB.
            Assert.True(part > whole * 0.5, $"at {from * 1000 / 44100} ms the scrape falls to {20 * Math.Log10(part / whole):0.0} dB");
        }
    }

    [Fact]
    public void The_boost_whoosh_keeps_little_of_its_energy_above_10_kHz()
    {
        AudioClip whoosh = GameSounds.Get(SoundNames.BoostWhoosh);
        // A copy, because the filter writes in place and GameSounds.Get gives the same clip to
        // other tests.
        float[] high = [.. whoosh.Samples];
        for (int stage = 0; stage < 4; stage++)
        {
            // Each stage needs a fresh filter, as a filter carries state from sample to sample.
            // Four in a row steepen the cut, so less from below 10 kHz leaks into the measure.
            var filter = Biquad.HighPass(whoosh.SampleRate, 10000f);
            for (int i = 0; i < high.Length; i++)
            {
                high[i] = filter.Process(high[i]);
            }
        }

        // Squaring the RMS ratio turns it into a share of energy: a ratio of 0.1 is 1 %, and the 3
        // % limit is a ratio of about 0.17.
        double share = Math.Pow(Rms(high, 0, high.Length) / Rms(whoosh.Samples, 0, whoosh.SampleCount), 2);
        Assert.True(share < 0.03, $"{share:P1} of the whoosh's energy is above 10 kHz");
    }

    [Fact]
    public void The_gallop_runs_seconds_before_it_repeats_and_no_two_strides_are_alike()
    {
        AudioClip gallop = GameSounds.Get(SoundNames.Hoofbeats);
        float[] s = gallop.Samples;
        Assert.True(gallop.Length >= 3f, $"the gallop repeats every {gallop.Length:0.00} s");
        const int strides = 8;
        int stride = s.Length / strides;
        for (int a = 0; a < strides; a++)
        {
            // Starting at a + 1 compares each pair once and no stride with itself, which would
            // give 1.
            for (int b = a + 1; b < strides; b++)
            {
                double likeness = Correlation(s.AsSpan(a * stride, stride), s.AsSpan(b * stride, stride));
                Assert.True(likeness < 0.9, $"strides {a} and {b} are {likeness:0.00} alike");
            }
        }
    }

    private static double Rms(float[] s, int from, int count)
    {
        double sum = 0.0;
        for (int i = 0; i < count; i++)
        {
            // The index wraps at the end, so a window may run across the loop point. From the last
            // sample, i = 1 reads s[0].
            float v = s[(from + i) % s.Length];
            sum += v * v;
        }

        return Math.Sqrt(sum / count);
    }

    /// <summary>
    /// Likeness of two equally long stretches, from -1 to 1, whatever their loudness: a stretch
    /// against a louder copy of itself still gives 1. A silent stretch gives NaN, which fails the
    /// caller's check.
    /// </summary>
    private static double Correlation(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < a.Length; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }

        return ab / Math.Sqrt(aa * bb);
    }
}
