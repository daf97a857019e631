/*
 * Gives each kind of pick-up its shape by hanging one to three coloured meshes under the root
 * passed in. The methods are independent and keep no state: each places its children around the
 * root's origin through PartObjects.Child and dresses them through PartObjects.Look.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Mathematics;
using Furlong.Engine.Rendering;

namespace Furlong.Game.scenes.parts;

/// <summary>Low-poly looks of the pick-ups, each a few plain shapes under the pick-up's root.</summary>
internal static class PickUpLooks
{
    private static readonly Color Gold = Color.FromHex(0xF5C431);
    private static readonly Color Green = Color.FromHex(0x3CC25A);
    private static readonly Color Red = Color.FromHex(0xE03A3A);
    private static readonly Color White = Color.FromHex(0xFFFFFF);
    private static readonly Color Yellow = Color.FromHex(0xFFE14D);
    private static readonly Color Blue = Color.FromHex(0x3FA9F5);
    private static readonly Color Violet = Color.FromHex(0xB05CFF);

    /// <summary>A coin standing on its edge.</summary>
    public static void Coin(GameObject root)
    {
        GameObject coin = PartObjects.Child(root, "Coin", Vector3.Zero);
        // The cylinder is built upright along y; a quarter turn about x points its flat faces
        // along z, so the coin stands 1.2 high and 0.15 thick.
        coin.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        PartObjects.Look(coin, MeshBuilder.Cylinder(0.6f, 0.15f, 16, color: Gold), Gold);
    }

    /// <summary>A bundle of hay-green feed.</summary>
    public static void Stamina(GameObject root)
    {
        PartObjects.Look(PartObjects.Child(root, "Feed", Vector3.Zero), MeshBuilder.Box(new Vector3(0.9f, 0.9f, 0.9f)), Green);
        // At 0.95 against the feed's 0.9 the band stands out 0.025 on each side; equal widths
        // would put the faces in one plane and make them flicker.
        PartObjects.Look(PartObjects.Child(root, "Band", Vector3.Zero), MeshBuilder.Box(new Vector3(0.95f, 0.2f, 0.95f)), White);
    }

    /// <summary>A red cross on a white tile.</summary>
    public static void Health(GameObject root)
    {
        PartObjects.Look(PartObjects.Child(root, "Tile", Vector3.Zero), MeshBuilder.Box(new Vector3(1.1f, 1.1f, 0.2f)), White);
        // The tile's front is at z = -0.1 and the cross reaches -0.06 - 0.1 = -0.16, so it stands
        // 0.06 proud. Its back ends at 0.04, inside the tile, so the cross shows from the -z side
        // only.
        PartObjects.Look(PartObjects.Child(root, "Upright", new Vector3(0f, 0f, -0.06f)), MeshBuilder.Box(new Vector3(0.3f, 0.85f, 0.2f)), Red);
        PartObjects.Look(PartObjects.Child(root, "Bar", new Vector3(0f, 0f, -0.06f)), MeshBuilder.Box(new Vector3(0.85f, 0.3f, 0.2f)), Red);
    }

    /// <summary>A lightning bolt of two slanted bars.</summary>
    public static void Boost(GameObject root)
    {
        // Both bars lean the same way and sit at opposite offsets, which makes the step of the
        // bolt. Slanted, each spans about 0.83 in height while the centres are 0.6 apart, so they
        // overlap around the origin with no gap.
        GameObject upper = PartObjects.Child(root, "BoltUpper", new Vector3(0.1f, 0.3f, 0f));
        upper.Transform.LocalRotation = Rotation.Euler(0f, 0f, -25f);
        PartObjects.Look(upper, MeshBuilder.Box(new Vector3(0.25f, 0.8f, 0.2f)), Yellow);
        GameObject lower = PartObjects.Child(root, "BoltLower", new Vector3(-0.1f, -0.3f, 0f));
        lower.Transform.LocalRotation = Rotation.Euler(0f, 0f, -25f);
        PartObjects.Look(lower, MeshBuilder.Box(new Vector3(0.25f, 0.8f, 0.2f)), Yellow);
    }

    /// <summary>An hourglass: two cones tip to tip.</summary>
    public static void SlowMotion(GameObject root)
    {
        // The first radius is the lower end, so this cone widens upward and the other mirrors it.
        // Each is 0.6 high and centred 0.3 from the origin, so the 0.05 necks meet at y = 0.
        PartObjects.Look(PartObjects.Child(root, "Top", new Vector3(0f, 0.3f, 0f)), MeshBuilder.Cylinder(0.05f, 0.6f, 12, topRadius: 0.45f, color: Blue), Blue);
        PartObjects.Look(PartObjects.Child(root, "Bottom", new Vector3(0f, -0.3f, 0f)), MeshBuilder.Cylinder(0.45f, 0.6f, 12, topRadius: 0.05f, color: Blue), Blue);
    }

    /// <summary>A violet gem.</summary>
    public static void Revive(GameObject root)
    {
        PartObjects.Look(PartObjects.Child(root, "Gem", Vector3.Zero), MeshBuilder.Sphere(0.6f, 6, 4, color: Violet, flat: true), Violet);
    }
}
