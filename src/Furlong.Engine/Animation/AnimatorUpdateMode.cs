namespace Furlong.Engine.Animation;

/// <summary>Which time an <see cref="Animator"/> runs on.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled game time: stands still while the game is stopped.</summary>
    Normal,

    /// <summary>Real time: runs on at time scale 0 (a countdown over a stopped race).</summary>
    UnscaledTime,
}
