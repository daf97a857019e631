/*
 * Checks the game's sounds clip by clip: all of them for level, length and clipping, loops and
 * one-shots for how they begin and end, and voice recordings against their cues. GameSounds.Names
 * feeds the theories and IsLoop splits it, so a newly listed sound is covered without touching
 * this class. GameSounds.Get hands back the same instance for a name, so the tests must only read
 * the samples they are given.
 */
using Furlong.Engine.Audio;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Content.Sounds.Mix;

namespace Furlong.Game.Tests.Content;

[Trait(Speed.Trait, Speed.Slow)]
public class GameSoundsTests
{
    public static TheoryData<string> AllSounds => [.. GameSounds.Names];

    public static TheoryData<string> Loops => [.. GameSounds.Names.Where(GameSounds.IsLoop)];

    /// <summary>
    /// The negated IsLoop puts each name in either this set or Loops, so no sound escapes both edge
    /// tests.
    /// </summary>
    public static TheoryData<string> OneShots => [.. GameSounds.Names.Where(n => !GameSounds.IsLoop(n))];

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Every_sound_is_heard_and_never_clips(string name)
    {
        var clip = GameSounds.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.Same(clip, GameSounds.Get(name));
        Assert.True(clip.SampleRate is 22050 or 44100, $"{name}: {clip.SampleRate} Hz");
        Assert.InRange(clip.Length, 0.05f, 30f);
        double energy = 0;
        foreach (float s in clip.Samples)
        {
            Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"{name}: sample {s} is outside -1..1");
            energy += s * s;
        }
        // Mean squared sample in decibels: -35 dB is an RMS of about 0.018. A clip of zeros gives
        // minus infinity and fails as well.
        double rmsDb = 10 * Math.Log10(energy / clip.SampleCount);
        Assert.True(rmsDb > -35, $"{name}: average level {rmsDb:0.0} dB is next to silent");
        // Each clip is levelled to its role's loudness, with its peaks under the ceiling.
        LoudnessReport loudness = Loudness.Measure(clip);
        float target = SoundLevels.TargetOf(SoundLevels.RoleOf(name));
        Assert.True(Math.Abs(loudness.Integrated - target) <= 1.0, $"{name}: {loudness.Integrated:0.0} LUFS against its target of {target:0.0}");
        // The extra 0.01 dB leaves room for rounding when a peak sits right on the ceiling.
        Assert.True(loudness.SamplePeakDb <= SoundLevels.PeakCeilingDb + 0.01, $"{name}: peaks at {loudness.SamplePeakDb:0.00} dBFS");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_runs_on_into_its_start_without_a_click(string name)
    {
        var s = GameSounds.Get(name).Samples;

        // Across the loop point the wave must move no more than it does in the samples around it.
        float wrap = MathF.Abs(s[0] - s[^1]);
        float around = 0f;
        for (int i = 0; i < 32; i++)
        {
            around = MathF.Max(around, MathF.Abs(s[i + 1] - s[i]));
            // The same steps counted back from the end: i = 0 compares the last two samples, i =
            // 31 reaches s[^33].
            around = MathF.Max(around, MathF.Abs(s[^(i + 1)] - s[^(i + 2)]));
        }
        // The limit grows with the slope nearby: steps of up to 0.02 allow a wrap of 0.05. Once
        // they exceed 0.045 the flat cap of 0.1 below is the stricter one.
        Assert.True(wrap <= 0.01f + 2f * around, $"{name}: jumps {wrap:0.0000} at the loop point, {around:0.0000} at most nearby");
        Assert.True(wrap < 0.1f, $"{name}: first {s[0]:0.0000} and last {s[^1]:0.0000} samples are far apart");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_is_as_long_before_it_is_made_as_it_turns_out(string name)
    {
        var clip = GameSounds.Get(name);
        // Length is read before this test touches Samples, so the figure compared is the one told
        // up front.
        float told = clip.Length;

        Assert.Equal(clip.Samples.Length, clip.SampleCount);
        Assert.Equal(told, (float)clip.Samples.Length / clip.SampleRate);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_starts_and_ends_at_rest(string name)
    {
        var s = GameSounds.Get(name).Samples;

        Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, $"{name}: starts at {s[0]:0.0000}, ends at {s[^1]:0.0000}");
    }

    [Fact]
    public void Every_embedded_voice_recording_is_a_cue_and_loads_as_recorded()
    {
        var assembly = typeof(GameSounds).Assembly;
        var recordings = assembly.GetManifestResourceNames().Where(r => r.StartsWith(VoiceClips.ResourcePrefix, StringComparison.Ordinal)).ToList();
        var cues = GameSounds.Names.Where(n => n.StartsWith(VoiceClips.NamePrefix, StringComparison.Ordinal)).ToList();

        Assert.NotEmpty(recordings);
        // Sorting both sides makes this a one-to-one match: a recording without a cue, or a cue
        // without a recording, fails before any file is opened.
        Assert.Equal(
            cues.Select(c => VoiceClips.ResourcePrefix + c[VoiceClips.NamePrefix.Length..] + ".wav").Order(),
            recordings.Order());
        foreach (string cue in cues)
        {
            using var file = assembly.GetManifestResourceStream(VoiceClips.ResourcePrefix + cue[VoiceClips.NamePrefix.Length..] + ".wav")!;
            var recorded = WavCodec.Read(file, cue);
            var clip = GameSounds.Get(cue);
            Assert.Equal(22050, clip.SampleRate);
            // Sample for sample, the clip must be the recording after levelling for its cue, with
            // no other processing in between.
            Assert.Equal(SoundLevels.Level(cue, recorded.Samples, recorded.SampleRate), clip.Samples);
        }
    }

    [Fact]
    public void An_unknown_name_is_refused_by_name()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => GameSounds.Get("hoofbeat"));

        Assert.Contains("'hoofbeat'", error.Message, StringComparison.Ordinal);
    }
}
