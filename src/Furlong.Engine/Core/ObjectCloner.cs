/*
 * Clones in two passes that share one map from each original object, transform and component to
 * its copy. CopyTree walks the source depth first, creating objects, copying components and
 * filling the map. Remap then rewrites reference, array and list fields, which has to wait for the
 * full map because a field may point to a part of the tree copied later. OnCloned comes last for
 * each copied component, and the whole run sits between the scene's BeginDeferral and EndDeferral.
 */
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
/// copies; references outside it are kept. Arrays and lists are the copy's own (a copy that adds
/// to its list leaves the template's alone); other objects a field holds (meshes, clips, curves)
/// are shared. Awake and OnEnable run once every field is in place.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> CopiedFields = new();

    public static GameObject Clone(GameObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (template.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot copy {template.Name}: it has been destroyed.");
        }

        // The parent's scene wins. With no parent, or a parent inside a template (whose Scene is
        // null), the copy goes to the scene that takes new objects.
        Scene scene = parent?.GameObject.Scene ?? GameHost.Current.Scenes.SceneForNewObjects;
        // Keys compare by identity, so an Equals override, such as GameObject's treatment of
        // destroyed objects, plays no part in lookups.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<(Component Original, Component Copy)>();
        scene.BeginDeferral();
        try
        {
            GameObject root = CopyTree(template, parent, scene, map, copies);
            // These are world values written after parenting, so the setters convert them to local
            // ones. Descendants keep their copied local values and move with the root.
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            foreach ((Component original, Component copy) in copies)
            {
                Remap(copy, map);
            }

            // A separate loop, so that each OnCloned sees a tree in which the fields of every copy
            // are already remapped.
            foreach ((Component original, Component copy) in copies)
            {
                copy.OnCloned(original);
            }

            return root;
        }
        finally
        {
            // In a finally block so that a failed copy does not leave the scene deferring.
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
        to.CopyLocalFrom(from);

        foreach (Component component in source.Components)
        {
            // The new object already has its own Transform, mapped above. A destroyed component
            // gets no map entry, so fields that refer to it keep the original reference.
            if (component is Transform || component.IsDestroyed)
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

        // Runs after the children are attached, so switching off an inactive source's copy also
        // refreshes the active state of the copied subtree.
        copy.SetActive(source.ActiveSelf);
        return copy;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (FieldInfo field in CopiedFields.GetOrAdd(copy.GetType(), FindCopiedFields))
        {
            object? value = field.GetValue(copy);
            switch (value)
            {
                case null:
                    break;
                case GameObject or Component:
                    // A miss means the target lies outside the copied tree, and the field keeps
                    // the reference it has.
                    if (map.TryGetValue(value, out object? mapped))
                    {
                        field.SetValue(copy, mapped);
                    }

                    break;
                // Must come before the IList case: arrays implement IList too, but CopyList relies
                // on a generic argument that an array type does not have.
                case Array array:
                    field.SetValue(copy, CopyArray(array, map));
                    break;
                case IList list:
                    field.SetValue(copy, CopyList(list, map));
                    break;
            }
        }
    }

    private static Array CopyArray(Array source, Dictionary<object, object> map)
    {
        // Clone is shallow, so the elements are still the originals until the loop swaps them:
        // [inside, outside, null] becomes [copy of inside, outside, null].
        var result = (Array)source.Clone();
        if (!CanHoldObjects(source.GetType().GetElementType()!))
        {
            return result;
        }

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

    private static IList CopyList(IList source, Dictionary<object, object> map)
    {
        Type listType = source.GetType();
        // Passes the source to the list type's copying constructor, which gives the new list its
        // own storage with the same elements in the same order.
        var result = (IList)Activator.CreateInstance(listType, source)!;
        if (!CanHoldObjects(listType.GetGenericArguments()[0]))
        {
            return result;
        }

        for (int i = 0; i < result.Count; i++)
        {
            object? item = result[i];
            if (item is not null && map.TryGetValue(item, out object? mapped))
            {
                result[i] = mapped;
            }
        }

        return result;
    }

    // An element of this type may be an object or component of the tree.
    private static bool CanHoldObjects(Type element) =>
        element == typeof(object) || typeof(GameObject).IsAssignableFrom(element) || typeof(Component).IsAssignableFrom(element);

    private static FieldInfo[] FindCopiedFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // Goes up one level at a time with DeclaredOnly because reflection on a derived type
        // leaves out the private fields of its bases. Stopping at Behaviour and Component keeps
        // the fields those two declare out of the remapping.
        for (Type? t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (IsCopied(f.FieldType))
                {
                    fields.Add(f);
                }
            }
        }

        return fields.ToArray();
    }

    // Objects and components (remapped), arrays and lists (copied, their objects remapped).
    private static bool IsCopied(Type t) =>
        typeof(GameObject).IsAssignableFrom(t)
        || typeof(Component).IsAssignableFrom(t)
        || t.IsArray
        || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>));
}
