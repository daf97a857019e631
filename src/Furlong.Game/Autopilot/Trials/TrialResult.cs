namespace Furlong.Game.Autopilot.Trials;

/// <summary>How a trial race ended.</summary>
public enum TrialResult
{
    Won,

    /// <summary>Crossed the finish line in a losing place, or knocked out ("You Lose").</summary>
    Beaten,

    /// <summary>The stamina bar ran empty.</summary>
    Tired,

    /// <summary>Destroyed by hits and not revived.</summary>
    Destroyed,

    /// <summary>Still going when the trial's time ran out (an endless race that reached its lap cap, or a race that never ended).</summary>
    Unfinished,
}
