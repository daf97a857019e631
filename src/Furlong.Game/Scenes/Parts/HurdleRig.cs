using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Content.Models;
using Furlong.Game.Race.Contacts;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// A hurdle one lane wide: a root with <see cref="RodForceApplier"/> whose first three children
/// are the rods (tag "Hurdle", loose rigid bodies that fall when knocked), then the frame (tag
/// "HurdleFrame", two posts that go back in place once at rest) and the jump sensor behind it,
/// which rates a clean jump. The root faces the direction of running (+Z).
/// </summary>
public static class HurdleRig
{
    /// <summary>Rod heights above the ground, top rod first (the order the rods are pushed in).</summary>
    public static readonly float[] RodHeights = [1.5f, 1.05f, 0.6f];

    public const float RodLength = 4f;
    public const float RodThickness = 0.16f;
    public const float PostHeight = 1.7f;

    /// <summary>Posts stand just outside the rods, inside the lane's own width.</summary>
    public const float PostOffset = 2.15f;

    /// <summary>The sensor waits this far past the rods; the mount reaches it only by clearing them (or passing beside them).</summary>
    public const float SensorDistance = 3f;

    private static readonly Color PostColor = Color.FromHex(0xF5F3EE);
    private static readonly Color FootColor = Color.FromHex(0xD8322C);

    /// <summary>A hurdle standing in the scene being built.</summary>
    public static GameObject Build(string name, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        GameObject root = Make(name, asTemplate: false, parent);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        return root;
    }

    /// <summary>A hurdle template, for replacements copied in where a hit hurdle stood.</summary>
    public static GameObject Template(string name) => Make(name, asTemplate: true, null);

    /// <summary>Hit hurdles are replaced by a fresh copy of <paramref name="template"/> 5 s after the hit.</summary>
    public static void ReplaceWhenHit(GameObject hurdle, GameObject template)
    {
        RodForceApplier rods = hurdle.GetComponent<RodForceApplier>()
            ?? throw new ArgumentException($"{hurdle.Name} is not a hurdle.", nameof(hurdle));
        rods.InstantiateCloneOnHit = true;
        rods.HurdlePrefab = template;
    }

    private static GameObject Make(string name, bool asTemplate, Transform? parent)
    {
        GameObject root = PartObjects.Root(name, asTemplate, parent);
        root.AddComponent<RodForceApplier>();
        for (int i = 0; i < RodHeights.Length; i++)
        {
            AddRod(root, i);
        }

        AddFrame(root);
        AddSensor(root);
        return root;
    }

    private static void AddRod(GameObject root, int index)
    {
        GameObject rod = PartObjects.Child(root, "Rod" + (index + 1), new Vector3(0f, RodHeights[index], 0f));
        rod.Tag = Tags.Hurdle;
        BoxCollider box = rod.AddComponent<BoxCollider>();
        box.Size = new Vector3(RodLength, RodThickness, RodThickness);
        rod.AddComponent<Rigidbody>().Mass = 1f;
        // The content kit's banded rod spans the whole dirt; this one spans a lane.
        GameObject look = PartObjects.Child(rod, "Look", Vector3.Zero);
        look.Transform.LocalScale = new Vector3(RodLength / PropMeshes.HurdleRodLength, 1f, 1f);
        PartObjects.Look(look, PropMeshes.HurdleRod(), Color.White);
    }

    private static void AddFrame(GameObject root)
    {
        GameObject frame = PartObjects.Child(root, "Frame", Vector3.Zero);
        frame.Tag = Tags.HurdleFrame;
        frame.AddComponent<Rigidbody>().Mass = 4f;
        frame.AddComponent<HurdleFrameTransformManager>();
        var postSize = new Vector3(0.2f, PostHeight, 0.2f);
        for (int side = -1; side <= 1; side += 2)
        {
            BoxCollider post = frame.AddComponent<BoxCollider>();
            post.Size = postSize;
            post.Center = new Vector3(side * PostOffset, PostHeight / 2f, 0f);
            GameObject look = PartObjects.Child(frame, side < 0 ? "LeftPost" : "RightPost", post.Center);
            PartObjects.Look(look, MeshBuilder.Box(postSize), PostColor);
            GameObject foot = PartObjects.Child(frame, side < 0 ? "LeftFoot" : "RightFoot", new Vector3(side * PostOffset, 0.07f, 0f));
            PartObjects.Look(foot, MeshBuilder.Box(new Vector3(0.22f, 0.14f, 1.1f)), FootColor);
        }
    }

    private static void AddSensor(GameObject root)
    {
        GameObject sensor = PartObjects.Child(root, "JumpSensor", new Vector3(0f, 0f, SensorDistance));
        sensor.AddComponent<ExcellentJumpManager>();
        BoxCollider zone = sensor.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(RodLength + 0.4f, 6f, 1f);
        zone.Center = new Vector3(0f, 3f, 0f);
    }
}
