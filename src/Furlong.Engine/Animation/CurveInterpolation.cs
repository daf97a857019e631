namespace Furlong.Engine.Animation;

/// <summary>How a curve runs from one key to the next.</summary>
public enum CurveInterpolation
{
    /// <summary>A Hermite curve through the keys with automatic slopes (flat at the first and last key).</summary>
    Smooth,

    /// <summary>A straight line to the next key.</summary>
    Linear,

    /// <summary>Holds the key's value until the next key (flags, visibility).</summary>
    Constant,
}
