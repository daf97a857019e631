using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Furlong.Engine.Hosting;

namespace Furlong.Engine.Core;

/// <summary>
/// Anything attached to a <see cref="GameObject"/>. A destroyed component compares equal to null,
/// as a missing scene reference does, so "skip when missing" checks read naturally.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;

    // The throw is kept out of line so that this getter, read on every component every frame, inlines.
    public GameObject GameObject => _gameObject ?? NotAttached();

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public bool IsDestroyed { get; internal set; }

    internal bool HasGameObject => _gameObject is not null;

    internal void Attach(GameObject owner) => _gameObject = owner;

    [DoesNotReturn]
    [MethodImpl(MethodImplOptions.NoInlining)]
    private GameObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public bool CompareTag(string value) => GameObject.CompareTag(value);

    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.IsDestroyed = false;
        if (copy is Behaviour b)
        {
            b.ResetLifecycleForCopy();
        }

        return copy;
    }

    /// <summary>Called on the copy after <see cref="GameObject.Instantiate(GameObject)"/> has copied fields and remapped references.</summary>
    protected internal virtual void OnCloned(Component original)
    {
    }

    /// <summary>Called when the component leaves the scene (destroyed or scene unloaded), after OnDestroy for behaviours.</summary>
    protected internal virtual void OnRemoved()
    {
    }

    /// <summary>The host the component's scene runs in.</summary>
    protected static GameHost Host => GameHost.Current;

    // A destroyed component reads as missing: `component == null` is true once it is gone.
    public static bool operator ==(Component? a, Component? b) => IsNullLike(a) ? IsNullLike(b) : !IsNullLike(b) && ReferenceEquals(a, b);

    public static bool operator !=(Component? a, Component? b) => !(a == b);

    public override bool Equals(object? obj) => obj is Component c ? this == c : obj is null && IsDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => _gameObject is null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";

    private static bool IsNullLike(Component? c) => c is null || c.IsDestroyed;
}
