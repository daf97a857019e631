namespace Furlong.Game.Race.Hud;

/// <summary>The fixed texts of the race readouts.</summary>
public static class ReadoutTexts
{
    public const string Percent = "%";

    /// <summary>What the speed readout shows above its top reading.</summary>
    public const string TopSpeed = "380MPH";

    public const string GamePaused = "Game paused";

    public const string TotalDistance = "Total Distance... ";
}
