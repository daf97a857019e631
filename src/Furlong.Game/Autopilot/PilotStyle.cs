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
}
