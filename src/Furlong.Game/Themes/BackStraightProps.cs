/*
 * Walks a fixed stretch of track, asks PropKit where the ground can carry a prop, and adds
 * coloured copies of PropKit's shared shapes to one batch. A single seeded random source feeds
 * positions, sizes and colours in sequence, so adding, removing or reordering a draw changes what
 * is placed after it.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Content;

namespace Furlong.Game.Themes;

/// <summary>
/// The back straight's country: a hedge along the outer side, barns in the fields behind it, a
/// village on the skyline with its church spire, and marquee tents on the infield.
/// </summary>
internal static class BackStraightProps
{
    private static readonly Color Hedge = Color.FromHex(0x3E6B2E);
    private static readonly Color BarnRed = Color.FromHex(0x9C3B2C);
    private static readonly Color BarnRoof = Color.FromHex(0x4A4642);
    private static readonly Color[] HouseWalls = [Color.FromHex(0xE8DCC4), Color.FromHex(0xD9C8A8), Color.FromHex(0xF1ECE2), Color.FromHex(0xC9B89A)];
    private static readonly Color[] HouseRoofs = [Color.FromHex(0x8C3F2E), Color.FromHex(0x6E3A2C), Color.FromHex(0x50545C)];
    private static readonly Color[] Canvas = [Color.FromHex(0xF4F1EA), Color.FromHex(0xF2E6C9)];
    private static readonly Color[] CanvasTops = [Color.FromHex(0xC8372D), Color.FromHex(0x2D5FA8), Color.FromHex(0x2E8B57)];

    public static (MeshBatch Lit, MeshBatch Glow) Build()
    {
        var random = new ContentRandom(0xBAC5);
        var lit = new MeshBatch();
        float from = PropKit.BackStraightStart + 20f;
        float to = PropKit.BackStraightEnd - 20f;

        // The hedge, in blocks, with gaps where the ground dips to the pond.
        for (float s = from; s < to; s += 6f)
        {
            // The offset of 16 is beyond Ground's default clearance of 12, so a null here comes
            // from low ground or the stands area. A skipped block draws no random numbers.
            if (PropKit.Ground(s, 16f) is { } ground)
            {
                float h = random.Range(1.5f, 1.9f);
                // Blocks are 6.2 long at a spacing of 6, so neighbours overlap slightly and leave
                // no slits; adding half the height rests each one on the ground.
                lit.Add(PropKit.Cube, PropKit.At(s, 16f, ground) + new Vector3(0f, h * 0.5f, 0f), PropKit.Along(s), new Vector3(1.6f, h, 6.2f), Hedge * random.Range(0.9f, 1.1f));
            }
        }

        // Spots yields lazily from the same random source, so the draws in this body fall between
        // one spot and the next; collecting the spots into a list first would change the layout.
        foreach ((Vector3 at, float s) in PropKit.Spots(random, 5, from, to, 45f, 95f, 40f))
        {
            Quaternion turn = PropKit.Along(s) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(-0.3f, 0.3f));
            PropKit.House(lit, at, turn, new Vector3(random.Range(9f, 12f), random.Range(5f, 6.5f), random.Range(14f, 20f)), BarnRed * random.Range(0.9f, 1.05f), BarnRoof);
        }

        // The village on the skyline: houses close together, one spire above them.
        foreach ((Vector3 at, float s) in PropKit.Spots(random, 26, from + 150f, to - 150f, 200f, 245f, 11f))
        {
            Quaternion turn = PropKit.Along(s) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Next(2) * MathF.PI * 0.5f);
            PropKit.House(lit, at, turn, new Vector3(random.Range(6f, 9f), random.Range(5f, 9f), random.Range(7f, 11f)), random.Pick(HouseWalls), random.Pick(HouseRoofs));
        }

        float church = 0.5f * (from + to) + 180f;
        if (PropKit.Ground(church, 225f) is { } churchGround)
        {
            Vector3 at = PropKit.At(church, 225f, churchGround);
            lit.Add(PropKit.Cube, at + new Vector3(0f, 9f, 0f), Quaternion.Identity, new Vector3(6f, 18f, 6f), HouseWalls[1]);
            // The tower tops out at 18 and the spire is 12 high about its middle, hence a centre
            // at 18 + 6 and a tip at 30.
            lit.Add(PropKit.Cone, at + new Vector3(0f, 18f + 6f, 0f), Quaternion.Identity, new Vector3(4.4f, 12f, 4.4f), HouseRoofs[2]);
        }

        foreach ((Vector3 at, _) in PropKit.Spots(random, 4, from + 60f, to - 60f, -40f, -24f, 30f))
        {
            PropKit.Marquee(lit, at, random.Range(4f, 6f), random.Pick(Canvas), random.Pick(CanvasTops));
        }

        // Every prop above went into the lit batch, so the glow batch goes back empty.
        return (lit, new MeshBatch());
    }
}
