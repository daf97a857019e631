namespace Furlong.Engine.Physics;

/// <summary>How a force or torque changes a body's motion.</summary>
public enum ForceMode
{
    /// <summary>A force over the next physics step: velocity changes by force ÷ mass × step time.</summary>
    Force,

    /// <summary>An instant push: velocity changes by force ÷ mass.</summary>
    Impulse,

    /// <summary>Velocity changes by the given amount, whatever the mass.</summary>
    VelocityChange,

    /// <summary>An acceleration over the next step, whatever the mass.</summary>
    Acceleration,
}
