using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Track;

/// <summary>
/// The stands along the outside of the home straight, facing the finish line: a covered main
/// stand and two open side stands, packed with a crowd of small blocky figures (see
/// <see cref="BuildCrowd"/>).
/// </summary>
public static partial class TrackGrandstands
{
    private const float FrontX = 13f;
    private const float TierDepth = 2.2f;
    private const float TierRise = 0.85f;
    private const float SeatSpacing = 1.25f;

    private const int MainTiers = 8;
    private const float RoofTiltDegrees = 5f;

    // The main stand, then the two side stands: where each runs along the straight, and how many tiers it has.
    private static readonly (float Z0, float Z1, int Tiers, bool Roofed)[] s_stands =
        [(-70f, 70f, MainTiers, true), (-190f, -105f, 5, false), (105f, 190f, 5, false)];

    /// <summary>The stands themselves, without their crowd.</summary>
    public static IReadOnlyList<Mesh> Build()
    {
        var batch = new MeshBatch();
        foreach ((float z0, float z1, int tiers, bool roofed) in s_stands)
        {
            AddStand(batch, z0, z1, tiers, roofed);
        }

        return batch.Build("Grandstands");
    }

    /// <summary>Where tier <paramref name="k"/> of a stand begins towards the back, and the height of its step.</summary>
    private static (float X0, float Top) Tier(int k) => (FrontX + 1f + k * TierDepth, 1f + k * TierRise);

    private static void AddStand(MeshBatch batch, float z0, float z1, int tiers, bool roofed)
    {
        float length = z1 - z0, mid = 0.5f * (z0 + z1);
        float backX = FrontX + 1f + tiers * TierDepth;
        // The front wall the crowd leans on.
        batch.Add(MeshBuilder.Box(new Vector3(0.5f, 1.2f, length)), new Vector3(FrontX, 0.6f, mid), TrackPalette.StandConcrete);
        var seat = MeshBuilder.Box(new Vector3(0.55f, 0.35f, length - 0.4f));
        for (int k = 0; k < tiers; k++)
        {
            (float x0, float top) = Tier(k);
            batch.Add(MeshBuilder.Box(new Vector3(TierDepth, top, length)), new Vector3(x0 + TierDepth * 0.5f, top * 0.5f, mid),
                TrackPalette.StandConcrete * (k % 2 == 0 ? 1f : 0.94f));
            batch.Add(seat, new Vector3(x0 + 1.35f, top + 0.17f, mid), TrackPalette.StandSeat);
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
}
