using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.scenes.level;

/// <summary>
/// A plain box horse with a rider, facing +Z with its hooves at y = 0: the look of a runner until
/// the content kit's jointed horses take its place.
/// </summary>
public static class StandInHorse
{
    private static readonly Color s_rider = Color.FromHex(0xE9E4D8);
    private static readonly Color s_hoof = Color.FromHex(0x2E2620);

    // Colours live in the vertices; one plain material serves every part.
    private static readonly Material s_vertexColours = new("StandInHorse", Color.White);

    /// <summary>Adds the horse's parts as children of <paramref name="model"/>.</summary>
    public static void Build(GameObject model, Color coat, Color silks)
    {
        Part(model, "Body", new Vector3(0f, 1.55f, 0f), new Vector3(1.1f, 1.0f, 2.6f), coat);
        Part(model, "Neck", new Vector3(0f, 2.2f, 1.2f), new Vector3(0.55f, 1.1f, 0.6f), coat);
        Part(model, "Head", new Vector3(0f, 2.65f, 1.7f), new Vector3(0.5f, 0.5f, 1.0f), coat);
        Part(model, "Tail", new Vector3(0f, 1.7f, -1.45f), new Vector3(0.2f, 0.8f, 0.3f), s_hoof);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.35f : 0.35f;
            float z = i < 2 ? 0.95f : -0.95f;
            Part(model, "Leg" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(x, 0.55f, z), new Vector3(0.25f, 1.1f, 0.28f), coat);
        }

        Part(model, "Rider", new Vector3(0f, 2.45f, 0.1f), new Vector3(0.6f, 0.9f, 0.45f), silks);
        Part(model, "RiderHead", new Vector3(0f, 3.1f, 0.15f), new Vector3(0.38f, 0.38f, 0.38f), s_rider);
    }

    private static void Part(GameObject model, string name, Vector3 at, Vector3 size, Color color)
    {
        var part = new GameObject(name, model.Transform);
        part.Transform.LocalPosition = at;
        MeshRenderer renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(size, color, name);
        renderer.Material = s_vertexColours;
    }
}
