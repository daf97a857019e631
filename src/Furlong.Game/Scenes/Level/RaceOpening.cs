namespace Furlong.Game.Scenes.Level;

/// <summary>Which opening a race scene carries on its camera.</summary>
public enum RaceOpening
{
    /// <summary>The start-up countdown: one of seven moves drawn at random, the opening flag up for 4 s.</summary>
    Countdown,

    /// <summary>The camera director's own: one fixed move, the flag up for 3 s.</summary>
    Director,
}
