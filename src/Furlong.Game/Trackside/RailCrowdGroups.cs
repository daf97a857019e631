using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Content;
using Furlong.Game.Content.Track;

namespace Furlong.Game.Trackside;

/// <summary>
/// The rail crowd's figures, a handful to a mesh so that a group is one draw: each group made in
/// two poses, arms down and arms up, the same people in the same clothes. Made once per run.
/// </summary>
public static class RailCrowdGroups
{
    /// <summary>People in a group, and the space between two of them along the rail.</summary>
    public const int PerGroup = 5;
    public const float Spacing = 1.05f;

    /// <summary>Different groups made, used in turn along the rail.</summary>
    public const int Kinds = 6;

    private static readonly Lazy<(Mesh Calm, Mesh Cheering)[]> s_groups = new(Make);

    /// <summary>Group <paramref name="kind"/>'s two poses; the group stands along local Z, facing −X.</summary>
    public static (Mesh Calm, Mesh Cheering) Group(int kind) => s_groups.Value[((kind % Kinds) + Kinds) % Kinds];

    private static (Mesh, Mesh)[] Make()
    {
        var random = new ContentRandom(0xC4EE);
        Mesh body = MeshBuilder.Box(new Vector3(0.34f, 0.62f, 0.46f));
        Mesh legs = MeshBuilder.Box(new Vector3(0.28f, 0.8f, 0.36f));
        Mesh head = MeshBuilder.Sphere(0.17f, 6, 4, flat: true);
        Mesh arm = MeshBuilder.Box(new Vector3(0.12f, 0.6f, 0.12f));
        Color trousers = Color.FromHex(0x2F3440);
        var groups = new (Mesh, Mesh)[Kinds];
        for (int k = 0; k < Kinds; k++)
        {
            var calm = new MeshBatch();
            var cheering = new MeshBatch();
            for (int i = 0; i < PerGroup; i++)
            {
                Color clothes = random.Pick(TrackPalette.CrowdClothes);
                Color skin = random.Pick(TrackPalette.Skin);
                float z = (i - ((PerGroup - 1) * 0.5f)) * Spacing + random.Range(-0.15f, 0.15f);
                float x = random.Range(-0.2f, 0.2f);
                float tall = random.Range(0.92f, 1.08f);
                foreach ((MeshBatch batch, bool up) in (ReadOnlySpan<(MeshBatch, bool)>)[(calm, false), (cheering, true)])
                {
                    var at = new Vector3(x, 0f, z);
                    batch.Add(legs, at + new Vector3(0f, 0.4f * tall, 0f), Quaternion.Identity, new Vector3(1f, tall, 1f), trousers);
                    batch.Add(body, at + new Vector3(0f, (0.8f + 0.31f) * tall, 0f), clothes);
                    batch.Add(head, at + new Vector3(0f, (1.42f + 0.17f) * tall, 0f), skin);
                    foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                    {
                        // Down by the sides, or thrown up over the head.
                        var shoulder = at + new Vector3(0f, 1.36f * tall, side * 0.29f);
                        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, up ? side * -0.35f : 0f);
                        Vector3 hang = up ? new Vector3(0f, 0.3f, side * 0.1f) : new Vector3(0f, -0.3f, 0f);
                        batch.Add(arm, shoulder + hang, tilt, Vector3.One, clothes * 0.9f);
                    }
                }
            }

            groups[k] = (calm.Build("RailCrowd")[0], cheering.Build("RailCrowdCheering")[0]);
        }

        return groups;
    }
}
