namespace Furlong.Engine.Audio;

/// <summary>How a spatial sound fades with the listener's distance.</summary>
public enum RolloffMode
{
    /// <summary>Full volume up to the minimum distance, then minDistance / distance, held from the maximum distance on.</summary>
    Logarithmic,

    /// <summary>Full volume up to the minimum distance, falling in a straight line to silence at the maximum distance.</summary>
    Linear,
}
