namespace Furlong.Game.Autopilot;

/// <summary>The gesture a hint on screen asks for: the first race's guidance or a tutorial lesson.</summary>
public enum GuidanceHint
{
    None,

    /// <summary>Swipe left or right.</summary>
    SwipeSideways,

    SwipeUp,

    /// <summary>Swipe down (the tutorial's slow-motion lesson).</summary>
    SwipeDown,

    /// <summary>Press the push area.</summary>
    Push,
}
