using Furlong.Game.Content.Sounds;

namespace Furlong.Game.Common;

/// <summary>
/// The race start's "3", "2", "1", "GO": when each is shown and which spoken cue goes with it.
/// Both the drawn countdown and the sounds read this one table, so what is seen and what is heard
/// stay in step. Times are seconds of scaled time from the race scene's first frame (a pause holds
/// them back by as long as it lasts); "GO" comes as the mount and the runners set off.
/// </summary>
public static class CountdownCues
{
    /// <summary>The mount controller's and the runners' set-off, the moment of "GO".</summary>
    public const float SetOff = 3.8f;

    /// <summary>Seconds between two steps of the count.</summary>
    public const float StepLength = 1f;

    /// <summary>How long "GO" stays up after the set-off.</summary>
    public const float GoShownFor = 0.8f;

    /// <summary>The steps in order: the number shown, when, and its spoken cue.</summary>
    public static readonly CountdownCue[] Steps =
    [
        new(SetOff - (3 * StepLength), "3", SoundNames.VoiceThree),
        new(SetOff - (2 * StepLength), "2", SoundNames.VoiceTwo),
        new(SetOff - StepLength, "1", SoundNames.VoiceOne),
        new(SetOff, "GO", SoundNames.VoiceGo),
    ];

    /// <summary>When the count leaves the screen.</summary>
    public const float End = SetOff + GoShownFor;

    /// <summary>The step shown <paramref name="seconds"/> into the race, or -1 before the first and after the end.</summary>
    public static int StepAt(float seconds)
    {
        if (seconds >= End)
        {
            return -1;
        }

        for (int i = Steps.Length - 1; i >= 0; i--)
        {
            if (seconds >= Steps[i].Time)
            {
                return i;
            }
        }

        return -1;
    }
}

/// <summary>One step of the race start's count.</summary>
/// <param name="Time">Seconds of scaled time from the race scene's first frame.</param>
/// <param name="Text">What is drawn: "3", "2", "1" or "GO".</param>
/// <param name="Voice">The spoken cue's sound name.</param>
public readonly record struct CountdownCue(float Time, string Text, string Voice);
