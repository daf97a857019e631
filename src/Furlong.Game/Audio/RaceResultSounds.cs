using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Audio;

/// <summary>
/// The sound of a race's end, beside the designed announcements: on the object shown at a win
/// (the fireworks) the fanfare, the crowd's cheer and the bursts, then "You win"; on the
/// level-failed screen the lose sting, under the failure voice that follows 1.5 s later. Once
/// per showing, and only while "SOUND" is 1.
/// </summary>
public sealed class RaceResultSounds : Behaviour
{
    /// <summary>How long after the fanfare starts the winner is told so.</summary>
    public const float YouWinDelay = 0.8f;

    /// <summary>Played together the moment the object is shown.</summary>
    public AudioClip?[] AtOnce = [];

    /// <summary>Said <see cref="YouWinDelay"/> later (a win), or nothing.</summary>
    public AudioClip? Spoken;

    /// <summary>Plays <see cref="AtOnce"/>.</summary>
    public AudioSource? EffectSource;

    /// <summary>Says <see cref="Spoken"/>: a source of its own, so the mix hears a voice speaking.</summary>
    public AudioSource? VoiceSource;

    /// <summary>Sound only when a race has been lost (the level-failed screen also shows for other reasons' panels).</summary>
    public bool OnlyAfterALoss;

    private bool _shown;

    // The sources sit beneath this object and come alive with it only after this call; they are
    // played on the first frame of the showing instead.
    protected override void OnEnable() => _shown = true;

    protected override void Update()
    {
        if (!_shown)
        {
            return;
        }

        _shown = false;
        if (OnlyAfterALoss && !IsLost(Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason)))
        {
            return;
        }

        AudioSource? source = EffectSource;
        if (source is null || Prefs.GetInt(PrefKeys.SOUND, 0) != 1)
        {
            return;
        }

        foreach (AudioClip? clip in AtOnce)
        {
            source.PlayOneShot(clip);
        }

        if (Spoken is not null)
        {
            Invoke(nameof(Speak), YouWinDelay);
        }
    }

    public void Speak()
    {
        if (VoiceSource is not null && Spoken is not null && Prefs.GetInt(PrefKeys.SOUND, 0) == 1)
        {
            VoiceSource.Clip = Spoken;
            VoiceSource.Play();
        }
    }

    // Before a race is decided the reason reads "No Reason" (or "..." where a finish line waits).
    private static bool IsLost(string reason) => reason is not (FailureReasons.NoReason or FailureReasons.Waiting);
}
