using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Content;
using Furlong.Game.Content.Track;

namespace Furlong.Game.Themes;

/// <summary>
/// The few shapes the theme scenery is made of, and where along the track a prop may stand: on dry
/// ground, clear of the rails, the stands and the pond. Every shape is white, coloured per copy.
/// </summary>
internal static class PropKit
{
    public static readonly Mesh Cube = MeshBuilder.Box(1f);
    public static readonly Mesh Trunk = MeshBuilder.Cylinder(0.3f, 1f, 6, topRadius: 0.2f, caps: false, flat: true);
    public static readonly Mesh Pole = MeshBuilder.Cylinder(0.5f, 1f, 5, caps: false, flat: true);
    public static readonly Mesh Crown = MeshBuilder.Sphere(1f, 7, 5, flat: true);
    public static readonly Mesh Cone = MeshBuilder.Cone(1f, 1f, 8, flat: true);
    public static readonly Mesh Drum = MeshBuilder.Cylinder(1f, 1f, 10, flat: true);

    /// <summary>A pitched roof one unit wide, high and long, its ridge along Z.</summary>
    public static readonly Mesh Roof = MeshBuilder.Extrusion([new(-0.5f, 0f), new(0.5f, 0f), new(0f, 1f)], 1f);

    public static float BackStraightStart => TrackLayout.Centreline.BackStraightStart;

    public static float BackStraightEnd => TrackLayout.Centreline.SecondBendStart;

    public static float HomeStraightEnd => TrackLayout.Centreline.FirstBendStart;

    /// <summary>Ground height at a track place, or null where a prop must not stand.</summary>
    public static float? Ground(float distance, float offset, float clearance = 12f)
    {
        if (MathF.Abs(offset) < clearance)
        {
            return null;
        }

        Vector3 foot = TrackTerrain.Place(distance, offset);
        float ground = TrackTerrain.HeightAt(distance, offset);
        if (ground < TrackTerrain.WaterLevel + 0.6f)
        {
            return null;
        }

        // The grandstands and the ground in front of them.
        if (foot.X > 0f && foot.X < 60f && foot.Z > -215f && foot.Z < 215f)
        {
            return null;
        }

        return ground;
    }

    /// <summary>The world point at a track place, standing on the ground at <paramref name="ground"/>.</summary>
    public static Vector3 At(float distance, float offset, float ground)
    {
        Vector3 p = TrackTerrain.Place(distance, offset);
        return new Vector3(p.X, ground, p.Z);
    }

    /// <summary>The turn that lines a prop up with the track at a distance along it.</summary>
    public static Quaternion Along(float distance)
    {
        Vector3 t = TrackLayout.Centreline.TangentAt(distance);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(t.X, t.Z));
    }

    public static void Tree(MeshBatch batch, Vector3 at, float size, Color leaves, float yaw)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        float trunk = 2.4f * size;
        batch.Add(Trunk, at + new Vector3(0f, trunk * 0.5f, 0f), turn, new Vector3(size, trunk, size), TrackPalette.Trunk);
        float r = 2f * size;
        batch.Add(Crown, at + new Vector3(0f, trunk + (r * 0.7f), 0f), turn, new Vector3(r, r * 0.85f, r), leaves);
    }

    /// <summary>A house or barn: walls, then a pitched roof along its length.</summary>
    public static void House(MeshBatch batch, Vector3 at, Quaternion turn, Vector3 size, Color walls, Color roof)
    {
        batch.Add(Cube, at + Vector3.Transform(new Vector3(0f, size.Y * 0.5f, 0f), turn), turn, size, walls);
        batch.Add(Roof, at + Vector3.Transform(new Vector3(0f, size.Y, 0f), turn), turn, new Vector3(size.X * 1.1f, size.Y * 0.6f, size.Z * 1.04f), roof);
    }

    /// <summary>A round tent: a drum of canvas under a cone.</summary>
    public static void Marquee(MeshBatch batch, Vector3 at, float radius, Color canvas, Color top)
    {
        batch.Add(Drum, at + new Vector3(0f, 1.3f, 0f), Quaternion.Identity, new Vector3(radius, 2.6f, radius), canvas);
        batch.Add(Cone, at + new Vector3(0f, 2.6f + (radius * 0.35f), 0f), Quaternion.Identity, new Vector3(radius * 1.08f, radius * 0.7f, radius * 1.08f), top);
        batch.Add(Pole, at + new Vector3(0f, 2.6f + (radius * 0.8f), 0f), Quaternion.Identity, new Vector3(0.12f, 0.9f, 0.12f), Color.FromHex(0x6B4A2F));
    }

    /// <summary>Scatters up to <paramref name="count"/> spots between the given distances and offsets where a prop may stand.</summary>
    public static IEnumerable<(Vector3 At, float Distance)> Spots(ContentRandom random, int count, float from, float to, float nearOffset, float farOffset, float gap)
    {
        var placed = new List<Vector2>();
        for (int attempt = 0; attempt < count * 12 && placed.Count < count; attempt++)
        {
            float s = random.Range(from, to);
            float d = random.Range(nearOffset, farOffset);
            if (Ground(s, d) is not { } ground)
            {
                continue;
            }

            Vector3 at = At(s, d, ground);
            var flat = new Vector2(at.X, at.Z);
            if (placed.Exists(q => Vector2.DistanceSquared(q, flat) < gap * gap))
            {
                continue;
            }

            placed.Add(flat);
            yield return (at, s);
        }
    }
}
