using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Audio;

/// <summary>
/// The race start's count as heard, in step with the count on screen (<see cref="CountdownCues"/>):
/// a tick at "3", "2" and "1" and the go tone at "GO", each with its spoken number. The opening's
/// own cues ("Get ready", "Let's start") are never talked over: a number that falls while one of
/// them speaks is said as soon as it ends, if it can still finish before the next step, and is
/// otherwise marked by its tone alone. Like every effect, nothing sounds unless "SOUND" is 1 at
/// that moment. The times run in scaled time, so a pause holds the count back as it does the picture.
/// </summary>
public sealed class CountdownSounds : Behaviour
{
    /// <summary>How long after "GO" leaves the screen its spoken word may still come.</summary>
    public const float LastWordGrace = 0.4f;

    /// <summary>Room left between a late number and the next step.</summary>
    public const float Gap = 0.05f;

    public AudioClip? Tick;
    public AudioClip? Go;

    /// <summary>The spoken numbers, one per step of the count, in order.</summary>
    public AudioClip?[] Voices = [];

    /// <summary>Plays the tick and the go tone.</summary>
    public AudioSource? ToneSource;

    /// <summary>Says the numbers: a source of its own, so the mix hears a voice speaking and lowers the race under it.</summary>
    public AudioSource? VoiceSource;

    private int _next;
    private int _waiting = -1;

    protected override void Update()
    {
        float now = Time.TimeSinceSceneStart;
        CountdownCue[] steps = CountdownCues.Steps;
        while (_next < steps.Length && now >= steps[_next].Time)
        {
            // A number still waiting when the next step comes is not said at all.
            _waiting = -1;
            Play(_next == steps.Length - 1 ? Go : Tick);
            _waiting = _next < Voices.Length ? _next : -1;
            _next++;
        }

        if (_waiting >= 0)
        {
            Speak(now);
        }

        if (_next == steps.Length && _waiting < 0)
        {
            Enabled = false;
        }
    }

    private void Speak(float now)
    {
        AudioClip? voice = Voices[_waiting];
        if (voice is null || now + voice.Length > Deadline(_waiting))
        {
            _waiting = -1;
            return;
        }

        if (!SpokenCues.AnySpeaking(GameObject.Scene))
        {
            if (VoiceSource is not null && Prefs.GetInt(PrefKeys.SOUND, 0) == 1)
            {
                VoiceSource.Clip = voice;
                VoiceSource.Play();
            }

            _waiting = -1;
        }
    }

    private static float Deadline(int step) =>
        step + 1 < CountdownCues.Steps.Length ? CountdownCues.Steps[step + 1].Time - Gap : CountdownCues.End + LastWordGrace;

    private void Play(AudioClip? clip)
    {
        if (clip is not null && ToneSource is not null && Prefs.GetInt(PrefKeys.SOUND, 0) == 1)
        {
            ToneSource.PlayOneShot(clip);
        }
    }
}
