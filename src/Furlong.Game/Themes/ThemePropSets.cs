/*
 * Builds the shapes of one theme's scenery into two batches: one the light falls on, and one for
 * lamps that ThemeScenery draws unlit. ThemeScenery.Bake calls Build and turns the batches into
 * meshes, which are then kept and shared. Places are given as s, the distance along the track, and
 * d, the offset to its side, negative towards the infield. PropKit.Ground answers null where a
 * piece may not stand, and that piece is skipped. Random draws come from one seeded sequence per
 * set, so their order is part of the result: an added or removed draw changes what follows it in
 * that set.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Content;
using Furlong.Game.Content.Track;

namespace Furlong.Game.Themes;

/// <summary>Each theme's own scenery, made from fixed numbers so that every run bakes the same.</summary>
internal static class ThemePropSets
{
    private static readonly Color Steel = Color.FromHex(0x5A6470);
    /// <summary>
    /// Used for pieces in the glow batch, so the scene's light does not shade it.
    /// </summary>
    private static readonly Color Lamp = Color.FromHex(0xFFF3D2);
    private static readonly Color White = Color.FromHex(0xF4F4F0);

    /// <summary>
    /// A value without a case, such as None, returns two empty batches, which Bake turns into empty
    /// mesh lists.
    /// </summary>
    public static (MeshBatch Lit, MeshBatch Glow) Build(ThemeProps props)
    {
        var lit = new MeshBatch();
        var glow = new MeshBatch();
        // The enum's number is part of the seed: Blossom, 1, gives 0x7E3F and Waterside, 2, gives
        // 0x7E40. Reordering ThemeProps would therefore move the scenery of the sets that draw
        // from it.
        var random = new ContentRandom(0x7E3E + (ulong)props);
        float lap = TrackLayout.Centreline.Length;
        switch (props)
        {
            case ThemeProps.Blossom:
                Color[] blossom = [Color.FromHex(0xF6B8CC), Color.FromHex(0xFBE1EA), Color.FromHex(0xFFFFFF), Color.FromHex(0xF29DB8)];
                foreach ((Vector3 at, _) in PropKit.Spots(random, 70, 0f, lap, 15f, 120f, 9f))
                {
                    PropKit.Tree(lit, at, random.Range(0.8f, 1.2f), random.Pick(blossom), random.Range(0f, 6.28f));
                }

                Color[] flowers = [Color.FromHex(0xF5D033), Color.FromHex(0xE0483E), Color.FromHex(0x9C5BD1), Color.FromHex(0xF7F2F2)];
                // Beds are 7 long and start every 9, which leaves a gap of 2. The colour is drawn
                // after the ground check, so a skipped bed uses no draw.
                for (float s = 20f; s < PropKit.HomeStraightEnd - 20f; s += 9f)
                {
                    if (PropKit.Ground(s, -12.5f, 9f) is { } ground)
                    {
                        lit.Add(PropKit.Cube, PropKit.At(s, -12.5f, ground) + new Vector3(0f, 0.15f, 0f), PropKit.Along(s), new Vector3(1.3f, 0.3f, 7f), random.Pick(flowers));
                    }
                }

                break;
            case ThemeProps.Waterside:
                Vector3 pond = TrackTerrain.PondCentre;
                // Seven tries, not seven boats: a refused place is not tried again.
                for (int i = 0; i < 7; i++)
                {
                    float a = random.Range(0f, 6.28f);
                    var at = new Vector3(pond.X + (MathF.Cos(a) * random.Range(20f, 60f)), TrackTerrain.WaterLevel, pond.Z + (MathF.Sin(a) * random.Range(15f, 45f)));
                    // Refuses water less than 0.8 deep, and a band 14 wide on both sides of the
                    // pond's centre in x. Where the cosine of the angle is 0.2, x is at most 12
                    // from the centre, so that try is always dropped.
                    if (TrackTerrain.PondHeight(at.X, at.Z) > TrackTerrain.WaterLevel - 0.8f || MathF.Abs(at.X - pond.X) < 14f)
                    {
                        continue;
                    }

                    var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a);
                    lit.Add(PropKit.Cube, at + new Vector3(0f, 0.3f, 0f), turn, new Vector3(1.6f, 0.6f, 4.2f), White);
                    lit.Add(PropKit.Pole, at + new Vector3(0f, 2.6f, 0f), turn, new Vector3(0.1f, 4.2f, 0.1f), Color.FromHex(0x8A6A45));
                    // Both turns are about the vertical axis, so they add up: the sail stands a
                    // quarter turn from the hull.
                    lit.Add(PropKit.Roof, at + new Vector3(0f, 0.9f, 0f), turn * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.5f), new Vector3(0.08f, 3.2f, 2.2f), random.Pick([Color.FromHex(0xF2F2F2), Color.FromHex(0xE94F3D), Color.FromHex(0xF5C242)]));
                }

                Color[] shades = [Color.FromHex(0xE94F3D), Color.FromHex(0x2E86DE), Color.FromHex(0xF5C242), Color.FromHex(0x27AE60)];
                foreach ((Vector3 at, _) in PropKit.Spots(random, 40, 0f, lap, 14f, 70f, 8f))
                {
                    lit.Add(PropKit.Pole, at + new Vector3(0f, 1.3f, 0f), Quaternion.Identity, new Vector3(0.08f, 2.6f, 0.08f), White);
                    lit.Add(PropKit.Cone, at + new Vector3(0f, 2.75f, 0f), Quaternion.Identity, new Vector3(1.8f, 0.6f, 1.8f), random.Pick(shades));
                }

                break;
            case ThemeProps.Autumn:
                Color[] leaves = [Color.FromHex(0xC8551F), Color.FromHex(0xE08A2A), Color.FromHex(0xB33A22), Color.FromHex(0xD9A73A), Color.FromHex(0x8E5A2A)];
                foreach ((Vector3 at, _) in PropKit.Spots(random, 90, 0f, lap, 14f, 140f, 8f))
                {
                    // Drawn once and kept, so the pile of leaves matches its tree, a little
                    // darker.
                    Color colour = random.Pick(leaves);
                    PropKit.Tree(lit, at, random.Range(0.9f, 1.4f), colour, random.Range(0f, 6.28f));
                    lit.Add(PropKit.Crown, at + new Vector3(1.4f, 0.05f, 0.6f), Quaternion.Identity, new Vector3(1.6f, 0.25f, 1.3f), colour * 0.9f);
                }

                break;
            case ThemeProps.Sunset:
                for (float s = PropKit.BackStraightStart + 10f; s < PropKit.BackStraightEnd; s += 36f)
                {
                    LampPost(lit, glow, s, 11f);
                }

                for (float s = 15f; s < PropKit.HomeStraightEnd; s += 36f)
                {
                    LampPost(lit, glow, s, -11f);
                }

                break;
            case ThemeProps.Floodlights:
                // Twelve steps to a lap: were it 1200 long, stations would stand at 60, 160 and so
                // on to 1160, each with up to two towers.
                for (float s = 60f; s < lap; s += lap / 12f)
                {
                    foreach (float d in (ReadOnlySpan<float>)[30f, -26f])
                    {
                        if (PropKit.Ground(s, d) is { } ground)
                        {
                            Floodlight(lit, glow, PropKit.At(s, d, ground), PropKit.Along(s), d > 0f);
                        }
                    }
                }

                break;
            case ThemeProps.Stadium:
                Color[] banners = [Color.FromHex(0x1F4E8C), Color.FromHex(0xC62F2F), Color.FromHex(0xF2C230), Color.FromHex(0xF4F4F0)];
                for (float s = 30f; s < lap; s += 48f)
                {
                    if (PropKit.Ground(s, -13f, 10f) is { } ground)
                    {
                        Vector3 at = PropKit.At(s, -13f, ground);
                        lit.Add(PropKit.Pole, at + new Vector3(0f, 5f, 0f), Quaternion.Identity, new Vector3(0.14f, 10f, 0.14f), Steel);
                        // The colour follows the distance, not a count: 30 gives banner 0, 78
                        // gives 1, 174 gives 3 and 222 starts again at 0. A skipped pole therefore
                        // does not shift the colours after it.
                        lit.Add(PropKit.Cube, at + new Vector3(0f, 7f, 0f), PropKit.Along(s), new Vector3(0.08f, 4.6f, 1.6f), banners[(int)(s / 48f) % banners.Length]);
                    }
                }

                // Stands are 100 long and 120 apart, leaving 20 between them, or 16 between their
                // roofs. Ground is asked at the middle of each stand alone.
                for (float s = PropKit.BackStraightStart + 160f; s < PropKit.BackStraightEnd - 160f; s += 120f)
                {
                    if (PropKit.Ground(s, 30f) is { } ground)
                    {
                        Vector3 at = PropKit.At(s, 30f, ground);
                        Quaternion turn = PropKit.Along(s);
                        lit.Add(PropKit.Cube, at + new Vector3(0f, 3f, 0f), turn, new Vector3(14f, 6f, 100f), Color.FromHex(0xBDB6AA));
                        // The offset is turned with the stand, so it stays on the same side
                        // wherever the track heads. Local minus x is also the side that outer
                        // floodlights face.
                        lit.Add(PropKit.Cube, at + Vector3.Transform(new Vector3(-6.5f, 4f, 0f), turn), turn, new Vector3(2f, 6f, 98f), Color.FromHex(0x2F5D8C));
                        lit.Add(PropKit.Cube, at + new Vector3(0f, 11f, 0f), turn, new Vector3(18f, 0.6f, 104f), Color.FromHex(0x1F4E8C));
                        // The roof's edge is at -9 and its underside at 10.7; the strip reaches
                        // -8.95 and 10.6, so it hangs just inside and below and is not buried in
                        // the roof.
                        glow.Add(PropKit.Cube, at + Vector3.Transform(new Vector3(-8.8f, 10.4f, 0f), turn), turn, new Vector3(0.3f, 0.4f, 96f), Lamp);
                    }
                }

                break;
            case ThemeProps.Paddock:
                // White training rails either side of the dirt, the whole way round, and cones on the infield.
                for (float s = 0f; s < lap; s += 10f)
                {
                    foreach (float d in (ReadOnlySpan<float>)[12f, -12f])
                    {
                        if (PropKit.Ground(s, d, 11f) is { } ground)
                        {
                            Vector3 at = PropKit.At(s, d, ground);
                            lit.Add(PropKit.Cube, at + new Vector3(0f, 0.6f, 0f), Quaternion.Identity, new Vector3(0.25f, 1.2f, 0.25f), White);
                            // Each rail is as long as the step and centred on its post, so
                            // neighbours meet halfway. Change the two numbers together, or gaps
                            // open.
                            lit.Add(PropKit.Cube, at + new Vector3(0f, 1.05f, 0f), PropKit.Along(s), new Vector3(0.12f, 0.16f, 10f), White);
                        }
                    }
                }

                foreach ((Vector3 at, _) in PropKit.Spots(random, 40, 0f, lap, -60f, -16f, 6f))
                {
                    lit.Add(PropKit.Cone, at + new Vector3(0f, 0.4f, 0f), Quaternion.Identity, new Vector3(0.4f, 0.8f, 0.4f), Color.FromHex(0xF07A1E));
                }

                break;
        }

        return (lit, glow);
    }

    /// <summary>
    /// The lamp's lower edge, 4.375, dips just under the post's top at 4.4, so no gap shows.
    /// </summary>
    private static void LampPost(MeshBatch lit, MeshBatch glow, float s, float d)
    {
        if (PropKit.Ground(s, d, 10f) is not { } ground)
        {
            return;
        }

        Vector3 at = PropKit.At(s, d, ground);
        lit.Add(PropKit.Pole, at + new Vector3(0f, 2.2f, 0f), Quaternion.Identity, new Vector3(0.12f, 4.4f, 0.12f), Color.FromHex(0x2B2F36));
        glow.Add(PropKit.Crown, at + new Vector3(0f, 4.6f, 0f), Quaternion.Identity, new Vector3(0.45f, 0.45f, 0.45f), Color.FromHex(0xFFD27A));
    }

    private static void Floodlight(MeshBatch lit, MeshBatch glow, Vector3 at, Quaternion along, bool outer)
    {
        lit.Add(PropKit.Pole, at + new Vector3(0f, 14f, 0f), Quaternion.Identity, new Vector3(0.7f, 28f, 0.7f), Steel);
        // A quarter turn from the track's heading, with opposite signs for the two sides, so that
        // both heads face the track between them.
        Quaternion face = along * Quaternion.CreateFromAxisAngle(Vector3.UnitY, outer ? -MathF.PI * 0.5f : MathF.PI * 0.5f);
        lit.Add(PropKit.Cube, at + new Vector3(0f, 28.5f, 0f), face, new Vector3(7f, 3.4f, 0.8f), Steel);
        // The head reaches 0.4 forward and the lamp panel from 0.35 to 0.55, so it stands proud of
        // the steel. Nearer, it would vanish inside.
        Vector3 front = Vector3.Transform(new Vector3(0f, 0f, 0.45f), face);
        glow.Add(PropKit.Cube, at + new Vector3(0f, 28.5f, 0f) + front, face, new Vector3(6.4f, 2.8f, 0.2f), Lamp);
    }
}
