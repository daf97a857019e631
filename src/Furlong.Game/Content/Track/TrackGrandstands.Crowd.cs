using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Track;

public static partial class TrackGrandstands
{
    /// <summary>
    /// How near the crowd is drawn as blocky figures; farther off, each figure is only the faces
    /// it turns to the track. A full crowd is over 26,000 triangles, more than the rest of what a
    /// race camera sees on the home straight, and from this far a figure is a few pixels across.
    /// </summary>
    public const float CrowdDetailDistance = 40f;

    private static readonly Vector3 s_bodySize = new(0.42f, 0.62f, 0.55f);
    private static readonly Vector3 s_headSize = new(0.28f, 0.3f, 0.28f);
    private static readonly Vector3 s_armSize = new(0.12f, 0.55f, 0.12f);

    private static readonly (Mesh Body, Mesh Head, Mesh Arm) s_blocks = (OpenBox(s_bodySize), OpenBox(s_headSize), OpenBox(s_armSize));
    private static readonly (Mesh Body, Mesh Head, Mesh Arm) s_cards = (Card(s_bodySize), Card(s_headSize), Card(s_armSize));

    /// <summary>
    /// The crowd of every stand, twice: as blocky figures for up close and as flat cards, the same
    /// people in the same places and colours, for beyond <see cref="CrowdDetailDistance"/>.
    /// </summary>
    public static (IReadOnlyList<Mesh> Near, IReadOnlyList<Mesh> Far) BuildCrowd()
    {
        var random = new ContentRandom(0x57A4D);
        var near = new MeshBatch();
        var far = new MeshBatch();
        foreach ((float z0, float z1, int tiers, _) in s_stands)
        {
            for (int k = 0; k < tiers; k++)
            {
                (float x0, float top) = Tier(k);
                AddCrowdRow(near, far, random, x0 + 0.8f, top, z0 + 0.8f, z1 - 0.8f);
            }
        }

        return (near.Build("Crowd"), far.Build("CrowdFar"));
    }

    /// <summary>One row of spectators on a tier, all facing the track; some seats are empty, some fans stand and cheer.</summary>
    private static void AddCrowdRow(MeshBatch near, MeshBatch far, ContentRandom random, float x, float floor, float z0, float z1)
    {
        for (float z = z0; z <= z1; z += SeatSpacing)
        {
            if (random.NextFloat() < 0.12f)
            {
                continue;
            }

            var clothes = random.Pick(TrackPalette.CrowdClothes) * random.Range(0.85f, 1.05f);
            var skin = random.Pick(TrackPalette.Skin);
            var spot = new Vector3(x + random.Range(-0.15f, 0.15f), floor, z + random.Range(-0.2f, 0.2f));
            bool standing = random.NextFloat() < 0.35f;
            float bodyY = standing ? 0.55f : 0.35f;
            float scale = random.Range(0.9f, 1.1f);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(-0.3f, 0.3f));
            var size = new Vector3(scale);
            Vector3 body = spot + new Vector3(0f, bodyY * scale + 0.31f * scale, 0f);
            Vector3 head = spot + new Vector3(0f, (bodyY + 0.62f + 0.17f) * scale, 0f);
            near.Add(s_blocks.Body, body, turn, size, clothes);
            far.Add(s_cards.Body, body, turn, size, clothes);
            near.Add(s_blocks.Head, head, turn, size, skin);
            far.Add(s_cards.Head, head, turn, size, skin);

            if (standing && random.NextFloat() < 0.5f)
            {
                // Both arms up.
                foreach (float side in (float[])[-0.33f, 0.33f])
                {
                    Vector3 arm = spot + Vector3.Transform(new Vector3(0f, (bodyY + 0.9f) * scale, side * scale), turn);
                    near.Add(s_blocks.Arm, arm, turn, size, clothes);
                    far.Add(s_cards.Arm, arm, turn, size, clothes);
                }
            }
        }
    }

    /// <summary>
    /// A box without its bottom and its back (+X) face: the crowd is only ever seen from the
    /// track, and the faces saved are a third of its vertices.
    /// </summary>
    private static Mesh OpenBox(Vector3 size)
    {
        var h = size * 0.5f;
        var w = new MeshWriter();
        var c = Color.White;
        // Front (−X), top, and the two ends, each wound clockwise seen from outside.
        AddFront(w, h, c);
        w.AddFlatQuad(new(-h.X, h.Y, -h.Z), new(-h.X, h.Y, h.Z), new(h.X, h.Y, h.Z), new(h.X, h.Y, -h.Z), c);
        w.AddFlatQuad(new(-h.X, -h.Y, -h.Z), new(-h.X, h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(h.X, -h.Y, -h.Z), c);
        w.AddFlatQuad(new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, h.Z), new(h.X, h.Y, h.Z), new(-h.X, h.Y, h.Z), c);
        return w.ToMesh("CrowdBlock");
    }

    /// <summary>Only the face a figure turns to the track: what is left of a block seen from far off.</summary>
    private static Mesh Card(Vector3 size)
    {
        var w = new MeshWriter();
        AddFront(w, size * 0.5f, Color.White);
        return w.ToMesh("CrowdCard");
    }

    private static void AddFront(MeshWriter w, Vector3 h, Color c) =>
        w.AddFlatQuad(new(-h.X, -h.Y, -h.Z), new(-h.X, -h.Y, h.Z), new(-h.X, h.Y, h.Z), new(-h.X, h.Y, -h.Z), c);
}
