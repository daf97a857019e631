namespace Furlong.Engine.Animation;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Stops at the end (the pose stays where the last frame left it) and rewinds for the next play.</summary>
    Once,

    /// <summary>Starts over from the beginning.</summary>
    Loop,

    /// <summary>Runs back and forth between beginning and end.</summary>
    PingPong,

    /// <summary>Holds the last frame and counts as playing until stopped.</summary>
    ClampForever,
}
