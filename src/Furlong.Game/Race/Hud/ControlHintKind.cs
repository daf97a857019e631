namespace Furlong.Game.Race.Hud;

/// <summary>Which controls a hint line speaks of.</summary>
public enum ControlHintKind
{
    /// <summary>Changing lane (the guided race's first hint and the tutorial's sideways lesson).</summary>
    Lanes,

    /// <summary>Jumping (the guided race's second hint).</summary>
    Jump,

    /// <summary>Pushing the mount (the guided race's third hint).</summary>
    Push,

    /// <summary>The tutorial's boost lesson.</summary>
    Boost,

    /// <summary>The tutorial's slow-motion lesson.</summary>
    SlowMotion,

    /// <summary>Every race control, for the race's pause screen.</summary>
    Race,

    /// <summary>Every tutorial control, for the tutorial's pause screen.</summary>
    Tutorial,

    /// <summary>The push area's own line: what holds the push.</summary>
    PushArea,

    /// <summary>Choosing and pressing a button, for the revive screen.</summary>
    Choose,

    /// <summary>After the tutorial: what the keys do in a race, where they differ from the lessons.</summary>
    TutorialDone,
}
