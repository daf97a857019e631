namespace Furlong.Game.Themes;

/// <summary>What falls through the air of a scene.</summary>
public enum ThemeWeather
{
    Clear,
    Leaves,
    Rain,
    Snow,
}
