using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// Small helpers the part builders share: a child that is a template child when its parent is a
/// template (so one builder makes both scene objects and templates), and a plain coloured look.
/// </summary>
internal static class PartObjects
{
    /// <summary>A root in the scene being built, or a detached template.</summary>
    public static GameObject Root(string name, bool asTemplate, Transform? parent = null) =>
        asTemplate ? GameObject.CreateTemplate(name) : new GameObject(name, parent);

    public static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        GameObject child = parent.IsTemplate ? GameObject.CreateTemplateChild(name, parent) : new GameObject(name, parent.Transform);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>Draws <paramref name="mesh"/> on the object itself in one flat colour.</summary>
    public static MeshRenderer Look(GameObject obj, Mesh mesh, Color color)
    {
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(obj.Name, color);
        return renderer;
    }
}
