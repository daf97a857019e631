using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Furlong.Engine.Hosting;
using Furlong.Engine.Scenes;

namespace Furlong.Engine.Core;

/// <summary>
/// Copies an object tree with its components and their field values. References that point
/// into the copied tree (objects, components, and arrays or lists of them) are remapped to the
/// copies; references outside it are kept. Awake and OnEnable run once every field is in place.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    public static GameObject Clone(GameObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (template.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot copy {template.Name}: it has been destroyed.");
        }

        Scene scene = parent?.GameObject.Scene ?? GameHost.Current.Scenes.SceneForNewObjects;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<(Component Original, Component Copy)>();
        scene.BeginDeferral();
        try
        {
            GameObject root = CopyTree(template, parent, scene, map, copies);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            foreach ((Component original, Component copy) in copies)
            {
                Remap(copy, map);
            }

            foreach ((Component original, Component copy) in copies)
            {
                copy.OnCloned(original);
            }

            return root;
        }
        finally
        {
            scene.EndDeferral();
        }
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Scene scene, Dictionary<object, object> map, List<(Component, Component)> copies)
    {
        var copy = GameObject.CreateInScene(source.Name, parent, scene);
        copy.Tag = source.Tag;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        Transform from = source.Transform;
        Transform to = copy.Transform;
        to.LocalPosition = from.LocalPosition;
        to.LocalEulerAngles = from.LocalEulerAngles;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;

        foreach (Component component in source.Components)
        {
            if (component is Transform || component is DelayedDestroyer || component.IsDestroyed)
            {
                continue;
            }

            Component clone = component.ShallowCopy();
            copy.AddComponent(clone);
            map[component] = clone;
            copies.Add((component, clone));
        }

        for (int i = 0; i < from.ChildCount; i++)
        {
            CopyTree(from.GetChild(i).GameObject, to, scene, map, copies);
        }

        copy.SetActive(source.ActiveSelf);
        return copy;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (FieldInfo field in ReferenceFields.GetOrAdd(copy.GetType(), FindReferenceFields))
        {
            object? value = field.GetValue(copy);
            switch (value)
            {
                case null:
                    break;
                case GameObject or Component:
                    if (map.TryGetValue(value, out object? mapped))
                    {
                        field.SetValue(copy, mapped);
                    }

                    break;
                case Array array:
                    field.SetValue(copy, RemapArray(array, map));
                    break;
                case IList list when field.FieldType.IsGenericType:
                    field.SetValue(copy, RemapList(list, field.FieldType, map));
                    break;
            }
        }
    }

    private static Array RemapArray(Array source, Dictionary<object, object> map)
    {
        var result = (Array)source.Clone();
        for (int i = 0; i < result.Length; i++)
        {
            object? item = result.GetValue(i);
            if (item is not null && map.TryGetValue(item, out object? mapped))
            {
                result.SetValue(mapped, i);
            }
        }

        return result;
    }

    private static IList RemapList(IList source, Type listType, Dictionary<object, object> map)
    {
        var result = (IList)Activator.CreateInstance(listType)!;
        foreach (object? item in source)
        {
            result.Add(item is not null && map.TryGetValue(item, out object? mapped) ? mapped : item);
        }

        return result;
    }

    private static FieldInfo[] FindReferenceFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (Type? t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (IsObjectReference(f.FieldType))
                {
                    fields.Add(f);
                }
            }
        }

        return fields.ToArray();
    }

    private static bool IsObjectReference(Type t)
    {
        if (typeof(GameObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t))
        {
            return true;
        }

        if (t.IsArray)
        {
            return IsObjectReference(t.GetElementType()!);
        }

        return t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) && IsObjectReference(t.GetGenericArguments()[0]);
    }
}
