namespace Furlong.Game.Race.Screens;

/// <summary>The lines of the level-failed panel.</summary>
public static class FailTexts
{
    public const string LowHealth = "Low Health!";
    public const string HorseIsTired = "Horse Is Tired!";
    public const string YouLose = "You Lose!";
}
