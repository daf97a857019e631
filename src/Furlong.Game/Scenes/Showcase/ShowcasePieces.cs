/*
 * Supplies the showcase's palette and its list of display pieces, pairing a mesh and a material
 * with a name and a spin flag. All gathers them, taking simple shapes straight from MeshBuilder
 * and calling Horseshoe, Gem and Vase for the ones that need their own outline, vertices or
 * profile. The scene reads the list for both its stands and its HUD cards.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Scenes.Showcase;

/// <summary>The display pieces of the showcase: one of each kind of mesh, each with a different kind of material.</summary>
public static class ShowcasePieces
{
    public static readonly Color Oak = Color.FromHex(0x8A5A34);
    public static readonly Color Brass = Color.FromHex(0xD9A93F);
    public static readonly Color Silk = Color.FromHex(0xC2363B);
    public static readonly Color Turf = Color.FromHex(0x5FA442);
    public static readonly Color Sky = Color.FromHex(0x4F8FD6);
    public static readonly Color Ivory = Color.FromHex(0xF2EEE4);
    public static readonly Color Night = Color.FromHex(0x1E2A3A);

    /// <summary>A piece to put on a stand: its mesh, its material and whether it turns.</summary>
    public readonly record struct Piece(string Name, Mesh Mesh, Material Material, bool Spins);

    /// <summary>
    /// Each call runs the builders again and makes new materials, so keep the result rather than
    /// calling per item. Order matters to the scene: a piece's index sets its place in the ring,
    /// its starting turn and its spin speed.
    /// </summary>
    public static IReadOnlyList<Piece> All() =>
    [
        new("Crate", MeshBuilder.Box(1.4f), new Material("Checker crate") { Texture = ProceduralTexture.Checker(Ivory, Silk, cells: 4) }, true),
        new("Ball", MeshBuilder.Sphere(0.85f, 24, 16), new Material("Noise ball") { Texture = ProceduralTexture.Noise(Turf, Color.FromHex(0xC8E27A), seed: 7, cells: 4) }, false),
        new("Drum", MeshBuilder.Cylinder(0.7f, 1.5f, 20), new Material("Striped drum") { Texture = ProceduralTexture.Stripes(Sky, Ivory, pairs: 6) }, true),
        new("Cone", MeshBuilder.Cone(0.8f, 1.7f, 20), new Material("Sunset cone") { Texture = ProceduralTexture.Gradient(Brass, Silk) }, false),
        new("Capsule", MeshBuilder.Capsule(0.5f, 1.8f, 16), new Material("Brass capsule", Brass), false),
        new("Ring", MeshBuilder.Torus(0.75f, 0.22f, 32, 12), new Material("Silk ring", Silk), true),
        new("Horseshoe", Horseshoe(), new Material("Iron shoe", Color.FromHex(0x9AA3AD)), true),
        new("Gem", Gem(), new Material("Gem") { Color = Color.White }, true),
        new("Vase", Vase(), new Material("Oak vase", Oak), false),
        new("Glass", MeshBuilder.Sphere(0.8f, 24, 16), new Material("Glass", Color.FromHex(0x9FD8FF, 0.45f)), false),
    ];

    /// <summary>A horseshoe outline pushed out into a solid shoe, stood on its heels.</summary>
    public static Mesh Horseshoe()
    {
        var outline = new List<Vector2>();
        const int steps = 14;
        for (int i = 0; i <= steps; i++)
        {
            // Sweeps from -27 to 207 degrees, with step 7 at 90, the top of the arch; the 126
            // degrees left open face down, between the heels. The float 1.3f multiplies i before
            // the division, so no integer division occurs.
            float a = MathF.PI * (-0.15f + 1.3f * i / steps);
            outline.Add(new Vector2(MathF.Cos(a) * 0.8f, MathF.Sin(a) * 0.8f));
        }

        // Walks the inner edge backwards, so the 30 points form one loop round the shoe; going
        // forwards again would make the outline cross itself.
        for (int i = steps; i >= 0; i--)
        {
            float a = MathF.PI * (-0.15f + 1.3f * i / steps);
            outline.Add(new Vector2(MathF.Cos(a) * 0.5f, MathF.Sin(a) * 0.5f));
        }

        return MeshBuilder.Extrusion(outline, 0.18f, Color.White, Color.FromHex(0xC9CED4), "Horseshoe");
    }

    /// <summary>An octahedron from raw vertices, each face its own colour: a custom mesh with vertex colours.</summary>
    public static Mesh Gem()
    {
        // Corner 0 is the top, 1 to 4 go round the middle and 5 is the bottom.
        Vector3[] corners = [new(0, 0.95f, 0), new(0.7f, 0, 0), new(0, 0, 0.7f), new(-0.7f, 0, 0), new(0, 0, -0.7f), new(0, -0.95f, 0)];
        // Every face lists its corners so that the right-hand normal points outward; keep that
        // order when editing, or a face turns inside out.
        int[][] faces = [[0, 1, 4], [0, 4, 3], [0, 3, 2], [0, 2, 1], [5, 4, 1], [5, 3, 4], [5, 2, 3], [5, 1, 2]];
        Color[] palette = [Color.FromHex(0x36C5F0), Color.FromHex(0x2EB67D), Color.FromHex(0xECB22E), Color.FromHex(0xE01E5A)];
        // Corners are repeated for each face, 24 vertices instead of 6, because a shared vertex
        // could hold only one colour.
        var vertices = new Vector3[faces.Length * 3];
        var colors = new Color[vertices.Length];
        var triangles = new int[vertices.Length];
        for (int f = 0; f < faces.Length; f++)
        {
            for (int k = 0; k < 3; k++)
            {
                vertices[f * 3 + k] = corners[faces[f][k]];
                // Four colours serve eight faces, so face f and face f + 4, the one directly
                // beneath it, match. For f = 5, k = 2, slot 17 gets corner 4 and palette entry 1.
                colors[f * 3 + k] = palette[f % palette.Length];
                triangles[f * 3 + k] = f * 3 + k;
            }
        }

        return MeshBuilder.FlatShaded(MeshBuilder.Custom("Gem", vertices, triangles, colors: colors));
    }

    /// <summary>A turned vase: a lathe profile walking up its outside.</summary>
    public static Mesh Vase() => MeshBuilder.Lathe(
        [new(0f, -0.9f), new(0.45f, -0.9f), new(0.7f, -0.4f), new(0.55f, 0.3f), new(0.3f, 0.65f), new(0.42f, 0.9f), new(0f, 0.9f)],
        segments: 20, creaseDegrees: 50f, name: "Vase");
}
