using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Track;

/// <summary>
/// The stands along the outside of the home straight, facing the finish line: a covered main
/// stand and two open side stands, packed with a crowd of small blocky figures baked in.
/// </summary>
public static class TrackGrandstands
{
    private const float FrontX = 13f;
    private const float TierDepth = 2.2f;
    private const float TierRise = 0.85f;
    private const float SeatSpacing = 1.25f;

    private const int MainTiers = 8;
    private const float RoofTiltDegrees = 5f;

    private static readonly Mesh s_body = OpenBox(new Vector3(0.42f, 0.62f, 0.55f));
    private static readonly Mesh s_head = OpenBox(new Vector3(0.28f, 0.3f, 0.28f));
    private static readonly Mesh s_arm = OpenBox(new Vector3(0.12f, 0.55f, 0.12f));

    public static IReadOnlyList<Mesh> Build()
    {
        var random = new ContentRandom(0x57A4D);
        var batch = new MeshBatch();
        AddStand(batch, random, -70f, 70f, tiers: MainTiers, roofed: true);
        AddStand(batch, random, -190f, -105f, tiers: 5, roofed: false);
        AddStand(batch, random, 105f, 190f, tiers: 5, roofed: false);
        return batch.Build("Grandstands");
    }

    private static void AddStand(MeshBatch batch, ContentRandom random, float z0, float z1, int tiers, bool roofed)
    {
        float length = z1 - z0, mid = 0.5f * (z0 + z1);
        float backX = FrontX + 1f + tiers * TierDepth;
        // The front wall the crowd leans on.
        batch.Add(MeshBuilder.Box(new Vector3(0.5f, 1.2f, length)), new Vector3(FrontX, 0.6f, mid), TrackPalette.StandConcrete);
        var seat = MeshBuilder.Box(new Vector3(0.55f, 0.35f, length - 0.4f));
        for (int k = 0; k < tiers; k++)
        {
            float x0 = FrontX + 1f + k * TierDepth;
            float top = 1f + k * TierRise;
            batch.Add(MeshBuilder.Box(new Vector3(TierDepth, top, length)), new Vector3(x0 + TierDepth * 0.5f, top * 0.5f, mid),
                TrackPalette.StandConcrete * (k % 2 == 0 ? 1f : 0.94f));
            batch.Add(seat, new Vector3(x0 + 1.35f, top + 0.17f, mid), TrackPalette.StandSeat);
            AddCrowdRow(batch, random, x0 + 0.8f, top, z0 + 0.8f, z1 - 0.8f);
        }

        float wallHeight = WallHeight(tiers, roofed);
        batch.Add(MeshBuilder.Box(new Vector3(0.6f, wallHeight, length)), new Vector3(backX + 0.3f, wallHeight * 0.5f, mid), TrackPalette.StandConcrete * 0.9f);

        // Side walls follow the steps: a slanted outline pushed out into a slab.
        Vector2[] outline = [new(FrontX - 0.25f, 0f), new(backX + 0.6f, 0f), new(backX + 0.6f, wallHeight), new(FrontX + 1f, 1.2f + TierRise),
            new(FrontX - 0.25f, 1.2f)];
        var sideWall = MeshBuilder.Extrusion(outline, 0.6f, TrackPalette.StandConcrete * 0.85f);
        batch.Add(sideWall, new Vector3(0f, 0f, z0 - 0.3f), Color.White);
        batch.Add(sideWall, new Vector3(0f, 0f, z1 + 0.3f), Color.White);

        if (!roofed)
        {
            return;
        }

        // The roof leans up towards the track, carried on a row of slim columns at its front.
        float roofDepth = RoofDepth(tiers);
        float tilt = RoofTiltDegrees * MathF.PI / 180f;
        var roofTilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -tilt);
        float roofCentreY = wallHeight + 0.3f + roofDepth * 0.5f * MathF.Sin(tilt);
        batch.Add(MeshBuilder.Box(new Vector3(roofDepth, 0.45f, length + 4f)),
            new Vector3(FrontX - 1.5f + roofDepth * 0.5f, roofCentreY, mid), roofTilt, Vector3.One, TrackPalette.StandRoof);
        float columnHeight = MainRoofFrontTop - 0.5f;
        var column = MeshBuilder.Box(new Vector3(0.35f, columnHeight, 0.35f));
        for (float z = z0; z <= z1 + 0.1f; z += 20f)
        {
            batch.Add(column, new Vector3(FrontX - 0.6f, columnHeight * 0.5f, z), TrackPalette.StandSteel);
        }
    }

    /// <summary>Height of the main stand's roof at its front edge, where its flags stand.</summary>
    public static float MainRoofFrontTop
    {
        get
        {
            float tilt = RoofTiltDegrees * MathF.PI / 180f;
            return WallHeight(MainTiers, true) + 0.3f + RoofDepth(MainTiers) * MathF.Sin(tilt) + 0.2f;
        }
    }

    /// <summary>Where the main stand's roof ends towards the track.</summary>
    public static float MainRoofFrontX => FrontX - 1.5f;

    private static float WallHeight(int tiers, bool roofed) => 1f + tiers * TierRise + (roofed ? 4.5f : 1.6f);

    private static float RoofDepth(int tiers) => tiers * TierDepth + 3.7f;

    /// <summary>One row of spectators on a tier, all facing the track; some seats are empty, some fans stand and cheer.</summary>
    private static void AddCrowdRow(MeshBatch batch, ContentRandom random, float x, float floor, float z0, float z1)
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
            batch.Add(s_body, spot + new Vector3(0f, bodyY * scale + 0.31f * scale, 0f), turn, new Vector3(scale), clothes);
            batch.Add(s_head, spot + new Vector3(0f, (bodyY + 0.62f + 0.17f) * scale, 0f), turn, new Vector3(scale), skin);
            if (standing && random.NextFloat() < 0.5f)
            {
                // Both arms up.
                foreach (float side in (float[])[-0.33f, 0.33f])
                {
                    batch.Add(s_arm, spot + Vector3.Transform(new Vector3(0f, (bodyY + 0.9f) * scale, side * scale), turn), turn, new Vector3(scale), clothes);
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
        w.AddFlatQuad(new(-h.X, -h.Y, -h.Z), new(-h.X, -h.Y, h.Z), new(-h.X, h.Y, h.Z), new(-h.X, h.Y, -h.Z), c);
        w.AddFlatQuad(new(-h.X, h.Y, -h.Z), new(-h.X, h.Y, h.Z), new(h.X, h.Y, h.Z), new(h.X, h.Y, -h.Z), c);
        w.AddFlatQuad(new(-h.X, -h.Y, -h.Z), new(-h.X, h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(h.X, -h.Y, -h.Z), c);
        w.AddFlatQuad(new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, h.Z), new(h.X, h.Y, h.Z), new(-h.X, h.Y, h.Z), c);
        return w.ToMesh("CrowdBlock");
    }
}
