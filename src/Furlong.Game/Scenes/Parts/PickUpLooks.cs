using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Content.Models;

namespace Furlong.Game.Scenes.Parts;

/// <summary>The pick-ups' looks: the content kit's meshes, colours baked in, on a child of the pick-up's root.</summary>
internal static class PickUpLooks
{
    public static void Coin(GameObject root) => Look(root, "Coin", PickUpMeshes.Coin());

    public static void Stamina(GameObject root) => Look(root, "Carrot", PickUpMeshes.Carrot());

    public static void Health(GameObject root) => Look(root, "Cross", PickUpMeshes.HealthCross());

    public static void Boost(GameObject root) => Look(root, "Bolt", PickUpMeshes.LightningBolt());

    public static void SlowMotion(GameObject root) => Look(root, "Hourglass", PickUpMeshes.Hourglass());

    public static void Revive(GameObject root) => Look(root, "Heart", PickUpMeshes.Heart());

    private static void Look(GameObject root, string name, Mesh mesh) =>
        PartObjects.Look(PartObjects.Child(root, name, System.Numerics.Vector3.Zero), mesh, Color.White);
}
