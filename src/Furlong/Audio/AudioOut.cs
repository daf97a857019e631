using Furlong.Engine.Audio;
using Furlong.Engine.Logging;
using Furlong.Engine.Scenes;
using static Raylib_cs.Raylib;

namespace Furlong.Audio;

/// <summary>
/// Plays the engine's audio model on raylib's sound device (see <see cref="VoiceMirror"/> for what
/// is followed). Without a sound device, or with --mute, it stays silent and says so once.
/// </summary>
internal sealed class AudioOut : ISoundDevice
{
    // The game's music clips are named "music_…"; every other clip counts as an effect.
    private static readonly string s_musicPrefix = Furlong.Game.Content.Sounds.SoundNames.MenuMusic[..6];

    private readonly ClipBank _bank = new();
    private readonly VoiceMirror _mirror;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;

    private LogBuffer? _log;

    public AudioOut() => _mirror = new VoiceMirror(this);

    public bool IsOpen { get; private set; }

    /// <summary>Clips held on the device: sounds in its format, and WAV files for streamed loops.</summary>
    public (int Sounds, int Wavs) Held => _bank.Held;

    public void Load(bool mute, LogBuffer log)
    {
        if (mute)
        {
            log.Write(LogLevel.Info, "Sound is off (--mute).");
            return;
        }

        // raylib's own warning goes to standard output, the sound libraries' to standard error.
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        using (QuietStandardError.Begin())
        {
            InitAudioDevice();
            IsOpen = IsAudioDeviceReady();
        }

        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        if (!IsOpen)
        {
            log.Write(LogLevel.Info, "No sound device could be opened: the game runs silently.");
            return;
        }

        _log = log;
        MasterBus.Attach();
    }

    public void Unload()
    {
        if (!IsOpen)
        {
            return;
        }

        _mirror.Clear();
        _bank.Unload();
        // How hard the mix pushed the limiter over the whole run: a line for whoever reads the log.
        double lowest = MasterBus.TakeLowestGain();
        if (lowest < 1.0)
        {
            _log?.Write(LogLevel.Info, string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Sound: the master bus limiter took at most {-Furlong.Engine.Audio.Loudness.ToDb(lowest):0.0} dB off the mix's loudest moments."));
        }

        MasterBus.Detach();
        CloseAudioDevice();
        IsOpen = false;
    }

    /// <summary>The player's volumes, each 0 to 1: master for everything, music and effects for their share.</summary>
    public void SetVolumes(float master, float music, float effects)
    {
        _musicVolume = Math.Clamp(music, 0f, 1f);
        _effectsVolume = Math.Clamp(effects, 0f, 1f);
        if (IsOpen)
        {
            SetMasterVolume(Math.Clamp(master, 0f, 1f));
        }
    }

    /// <summary>Once per drawn frame, after its logic frames.</summary>
    public void Update(Scene scene)
    {
        if (IsOpen)
        {
            // The dip under a voice moves in real time; a stalled frame moves it no more than a tenth of a second.
            _mirror.Update(scene, Math.Clamp(GetFrameTime(), 0f, 0.1f));
        }
    }

    float ISoundDevice.VolumeOf(AudioClip clip) => clip.Name.StartsWith(s_musicPrefix, StringComparison.Ordinal) ? _musicVolume : _effectsVolume;

    IVoice ISoundDevice.CreateVoice(AudioClip clip, bool loop) => new Voice(_bank, clip, loop);

    void ISoundDevice.PlayOneShot(AudioClip clip, float volume, float pan, float pitch) => _bank.PlayOneShot(clip, volume, pan, pitch);
}
