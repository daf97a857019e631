namespace Furlong.Game.Replays;

/// <summary>How a recorded race ended.</summary>
public enum RaceEnd
{
    Won,

    /// <summary>Crossed the line in a losing place, or knocked out ("You Lose").</summary>
    Beaten,

    Tired,

    Destroyed,

    /// <summary>Left before it was decided (the menu, a restart, the window closed).</summary>
    Abandoned,
}
