using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Player;

/// <summary>
/// The mount's running sound, on the object that carries the player's path follower: silent
/// until 4 s, then at full volume (a third of it in slow motion, none while paused), its pitch
/// following the follower's speed and dipping a little every few seconds so the gallop never
/// sounds like a machine.
/// </summary>
public class PlayerCarSoundManagerCS : Behaviour
{
    private static readonly float[] s_dipGaps = [5f, 4.5f, 4f, 5.5f, 3.5f];

    public AudioSource? CarSound;
    public float MaxVolume = 1f;
    public float CarMinSpeed = 100f;
    public float CarMaxSpeed = 200f;
    public float CarSoundMinPitch = 0.5f;
    public float CarSoundMaxPitch = 1.5f;

    /// <summary>The pitch divisor; the scene must not start it at 0. A dip sets it to 1.1, and it creeps back to 1.</summary>
    public float val = 1f;

    public bool isSound;

    private PathFollower? _follower;

    protected override void Start()
    {
        _follower = GetComponent<PathFollower>();
        Invoke(nameof(unMute_sound), 4f);
        ApplyVolume();
        Invoke(nameof(DecreasePitch), 5f);
        isSound = Prefs.GetInt(PrefKeys.SOUND, 0) == 1;
    }

    protected override void Update()
    {
        ApplyVolume();
        float v = _follower!.Speed;
        CarSound!.Pitch = (CarSoundMinPitch + ((CarSoundMaxPitch - CarSoundMinPitch) * (v - CarMinSpeed) / (CarMaxSpeed - CarMinSpeed))) / val;
        if (val > 1f)
        {
            val -= 0.001f;
        }
    }

    public void unMute_sound() => CarSound!.Mute = false;

    /// <summary>About 9 % lower for a moment, and the next dip 3.5 to 5.5 s later.</summary>
    public void DecreasePitch()
    {
        val = 1.1f;
        Invoke(nameof(DecreasePitch), s_dipGaps[Rng.Range(1, 6) - 1]);
    }

    /// <summary>Takes the sound setting again.</summary>
    public void check_sound() => isSound = Prefs.GetInt(PrefKeys.SOUND, 0) == 1;

    /// <summary>Starts the running sound if sound is on and it is not already running.</summary>
    public void CheckAndPlay()
    {
        check_sound();
        if (isSound && !CarSound!.IsPlaying)
        {
            play_engine_sound();
        }
    }

    public void play_engine_sound() => CarSound!.Play();

    private void ApplyVolume()
    {
        AudioSource sound = CarSound!;
        Game_Manager_CS? race = Game_Manager_CS.instance;

        // A controller left from an earlier scene compares equal to null, so its screen flags never mute this one.
        if (!isSound || Time.TimeScale == 0f || (race != null && race.Pause_Screen))
        {
            sound.Volume = 0f;
            return;
        }

        int slow = Prefs.GetInt(PrefKeys.SLOW_EFFECT, 0);
        if (slow == 0)
        {
            sound.Volume = MaxVolume;
        }
        else if (slow == 1)
        {
            sound.Volume = MaxVolume / 3f;
        }
    }
}
