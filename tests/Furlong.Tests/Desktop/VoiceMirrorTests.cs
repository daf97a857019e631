/*
 * Drives a VoiceMirror from the audio sources of a real scene and checks what reaches the sound
 * device, where RecordingDevice and RecordingVoice note calls instead of playing them. The
 * constructor loads a scene with a camera and one looping source; a test changes the source, then
 * calls Frame to let the mirror catch up. Frame does not step the host, so tests call _host.Step
 * themselves where engine time or object removal matters. Voices stay listed in order of creation
 * even after unloading, so their indexes hold.
 */
using System.Numerics;
using Furlong.Audio;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Rendering;

namespace Furlong.Tests.Desktop;

/// <summary>The sound device follows the audio model: a stand-in device records what it was told.</summary>
public sealed class VoiceMirrorTests : IDisposable
{
    private static readonly AudioClip Hoofbeats = new("hoofbeats", new float[4800], 48000);
    private static readonly AudioClip Click = new("click", new float[480], 48000);

    private readonly GameHost _host = new();
    private readonly RecordingDevice _device = new();
    private readonly VoiceMirror _mirror;
    /// <summary>
    /// Set by the scene callback in the constructor, which LoadNow has to run before it returns, as
    /// the tests use these fields at once.
    /// </summary>
    private AudioSource _source = null!;
    private Transform _camera = null!;

    public VoiceMirrorTests()
    {
        _mirror = new VoiceMirror(_device);
        _host.Scenes.LoadNow("race", _ =>
        {
            _camera = new GameObject("Main Camera").AddComponent<Camera>().Transform;
            _source = new GameObject("Horse").AddComponent<AudioSource>();
            // Left on, the source could begin by itself, and the first test needs a frame in which
            // no voice exists yet.
            _source.PlayOnAwake = false;
            _source.Clip = Hoofbeats;
            _source.Loop = true;
        });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Play_pause_resume_and_stop_reach_the_voice_in_order_and_a_replay_restarts_it()
    {
        Frame();
        Assert.Empty(_device.Voices);

        _source.Play();
        Frame();
        Frame();
        _source.Pause();
        Frame();
        _source.UnPause();
        Frame();
        // Play on a source that is already playing has to start the same voice again. The resume
        // before it keeps the two starts apart in Collapse.
        _source.Play();
        Frame();
        _source.Stop();
        Frame();

        RecordingVoice voice = Assert.Single(_device.Voices);
        Assert.True(voice.Loops);
        Assert.Equal(["start", "pause", "resume", "start", "stop"], Collapse(voice.Calls));
    }

    [Fact]
    public void A_new_clip_or_loop_setting_gets_a_new_voice_and_a_destroyed_source_lets_its_voice_go()
    {
        _source.Play();
        Frame();
        // Clip and loop flag are given to CreateVoice and fixed from then on, so a change means a
        // second voice and the unloading of the first.
        _source.Loop = false;
        Frame();
        Assert.Equal(2, _device.Voices.Count);
        Assert.True(_device.Voices[0].Unloaded, "the looping voice went when the source stopped looping");
        Assert.False(_device.Voices[1].Loops);

        GameObject.Destroy(_source.GameObject);
        // The step lets the destruction take effect before the mirror reads the scene again.
        _host.Step();
        Frame();
        Assert.True(_device.Voices[1].Unloaded, "the voice of a destroyed source is unloaded");
        Assert.Equal(0, _mirror.VoiceCount);
    }

    [Fact]
    public void A_paused_listener_holds_the_voices_except_those_that_ignore_it()
    {
        _source.Play();
        Frame();
        AudioListener.Pause = true;
        Frame();
        Assert.Equal("pause", Collapse(_device.Voices[0].Calls)[^1]);

        _source.IgnoreListenerPause = true;
        Frame();
        Assert.Equal("resume", Collapse(_device.Voices[0].Calls)[^1]);
        // The pause flag is static and outlives this test, so it is put back for the tests that
        // follow.
        AudioListener.Pause = false;
    }

    [Theory]
    [InlineData("beside the camera", 0f, 0)]
    [InlineData("far off to the right", 40f, 1)]
    [InlineData("far off to the left", -40f, -1)]
    public void Spatial_sources_fade_with_distance_and_pan_from_the_drawing_camera(string where, float x, int panSign)
    {
        // The camera is not turned, so positive x is its right: 40 must give a positive pan, -40 a
        // negative one and 0 none.
        _camera.Position = Vector3.Zero;
        _source.Transform.Position = new Vector3(x, 0f, 0f);
        _source.SpatialBlend = 1f;
        _source.Play();
        Frame();

        (float volume, float pan) = _device.Voices[0].LastMix;
        if (x == 0f)
        {
            Assert.True(volume > 0.99f, $"{where}: full volume, got {volume}");
        }
        else
        {
            Assert.True(volume < 0.2f, $"{where}: faded to {volume}");
        }

        Assert.True(Math.Sign(pan) == panSign, $"{where}: pan {pan}");
    }

    [Fact]
    public void One_shots_queued_between_drawn_frames_are_all_fired_at_their_volume()
    {
        _source.Volume = 0.5f;
        _source.PlayOneShot(Click, 0.6f);
        // The host steps twice before the mirror updates once, so a shot queued in the first step
        // has to wait through the second.
        _host.Step();
        _source.PlayOneShot(Click, 1f);
        _host.Step();
        Frame();

        // Shot volume is source volume times the call's own: 0.5 x 0.6 = 0.3 and 0.5 x 1 = 0.5.
        // Rounding hides the float error of the product.
        Assert.Equal([(Click, 0.3f), (Click, 0.5f)], _device.Shots.Select(s => (s.Clip, MathF.Round(s.Volume, 3))));
        // A further update adds no shots, so the first one must have emptied the queue.
        Frame();
        Assert.Equal(2, _device.Shots.Count);
    }

    [Fact]
    public void The_players_volume_share_scales_voices_and_one_shots_of_its_clips()
    {
        _device.Shares[Hoofbeats] = 0.25f;
        _device.Shares[Click] = 0.5f;
        _source.Play();
        _source.PlayOneShot(Click, 1f);
        Frame();
        // The share multiplies the source's own volume, here 1 x 0.25; the one-shot below gets 1 x
        // 0.5.
        Assert.Equal(0.25f, _device.Voices[0].LastMix.Volume, 4);
        Assert.Equal(0.5f, _device.Shots[0].Volume, 4);
    }

    [Fact]
    public void A_voice_whose_clip_is_still_being_made_starts_once_it_is_made_and_is_not_waited_for()
    {
        using var gate = new ManualResetEventSlim();
        var music = new AudioClip("music_test", 48000, () =>
        {
            // Holds the making of the samples until the test opens the gate; the limit keeps a
            // failed test from blocking this callback for good.
            gate.Wait(TimeSpan.FromSeconds(10));
            return new float[48000];
        }, sampleCount: 48000);
        _source.Clip = music;
        _source.Play();

        // The gate is still shut, so an update that waited for the samples would hang here for up
        // to ten seconds. It has to return without a voice.
        Frame();
        Assert.Empty(_device.Voices);
        Assert.False(music.IsMade);

        gate.Set();
        music.Make();
        // The source's play position moves on while nothing is heard, and Start must be given that
        // position rather than 0.
        _host.StepFrames(30);
        Frame();

        RecordingVoice voice = Assert.Single(_device.Voices);
        Assert.Same(music, voice.Clip);
        Assert.Equal("start", Collapse(voice.Calls)[0]);
        Assert.True(voice.StartedAt > 0.4f, $"started at {voice.StartedAt} s, not at the source's place");
    }

    [Fact]
    public void The_hoofbeats_dip_under_a_spoken_cue_and_come_back_after_it_while_a_click_stays_put()
    {
        // Same sample count and rate as Hoofbeats; the clip's name is what marks it as a spoken
        // cue.
        var voice = new AudioClip(Furlong.Game.Content.Sounds.SoundNames.VoiceGo, new float[4800], 48000);
        AudioSource speaker = new GameObject("Cue").AddComponent<AudioSource>();
        speaker.PlayOnAwake = false;
        speaker.Clip = voice;
        speaker.Loop = true;
        AudioSource clicker = new GameObject("Clicks").AddComponent<AudioSource>();
        clicker.PlayOnAwake = false;
        clicker.Clip = Click;
        clicker.Loop = true;
        _source.Play();
        clicker.Play();
        Frame();
        Assert.Equal(1f, _device.Voices[0].LastMix.Volume, 4);

        speaker.Play();
        // The host is not stepped here, so the mirror's updates alone carry the dip to its full
        // depth.
        for (int i = 0; i < 30; i++)
        {
            Frame();
        }

        // The depth is a positive number of decibels, negated to make a cut and turned into a
        // volume factor.
        float dipped = Furlong.Engine.Audio.Loudness.FromDb(-Furlong.Game.Content.Sounds.Mix.SoundLevels.DuckDepthDb);
        Assert.Equal(dipped, VoiceOf(Hoofbeats).LastMix.Volume, 3);
        Assert.Equal(1f, VoiceOf(Click).LastMix.Volume, 4);

        speaker.Stop();
        for (int i = 0; i < 60; i++)
        {
            Frame();
        }

        Assert.Equal(1f, VoiceOf(Hoofbeats).LastMix.Volume, 4);
    }

    /// <summary>
    /// Takes the newest voice, since replaced ones stay listed, and throws if the clip never got
    /// one.
    /// </summary>
    private RecordingVoice VoiceOf(AudioClip clip) => _device.Voices.Last(v => ReferenceEquals(v.Clip, clip));

    private void Frame() => _mirror.Update(_host.Scenes.Active);

    /// <summary>The calls without the per-frame mixes and without repeats of the same state.</summary>
    private static List<string> Collapse(List<string> calls)
    {
        // For example start, mix, mix, pause, mix becomes start, pause. A start repeated with only
        // mixes between also shows once, so this cannot prove that a voice was not restarted.
        var result = new List<string>();
        foreach (string c in calls)
        {
            if (c != "mix" && (result.Count == 0 || result[^1] != c))
            {
                result.Add(c);
            }
        }

        return result;
    }

    private sealed class RecordingDevice : ISoundDevice
    {
        public List<RecordingVoice> Voices { get; } = [];

        public List<(AudioClip Clip, float Volume)> Shots { get; } = [];

        public IVoice CreateVoice(AudioClip clip, bool loop)
        {
            var voice = new RecordingVoice(clip, loop);
            Voices.Add(voice);
            return voice;
        }

        /// <summary>
        /// Only clip and volume are kept; pan and pitch of one-shots are not checked here.
        /// </summary>
        public void PlayOneShot(AudioClip clip, float volume, float pan, float pitch) => Shots.Add((clip, volume));

        /// <summary>The player's volume share per clip; full unless set.</summary>
        public Dictionary<AudioClip, float> Shares { get; } = [];

        public float VolumeOf(AudioClip clip) => Shares.GetValueOrDefault(clip, 1f);
    }

    private sealed class RecordingVoice(AudioClip clip, bool loops) : IVoice
    {
        private bool _playing;
        private bool _paused;

        public AudioClip Clip { get; } = clip;

        public bool Loops { get; } = loops;

        public List<string> Calls { get; } = [];

        public (float Volume, float Pan) LastMix { get; private set; }

        public bool Unloaded { get; private set; }

        /// <summary>
        /// -1 means never started, as 0 is a valid place to start from.
        /// </summary>
        public float StartedAt { get; private set; } = -1f;

        /// <summary>
        /// Recorded even while playing, unlike the guarded calls below, because a replay has to
        /// show.
        /// </summary>
        public void Start(float seconds)
        {
            StartedAt = seconds;
            _playing = true;
            _paused = false;
            Calls.Add("start");
        }

        public void Pause()
        {
            // Repeated calls add one entry, so the mirror may ask for the same state in every
            // frame.
            if (_playing && !_paused)
            {
                _paused = true;
                Calls.Add("pause");
            }
        }

        public void Resume()
        {
            if (_paused)
            {
                _paused = false;
                Calls.Add("resume");
            }
        }

        public void Stop()
        {
            if (_playing)
            {
                _playing = false;
                // Cleared as well, so a Resume after Stop records nothing.
                _paused = false;
                Calls.Add("stop");
            }
        }

        public void Mix(float volume, float pan, float pitch)
        {
            LastMix = (volume, pan);
            Calls.Add("mix");
        }

        public void Unload() => Unloaded = true;
    }
}
