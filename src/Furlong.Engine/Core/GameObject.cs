using Furlong.Engine.Hosting;
using Furlong.Engine.Scenes;

namespace Furlong.Engine.Core;

/// <summary>
/// An object of a scene: a name, a tag, an active flag, a Transform and ordered components.
/// A new object joins the scene being built or run on the current host; a template is a
/// detached object (<see cref="CreateTemplate"/>) whose components never run until copied.
/// </summary>
public sealed partial class GameObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, parent, parent?.GameObject.Scene ?? GameHost.Current.Scenes.SceneForNewObjects)
    {
    }

    private GameObject(string name, Transform? parent, Scene? scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        Scene?.AddObject(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, false);
        }

        RefreshHierarchyActive();
    }

    internal static GameObject CreateInScene(string name, Transform? parent, Scene? scene)
    {
        var obj = new GameObject(name, null, scene);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent, false);
        }

        return obj;
    }

    /// <summary>A detached object tree root: it belongs to no scene and its components stay dormant.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null, null);

    /// <summary>A detached child of a template.</summary>
    public static GameObject CreateTemplateChild(string name, GameObject templateParent)
    {
        var child = new GameObject(name, null, templateParent.Scene);
        child.Transform.SetParent(templateParent.Transform, false);
        child.RefreshHierarchyActive();
        return child;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    /// <summary>The scene the object lives in; null for a template.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsTemplate => Scene is null;

    public bool IsDestroyed { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active and every parent active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The components as the list itself, for the engine's per-frame walks (no interface calls).</summary>
    internal List<Component> ComponentList => _components;

    public bool CompareTag(string value) => string.Equals(Tag, value, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        RefreshHierarchyActive();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component made elsewhere (used by the copier and by builders with constructors).</summary>
    public Component AddComponent(Component component)
    {
        if (component.HasGameObject)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to {component.Name}.");
        }

        component.Attach(this);
        _components.Add(component);
        Scene?.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (type.IsInstanceOfType(_components[i]) && !_components[i].IsDestroyed)
            {
                return _components[i];
            }
        }

        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            T? found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds this object's and its descendants' components of type T to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                results.Add(match);
            }
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Recomputes active-in-hierarchy for this object and its children, telling the scene about each change.</summary>
    internal void RefreshHierarchyActive()
    {
        bool parentActive = Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy;
        bool now = _activeSelf && parentActive && !IsDestroyed;
        bool changed = now != ActiveInHierarchy;
        ActiveInHierarchy = now;
        if (changed)
        {
            Scene?.OnObjectActiveChanged(this);
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.RefreshHierarchyActive();
        }
    }

    // A destroyed object reads as missing: `obj == null` is true once it is gone.
    public static bool operator ==(GameObject? a, GameObject? b) => IsNullLike(a) ? IsNullLike(b) : !IsNullLike(b) && ReferenceEquals(a, b);

    public static bool operator !=(GameObject? a, GameObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is GameObject g ? this == g : obj is null && IsDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => Name;

    private static bool IsNullLike(GameObject? g) => g is null || g.IsDestroyed;

}
