using Furlong.Engine.Core;

namespace Furlong.Engine.Rendering;

/// <summary>Something the window draws for its object. Switching <see cref="Enabled"/> off hides it without touching the object.</summary>
public abstract class Renderer : Component
{
    public bool Enabled { get; set; } = true;

    /// <summary>Enabled, not destroyed, and on an object that is active in the hierarchy.</summary>
    public bool IsVisible => Enabled && !IsDestroyed && HasGameObject && GameObject.ActiveInHierarchy;
}
