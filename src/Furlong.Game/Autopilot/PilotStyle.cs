namespace Furlong.Game.Autopilot;

/// <summary>How the autopilot rides: the full player, or one of the baselines the balance tool measures against.</summary>
public enum PilotStyle
{
    /// <summary>Plays the race: guidance, lanes, jumps, pushes, pick-ups and revives.</summary>
    Full,

    /// <summary>Makes no gesture at all.</summary>
    Idle,

    /// <summary>Stays in its lane and only jumps at hurdles.</summary>
    HurdlesOnly,

    /// <summary>
    /// A new player: holds the push from the start and never plans the bar, reacts to what is
    /// ahead in its lane a human moment late, misses some of it, and ignores pick-ups.
    /// </summary>
    Novice,
}
