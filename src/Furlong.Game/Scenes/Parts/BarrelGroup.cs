using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Content.Models;
using Furlong.Game.Race.Contacts;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// A barrel group: a root with <see cref="instantiate_barrel"/> whose first child holds three
/// barrels (tag "barrel", loose bodies the mount scatters) across one lane. A hit group is
/// replaced by a copy of the group template, so every barrel group has one.
/// </summary>
public static class BarrelGroup
{
    /// <summary>The content kit's barrel: a unit high, bellied to this radius.</summary>
    public const float BarrelRadius = 0.46f;
    public const float BarrelHeight = 1f;

    // Across the lane, the middle barrel a little further on.
    private static readonly Vector3[] BarrelPlaces = [new(-1.3f, 0f, 0f), new(0f, 0f, 0.6f), new(1.3f, 0f, 0f)];

    /// <summary>
    /// A barrel group in the scene being built, replaced from <paramref name="groupTemplate"/> after
    /// each hit. Its root is a root of the scene: a hit barrel tells the top of its own tree to
    /// replace its group, so groups gathered under a common parent would all be replaced together.
    /// </summary>
    public static GameObject Build(string name, Vector3 position, Quaternion rotation, GameObject groupTemplate)
    {
        var root = new GameObject(name);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        instantiate_barrel barrels = root.AddComponent<instantiate_barrel>();
        barrels.barrel_grp = groupTemplate;
        FillGroup(PartObjects.Child(root, "Barrels", Vector3.Zero));
        return root;
    }

    /// <summary>The template of one group of barrels (shared by every barrel group of a scene).</summary>
    public static GameObject GroupTemplate(string name = "BarrelGroupTemplate")
    {
        GameObject group = GameObject.CreateTemplate(name);
        FillGroup(group);
        return group;
    }

    private static void FillGroup(GameObject group)
    {
        Mesh mesh = PropMeshes.Barrel();
        for (int i = 0; i < BarrelPlaces.Length; i++)
        {
            GameObject barrel = PartObjects.Child(group, "Barrel" + (i + 1), BarrelPlaces[i] + new Vector3(0f, BarrelHeight / 2f, 0f));
            barrel.Tag = Tags.barrel;
            BoxCollider box = barrel.AddComponent<BoxCollider>();
            box.Size = new Vector3(BarrelRadius * 2f, BarrelHeight, BarrelRadius * 2f);
            barrel.AddComponent<Rigidbody>().Mass = 2f;
            // The mesh stands on its own origin; the barrel's object sits at its middle.
            PartObjects.Look(PartObjects.Child(barrel, "Look", new Vector3(0f, -BarrelHeight / 2f, 0f)), mesh, Color.White);
        }
    }
}
