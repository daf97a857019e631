namespace Furlong.Game.Common;

/// <summary>Names of the game's scenes.</summary>
public static class SceneNames
{
    /// <summary>The first scene of every launch: the privacy notice, then the menu.</summary>
    public const string Splash = "Splash";

    /// <summary>The timed loading scene that waits and then loads the menu.</summary>
    public const string Loading = "Loading";

    public const string Menu = "Menu";
    public const string ModeSelection = "ModeSelection";
    public const string LevelSelection = "LevelSelection";
    public const string KnockoutLevelSelection = "KnockoutLevelSelection";
    public const string Store = "Store";
    public const string Level1 = "Level1";
    public const string Level2 = "Level2";
    public const string Level3 = "Level3";
    public const string Level4 = "Level4";
    public const string Level5 = "Level5";
    public const string Level6_N = "Level6_N";
    public const string Level7_N = "Level7_N";
    public const string Level8_N = "Level8_N";
    public const string Level9_N = "Level9_N";
    public const string EndlessMode = "EndlessMode";
    public const string Level_Tutorial = "Level_Tutorial";

    /// <summary>The replay viewer: a recorded race played back under its own controls.</summary>
    public const string ReplayViewer = "ReplayViewer";
}
