using Furlong.Engine.Core;

namespace Furlong.Engine.Animation;

/// <summary>Knows how to animate one property of one component type; makes a target for each object a clip is bound to.</summary>
internal abstract class PropertyBinder
{
    /// <summary>The target on <paramref name="obj"/>, or null when the object lacks the component.</summary>
    public abstract AnimatedTarget? Bind(GameObject obj, PoseMixer mixer);

    /// <summary>What identifies the bound value: curves of different clips on the same owner and property share one blend slot.</summary>
    public abstract object? OwnerOn(GameObject obj);
}
