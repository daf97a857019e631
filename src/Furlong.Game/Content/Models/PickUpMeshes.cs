using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Models;

/// <summary>
/// The six pick-ups, each one mesh with its colours baked in, centred on the origin, about a
/// unit and a bit across and facing −Z, towards the runners coming up the track. Each has its
/// own outline so it reads at a glance even without its colour.
/// </summary>
public static class PickUpMeshes
{
    private static readonly Color Gold = Color.FromHex(0xF5C431);
    private static readonly Color GoldDark = Color.FromHex(0xC98E16);
    private static readonly Color GoldLight = Color.FromHex(0xFFE37A);

    /// <summary>Cash: a thick gold coin with a raised rim and a star struck on both faces.</summary>
    public static Mesh Coin()
    {
        // The lathe turns about Y; the coin's faces must look along Z, so it is turned a quarter over.
        var body = MeshBuilder.Lathe([new(0f, -0.07f), new(0.5f, -0.07f), new(0.56f, -0.03f), new(0.56f, 0.03f), new(0.5f, 0.07f), new(0f, 0.07f)],
            20, flat: true);
        var rim = MeshBuilder.Torus(0.47f, 0.035f, 20, 4, flat: true);
        var star = MeshBuilder.Extrusion(Star(5, 0.3f, 0.13f), 0.18f);
        var faceOn = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        return Bake("CashPickUp",
            (body, faceOn, Gold),
            (rim, Matrix4x4.CreateTranslation(0f, 0.07f, 0f) * faceOn, GoldDark),
            (rim, Matrix4x4.CreateTranslation(0f, -0.07f, 0f) * faceOn, GoldDark),
            (star, Matrix4x4.Identity, GoldLight));
    }

    /// <summary>Stamina: a carrot with its leafy top, leaning as if tossed.</summary>
    public static Mesh Carrot()
    {
        var root = MeshBuilder.Lathe([new(0f, -0.62f), new(0.08f, -0.4f), new(0.15f, -0.05f), new(0.2f, 0.28f), new(0.17f, 0.36f), new(0f, 0.38f)], 8,
            flat: true);
        var leaf = MeshBuilder.Cone(0.07f, 0.5f, 4, flat: true);
        var lean = Matrix4x4.CreateRotationZ(-0.5f);
        var parts = new List<(Mesh, Matrix4x4, Color)> { (root, lean, Color.FromHex(0xF07C1E)) };
        for (int i = 0; i < 3; i++)
        {
            var splay = Matrix4x4.CreateTranslation(0f, 0.25f, 0f) * Matrix4x4.CreateRotationZ((i - 1) * 0.45f) * Matrix4x4.CreateRotationY(i * 0.9f) *
                Matrix4x4.CreateTranslation(0f, 0.36f, 0f) * lean;
            parts.Add((leaf, splay, i == 1 ? Color.FromHex(0x3F9B36) : Color.FromHex(0x56B843)));
        }

        return MeshCombiner.Combine(parts, "FuelPickUp")[0];
    }

    /// <summary>Health: a red cross standing proud of a white round plate.</summary>
    public static Mesh HealthCross()
    {
        const float arm = 0.19f, reach = 0.5f;
        Vector2[] cross =
        [
            new(-arm, -reach), new(arm, -reach), new(arm, -arm), new(reach, -arm), new(reach, arm), new(arm, arm),
            new(arm, reach), new(-arm, reach), new(-arm, arm), new(-reach, arm), new(-reach, -arm), new(-arm, -arm),
        ];
        var plate = MeshBuilder.Extrusion(Circle(12, 0.62f), 0.12f);
        return Bake("HealthPickUp",
            (plate, Matrix4x4.Identity, Color.FromHex(0xF6F6F2)),
            (MeshBuilder.Extrusion(cross, 0.3f), Matrix4x4.Identity, Color.FromHex(0xE02B2B)));
    }

    /// <summary>Boost: a zig-zag lightning bolt.</summary>
    public static Mesh LightningBolt()
    {
        Vector2[] bolt =
        [
            new(0.12f, 0.7f), new(-0.34f, -0.04f), new(-0.04f, -0.04f), new(-0.2f, -0.7f), new(0.36f, 0.12f), new(0.05f, 0.12f), new(0.3f, 0.7f),
        ];
        return MeshBuilder.Extrusion(bolt, 0.22f, Color.FromHex(0xFFD21F), Color.FromHex(0xF08A12), "BoostPickUp");
    }

    /// <summary>Slow motion: an hourglass, wooden ends and posts round two glass bulbs, the sand run half through.</summary>
    public static Mesh Hourglass()
    {
        var glass = MeshBuilder.Lathe([new(0f, -0.5f), new(0.3f, -0.48f), new(0.32f, -0.3f), new(0.06f, 0f), new(0.32f, 0.3f), new(0.3f, 0.48f), new(0f, 0.5f)],
            10, flat: true);
        var sandBelow = MeshBuilder.Lathe([new(0f, -0.47f), new(0.28f, -0.45f), new(0.27f, -0.3f), new(0f, -0.16f)], 10, flat: true);
        var sandAbove = MeshBuilder.Lathe([new(0f, 0.12f), new(0.2f, 0.24f), new(0f, 0.26f)], 10, flat: true);
        var end = MeshBuilder.Cylinder(0.42f, 0.1f, 10, flat: true);
        var post = MeshBuilder.Cylinder(0.035f, 1f, 5, flat: true);
        var wood = Color.FromHex(0x8A5A32);
        var parts = new List<(Mesh, Matrix4x4, Color)>
        {
            (glass, Matrix4x4.Identity, Color.FromHex(0xBFE6F5, 0.7f)),
            (sandBelow, Matrix4x4.Identity, Color.FromHex(0xE9C27A)),
            (sandAbove, Matrix4x4.Identity, Color.FromHex(0xE9C27A)),
            (end, Matrix4x4.CreateTranslation(0f, -0.55f, 0f), wood),
            (end, Matrix4x4.CreateTranslation(0f, 0.55f, 0f), wood),
        };
        for (int i = 0; i < 3; i++)
        {
            float a = i * 2f * MathF.PI / 3f + 0.5f;
            parts.Add((post, Matrix4x4.CreateTranslation(0.36f * MathF.Cos(a), 0f, 0.36f * MathF.Sin(a)), wood));
        }

        return MeshCombiner.Combine(parts, "MotionPickUp")[0];
    }

    /// <summary>Revive: a plump heart with a lighter heart set on its face.</summary>
    public static Mesh Heart()
    {
        var outline = HeartOutline(0.04f);
        return Bake("RevivePickUp",
            (MeshBuilder.Extrusion(outline, 0.3f), Matrix4x4.Identity, Color.FromHex(0xE8304F)),
            (MeshBuilder.Extrusion(HeartOutline(0.025f), 0.1f), Matrix4x4.CreateTranslation(0f, 0.05f, -0.14f), Color.FromHex(0xFF7F96)));
    }

    private static Mesh Bake(string name, params (Mesh, Matrix4x4, Color)[] parts) => MeshCombiner.Combine(parts, name)[0];

    /// <summary>The classic heart curve, point down, about 1.3 wide at the given scale.</summary>
    private static List<Vector2> HeartOutline(float scale)
    {
        var points = new List<Vector2>();
        const int steps = 28;
        for (int i = 0; i < steps; i++)
        {
            float t = 2f * MathF.PI * i / steps;
            float s = MathF.Sin(t);
            points.Add(new Vector2(16f * s * s * s, 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t) + 2f) * scale);
        }

        return points;
    }

    private static List<Vector2> Star(int points, float outer, float inner)
    {
        var outline = new List<Vector2>();
        for (int i = 0; i < points * 2; i++)
        {
            float a = MathF.PI / 2f + MathF.PI * i / points;
            float r = i % 2 == 0 ? outer : inner;
            outline.Add(new Vector2(r * MathF.Cos(a), r * MathF.Sin(a)));
        }

        return outline;
    }

    private static List<Vector2> Circle(int sides, float radius)
    {
        var outline = new List<Vector2>();
        for (int i = 0; i < sides; i++)
        {
            float a = 2f * MathF.PI * (i + 0.5f) / sides;
            outline.Add(new Vector2(radius * MathF.Cos(a), radius * MathF.Sin(a)));
        }

        return outline;
    }
}
