/*
 * Checks how an AudioSource keeps its play position, queues one-shots, reacts to its object's
 * state and works out gain and pan. Each test gets its own GameHost with an empty scene, builds
 * sources through a helper, steps a counted number of frames and then reads the source's state.
 * Sixty frames make one second, so an expected position is frames / 60 times the pitch.
 * Time.TimeScale and the AudioListener settings are static, so tests set them on the types and not
 * on the host or a source.
 */
using System.Numerics;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;

namespace Furlong.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Rethrowing makes an exception inside a component fail the test at the step that raised it,
    /// where a default host would log it and carry on.
    /// </summary>
    private readonly GameHost _host = new(new GameHostOptions { RethrowComponentExceptions = true });

    public AudioSourceTests() => _host.Scenes.LoadNow("audio", _ => { });

    public void Dispose() => _host.Dispose();

    /// <summary>A silent clip of an exact length (sample rate 100, so lengths are exact to 0.01 s).</summary>
    private static AudioClip Clip(float seconds, string name = "clip") => new(name, new float[(int)MathF.Round(seconds * 100)], 100);

    /// <summary>
    /// Objects made here are outside a scene build, so Awake may run inside AddComponent, before
    /// the clip is set. With PlayOnAwake off, playback begins only when a test calls Play.
    /// </summary>
    private AudioSource Source(AudioClip? clip, bool loop = false, float pitch = 1f)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Loop = loop;
        source.Pitch = pitch;
        return source;
    }

    [Theory]
    [InlineData(2f, false, 1f, 30, 0.5f, true)]
    [InlineData(2f, false, 2f, 30, 1.0f, true)]
    [InlineData(2f, false, 0.5f, 60, 0.5f, true)]
    [InlineData(1f, false, 1f, 61, 0f, false)]
    [InlineData(1f, true, 1f, 90, 0.5f, true)]
    [InlineData(1f, true, 2f, 75, 0.5f, true)]
    public void Time_runs_at_pitch_and_a_clip_ends_or_loops(float length, bool loop, float pitch, int frames, float expectTime, bool expectPlaying)
    {
        // Worked example for the looping row at pitch 2: 75 frames are 1.25 s, which covers 2.5 s
        // of a 1 s clip and wraps to 0.5. The row that ends uses 61 frames, one past the clip's
        // length, so rounding in the summed frame times cannot leave it playing; its time then
        // reads 0.
        AudioSource s = Source(Clip(length), loop, pitch);
        s.Play();
        _host.StepFrames(frames);
        string at = $"{length} s clip, loop {loop}, pitch {pitch}, {frames} frames";
        Assert.True(MathF.Abs(s.Time - expectTime) < 0.002f, $"{at}: time {s.Time}");
        Assert.Equal(expectPlaying, s.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_play_resumes_it_and_stop_rewinds()
    {
        AudioSource s = Source(Clip(5));
        s.Play();
        _host.StepFrames(60);
        s.Pause();
        _host.StepFrames(60);
        Assert.Equal((false, true), (s.IsPlaying, s.IsPaused));
        Assert.True(MathF.Abs(s.Time - 1f) < 0.002f, $"paused at {s.Time}");

        // Play on a paused source continues from 1 s, so 30 more frames bring it to 1.5 s.
        s.Play();
        _host.StepFrames(30);
        Assert.True(s.IsPlaying);
        Assert.True(MathF.Abs(s.Time - 1.5f) < 0.002f, $"resumed to {s.Time}");

        // Taken while the source is playing, because Play then means restart: the position returns
        // to 0 and the version changes, which tells a restart apart from continued playback.
        int version = s.PlaybackVersion;
        s.Play();
        Assert.Equal(0f, s.Time);
        Assert.NotEqual(version, s.PlaybackVersion);

        s.Stop();
        // The extra frames show that a stopped source does not advance from 0.
        _host.StepFrames(10);
        Assert.Equal((false, false, 0f), (s.IsPlaying, s.IsPaused, s.Time));
    }

    [Fact]
    public void Sound_runs_on_unscaled_time_and_waits_for_a_paused_listener_unless_told_not_to()
    {
        AudioSource music = Source(Clip(10));
        AudioSource menuClick = Source(Clip(10));
        menuClick.IgnoreListenerPause = true;
        music.Play();
        menuClick.Play();

        // Sound must not follow game time: at scale 0 the 60 frames still move both sources on by
        // 1 s.
        Time.TimeScale = 0f;
        _host.StepFrames(60);
        Assert.True(MathF.Abs(music.Time - 1f) < 0.002f, $"time scale 0 leaves sound running: {music.Time}");

        // From here the two sources part: music stays at 1 s while menuClick goes on to 2 s.
        AudioListener.Pause = true;
        _host.StepFrames(60);
        Assert.True(MathF.Abs(music.Time - 1f) < 0.002f, $"held by the listener: {music.Time}");
        Assert.True(MathF.Abs(menuClick.Time - 2f) < 0.002f, $"ignores the listener pause: {menuClick.Time}");
    }

    [Fact]
    public void One_shots_queue_for_the_output_and_stop_silences_them()
    {
        // One-shots carry their own clip, so the source needs none, and they leave IsPlaying
        // false.
        AudioSource s = Source(null);
        AudioClip hit = Clip(0.5f, "hit");
        s.PlayOneShot(hit, 0.6f);
        s.PlayOneShot(null);
        Assert.False(s.IsPlaying);
        Assert.True(s.TryTakeOneShot(out OneShotRequest r));
        Assert.Equal(new OneShotRequest(hit, 0.6f), r);
        // Only one request comes out of two calls, so the null clip queued nothing.
        Assert.False(s.TryTakeOneShot(out _));

        // Taking the request empties the queue but does not end the sound; it counts as sounding
        // until the clip's 0.5 s, or 30 frames, have passed.
        Assert.Equal(1, s.SoundingOneShotCount);
        _host.StepFrames(31);
        Assert.Equal(0, s.SoundingOneShotCount);

        // This request is never taken, so Stop has to clear the pending queue as well as the
        // sounding count.
        s.PlayOneShot(hit);
        s.Stop();
        Assert.Equal((0, 0), (s.SoundingOneShotCount, s.PendingOneShotCount));
    }

    [Fact]
    public void Play_clip_at_point_leaves_a_temporary_object_that_goes_once_the_clip_has_played()
    {
        AudioSource s = AudioSource.PlayClipAtPoint(Clip(0.5f, "click"), new Vector3(1, 2, 3), 0.6f)!;
        Assert.Equal((true, 1f, 0.6f), (s.IsPlaying, s.SpatialBlend, s.Volume));
        Assert.Equal(new Vector3(1, 2, 3), s.Transform.Position);

        // The clip lasts 30 frames: at 29 the object must still exist, and at 32 it must be gone.
        _host.StepFrames(29);
        Assert.NotNull(GameObject.Find("One shot audio"));
        _host.StepFrames(3);
        Assert.Null(GameObject.Find("One shot audio"));
        // The variable still holds a reference; the engine's == is what reports a destroyed
        // component as null.
        Assert.True(s == null, "the source reads as destroyed");

        // A removal timed in game time would never come due at scale 0, so this shows the object's
        // lifetime runs on unscaled time, like the sound.
        Time.TimeScale = 0f;
        AudioSource.PlayClipAtPoint(Clip(0.5f, "click"), Vector3.Zero);
        _host.StepFrames(32);
        Assert.Null(GameObject.Find("One shot audio"));
    }

    [Fact]
    public void Play_on_awake_starts_with_the_object_and_deactivating_stops()
    {
        AudioSource s = null!;
        // PlayOnAwake keeps its default here. The clip is set after AddComponent yet still plays,
        // because Awake waits until the builder has returned.
        _host.Scenes.LoadNow("built", _ =>
        {
            s = new GameObject("gallop").AddComponent<AudioSource>();
            s.Clip = Clip(3);
            s.Loop = true;
        });
        Assert.True(s.IsPlaying, "plays once the scene is built");
        _host.StepFrames(30);
        s.GameObject.SetActive(false);
        Assert.Equal((false, 0f), (s.IsPlaying, s.Time));
        // Play has no effect while the object is inactive; activating it below starts playback
        // without another call.
        s.Play();
        Assert.False(s.IsPlaying, "a source on a hidden object stays silent");
        s.GameObject.SetActive(true);
        Assert.True(s.IsPlaying);
    }

    [Theory]
    [InlineData(RolloffMode.Linear, 0.5f, 1f)]
    [InlineData(RolloffMode.Linear, 2f, 1f)]
    [InlineData(RolloffMode.Linear, 11f, 0.5f)]
    [InlineData(RolloffMode.Linear, 25f, 0f)]
    [InlineData(RolloffMode.Logarithmic, 2f, 1f)]
    [InlineData(RolloffMode.Logarithmic, 8f, 0.25f)]
    [InlineData(RolloffMode.Logarithmic, 40f, 0.1f)]
    public void Attenuation_follows_the_roll_off(RolloffMode mode, float distance, float expected)
    {
        // Linear falls from 1 at MinDistance to 0 at MaxDistance: at 11 it is 1 - 9 / 18 = 0.5.
        // Logarithmic is MinDistance / distance, so 2 / 8 = 0.25, and it stops falling at
        // MaxDistance: at 40 it stays at 2 / 20 = 0.1. Closer than MinDistance the result is held
        // at 1.
        AudioSource s = Source(null);
        s.RolloffMode = mode;
        s.MinDistance = 2f;
        s.MaxDistance = 20f;
        Assert.True(MathF.Abs(s.Attenuation(distance) - expected) < 1e-4f, $"{mode} at {distance}: {s.Attenuation(distance)}");
    }

    [Fact]
    public void The_mix_blends_flat_and_spatial_sound_and_pans_toward_the_source()
    {
        AudioSource s = Source(null);
        // The source lies 8 units along the X axis passed to MixFor, so its direction alone would
        // pan fully to one side; the 0.5 blend halves that to 0.5. The gain comes to 0.8 * 0.5 *
        // 0.625 = 0.25.
        s.Transform.Position = new Vector3(8, 0, 0);
        s.MinDistance = 2f;
        s.MaxDistance = 100f;
        s.Volume = 0.8f;
        s.SpatialBlend = 0.5f;
        AudioListener.Volume = 0.5f;
        AudioMix mix = s.MixFor(Vector3.Zero, Vector3.UnitX);

        // Half of the flat 1 and half of the 2/8 attenuation, times volume and the listener's volume.
        Assert.True(MathF.Abs(mix.Gain - (0.8f * 0.5f * (0.5f + 0.5f * 0.25f))) < 1e-5f, $"gain {mix.Gain}");
        Assert.True(MathF.Abs(mix.Pan - 0.5f) < 1e-5f, $"pan {mix.Pan}");

        s.Mute = true;
        Assert.Equal(0f, s.MixFor(Vector3.Zero, Vector3.UnitX).Gain);
    }
}
