using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Content.Models;
using Furlong.Game.Fx;
using Furlong.Game.Race.Contacts;

namespace Furlong.Game.Scenes.Parts;

/// <summary>The pick-ups' looks: the content kit's meshes, colours baked in, on a child of the pick-up's root.</summary>
internal static class PickUpLooks
{
    private static readonly Color SparkleColour = Color.FromHex(0xFFF3B0);

    // Out from the coin's centre: a star of six, tilted a little toward the camera behind.
    private static readonly System.Numerics.Vector3[] s_sparkleDirections =
    [
        new(0f, 1f, 0f), new(0.87f, 0.5f, -0.2f), new(0.87f, -0.5f, 0.2f),
        new(0f, -1f, -0.2f), new(-0.87f, -0.5f, 0.2f), new(-0.87f, 0.5f, -0.2f),
    ];

    /// <summary>The coin, with the sparkles and the fade it shows when collected.</summary>
    public static void Coin(GameObject root)
    {
        Look(root, "Coin", PickUpMeshes.Coin());
        CoinCollectFade fade = root.AddComponent<CoinCollectFade>();
        fade.Mover = root.GetComponent<translatee>();
        fade.CoinLook = root.Transform.Find("Coin");
        fade.SparkleDirections = s_sparkleDirections;
        fade.Sparkles = new Transform[s_sparkleDirections.Length];
        Mesh spark = MeshBuilder.Box(0.22f, Color.White, "Sparkle");
        for (int i = 0; i < s_sparkleDirections.Length; i++)
        {
            GameObject sparkle = PartObjects.Child(root, "Sparkle" + i, System.Numerics.Vector3.Zero);
            sparkle.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromYawPitchRoll(0.6f, 0.6f, 0.8f);
            PartObjects.Look(sparkle, spark, SparkleColour).Material!.Unlit = true;
            sparkle.SetActive(false);
            fade.Sparkles[i] = sparkle.Transform;
        }
    }

    public static void Stamina(GameObject root) => Look(root, "Carrot", PickUpMeshes.Carrot());

    public static void Health(GameObject root) => Look(root, "Cross", PickUpMeshes.HealthCross());

    public static void Boost(GameObject root) => Look(root, "Bolt", PickUpMeshes.LightningBolt());

    public static void SlowMotion(GameObject root) => Look(root, "Hourglass", PickUpMeshes.Hourglass());

    public static void Revive(GameObject root) => Look(root, "Heart", PickUpMeshes.Heart());

    private static void Look(GameObject root, string name, Mesh mesh) =>
        PartObjects.Look(PartObjects.Child(root, name, System.Numerics.Vector3.Zero), mesh, Color.White);
}
