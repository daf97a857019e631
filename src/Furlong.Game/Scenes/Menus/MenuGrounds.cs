/*
 * Builds the menu's scenery as meshes and returns the waypoint path. The dirt, rails and waypoints
 * take their shape from MenuLoopLayout, so a change to the loop there moves them together. Ring
 * and Rail sample its centreline by distance and step sideways from it, and Static places the
 * finished meshes under one shared material. The board is built apart, because it needs two
 * materials and a component of its own.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Content.Track;
using Furlong.Game.Menus.MainMenu;

namespace Furlong.Game.Scenes.Menus;

/// <summary>
/// The menu's backdrop in the world: a meadow, the small dirt loop the background runners circle
/// with its white rails, trees round about, and a board on the far side whose lettering scrolls.
/// </summary>
public static class MenuGrounds
{
    public const string PathName = "MenuLoopPath";

    /// <summary>Half the width of the dirt loop.</summary>
    public const float DirtHalfWidth = 7f;

    /// <summary>
    /// White adds no tint, so a mesh under this material shows the colours stored in its vertices.
    /// Everything placed through Static shares it, and a change to it would show on all of them.
    /// </summary>
    private static readonly Material s_vertexColours = new("MenuGrounds", Color.White);

    /// <summary>Builds the meadow, loop, rails, trees and board, and the path whose 100 children are the loop's waypoints.</summary>
    public static Transform Build()
    {
        var grounds = new GameObject("MenuGrounds");
        // The flat pieces lie at slightly different heights, meadow −0.02, infield 0.005 and dirt
        // 0.01, because surfaces at the same height would flicker where they overlap.
        Static(grounds, "Meadow", MeshBuilder.Plane(new Vector2(900, 900), 6, 6, TrackPalette.Meadow, "Meadow"), new Vector3(-35, -0.02f, 0));
        // Centred at −BendRadius with a half-width of BendRadius − 7, the infield reaches x = −7,
        // the inner edge of a 14-wide dirt band centred on x = 0. It covers only the length of the
        // straights, so the meadow shows inside the bends.
        Static(grounds, "Infield", MeshBuilder.Plane(new Vector2(2f * (MenuLoopLayout.BendRadius - DirtHalfWidth), MenuLoopLayout.StraightLength), 1, 1, TrackPalette.InfieldLight, "Infield"),
            new Vector3(-MenuLoopLayout.BendRadius, 0.005f, 0));
        Static(grounds, "Dirt", Ring(-DirtHalfWidth, DirtHalfWidth, 0.01f, TrackPalette.Dirt, "Dirt"), Vector3.Zero);
        // The rails stand 0.4 outside the dirt on either side, at offsets of −7.4 and 7.4.
        Static(grounds, "InnerRail", Rail(-DirtHalfWidth - 0.4f), Vector3.Zero);
        Static(grounds, "OuterRail", Rail(DirtHalfWidth + 0.4f), Vector3.Zero);
        Trees(grounds);
        Board(grounds);
        new GameObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(48f, -35f, 0f);

        // The path is a root of its own, apart from the scenery, so its children are only
        // waypoints, in the order of the layout's array.
        var path = new GameObject(PathName);
        Vector3[] points = MenuLoopLayout.Waypoints;
        for (int i = 0; i < points.Length; i++)
        {
            var waypoint = new GameObject("Waypoint" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), path.Transform);
            waypoint.Transform.Position = points[i];
        }

        return path.Transform;
    }

    private static void Static(GameObject parent, string name, Mesh mesh, Vector3 at)
    {
        var obj = new GameObject(name, parent.Transform);
        obj.Transform.Position = at;
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = s_vertexColours;
        renderer.IsStatic = true;
    }

    // A flat band along the loop between two sideways offsets (right of travel is outward).
    private static Mesh Ring(float inner, float outer, float height, Color colour, string name)
    {
        StadiumPath path = MenuLoopLayout.Centreline;
        const int segments = 160;
        var writer = new MeshWriter();
        for (int i = 0; i < segments; i++)
        {
            // The last segment ends at i + 1 = 160, the full path length, so the band closes only
            // if PointAt and RightAt give the starting place again there.
            float d0 = path.Length * i / segments, d1 = path.Length * (i + 1) / segments;
            // Each segment has its own four vertices, so the shade changes sharply between
            // neighbours. An even number of segments keeps the stripes alternating across the
            // join, where worn segment 159 meets plain segment 0.
            Color shade = i % 2 == 0 ? colour : TrackPalette.DirtWorn;
            int a = writer.AddVertex(Lift(path.PointAt(d0) + path.RightAt(d0) * inner, height), Vector3.UnitY, Vector2.Zero, shade);
            int b = writer.AddVertex(Lift(path.PointAt(d1) + path.RightAt(d1) * inner, height), Vector3.UnitY, Vector2.Zero, shade);
            int c = writer.AddVertex(Lift(path.PointAt(d1) + path.RightAt(d1) * outer, height), Vector3.UnitY, Vector2.Zero, shade);
            int d = writer.AddVertex(Lift(path.PointAt(d0) + path.RightAt(d0) * outer, height), Vector3.UnitY, Vector2.Zero, shade);
            // Seen from above, the corners run clockwise: inner start, inner end, outer end. Quad
            // uses the same winding for its visible side.
            writer.AddTriangle(a, b, c);
            writer.AddTriangle(a, c, d);
        }

        return writer.ToMesh(name);
    }

    // A white top bar on posts, following the loop at a sideways offset.
    private static Mesh Rail(float offset)
    {
        StadiumPath path = MenuLoopLayout.Centreline;
        var parts = new List<(Mesh, Matrix4x4, Color)>();
        Mesh post = MeshBuilder.Box(new Vector3(0.14f, 1.0f, 0.14f), Color.White, "Post");
        // The bar is one unit long in Z, so scaling Z by the distance between two posts makes it
        // span exactly that gap.
        Mesh bar = MeshBuilder.Box(new Vector3(0.1f, 0.12f, 1f), Color.White, "Bar");
        const int posts = 96;
        for (int i = 0; i < posts; i++)
        {
            float d0 = path.Length * i / posts, d1 = path.Length * (i + 1) / posts;
            Vector3 p0 = path.PointAt(d0) + path.RightAt(d0) * offset, p1 = path.PointAt(d1) + path.RightAt(d1) * offset;
            parts.Add((post, Matrix4x4.CreateTranslation(p0 + new Vector3(0, 0.5f, 0)), TrackPalette.Rail));
            Vector3 along = p1 - p0;
            // The angle that turns +Z towards the next post: for a step along +X, Atan2(1, 0) is
            // 90 degrees.
            float yaw = MathF.Atan2(along.X, along.Z);
            // The matrices apply from left to right: stretch, turn, then move to the midpoint
            // between the posts at height 1. Turning before stretching would skew the bars on the
            // bends.
            parts.Add((bar, Matrix4x4.CreateScale(1f, 1f, along.Length()) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation((p0 + p1) * 0.5f + new Vector3(0, 1.0f, 0)),
                TrackPalette.Rail));
        }

        return MeshCombiner.Combine(parts, "Rail")[0];
    }

    private static void Trees(GameObject parent)
    {
        Mesh trunk = MeshBuilder.Cylinder(0.35f, 2.2f, 6, color: Color.FromHex(0x6B4A2B), name: "Trunk");
        Mesh crown = MeshBuilder.Cone(2.4f, 5.5f, 7, Color.FromHex(0x3F7F36), "Crown", flat: true);
        Mesh crownLight = MeshBuilder.Cone(2.0f, 4.6f, 7, Color.FromHex(0x58A046), "CrownLight", flat: true);
        var parts = new List<(Mesh, Matrix4x4, Color)>();
        // The fixed seed puts the trees in the same places on each run. Each tree draws twice,
        // reach and then scale, so an added draw shifts all the trees after it.
        var random = new Random(7);
        for (int i = 0; i < 46; i++)
        {
            // Each tree is about 137.5 degrees on from the last, which scatters them round the
            // loop without forming rows.
            float angle = i * 2.399f;
            float reach = 75f + (float)random.NextDouble() * 70f;
            // Reach runs from 75 to 145 and is stretched 1.3 times in X, so the trees form an oval
            // ring about x = −35 whose inner edge is 97.5 away in X and 75 in Z.
            var at = new Vector3(-35f + MathF.Cos(angle) * reach * 1.3f, 0f, MathF.Sin(angle) * reach);
            float scale = 0.8f + (float)random.NextDouble() * 0.7f;
            Matrix4x4 place = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(at);
            // The lift comes before the tree's own scale, so it grows with the tree: at scale 0.8
            // the trunk is raised 0.88, half its scaled height of 1.76.
            parts.Add((trunk, Matrix4x4.CreateTranslation(0, 1.1f, 0) * place, Color.White));
            parts.Add((i % 3 == 0 ? crownLight : crown, Matrix4x4.CreateTranslation(0, 2f, 0) * place, Color.White));
        }

        Static(parent, "Trees", MeshCombiner.Combine(parts, "Trees")[0], Vector3.Zero);
    }

    // The board stands beyond the back straight, facing the camera; its lettering scrolls.
    private static void Board(GameObject parent)
    {
        var board = new GameObject("ScrollingBoard", parent.Transform);
        board.Transform.Position = new Vector3(-MenuLoopLayout.BendRadius * 2f - 16f, 0f, 10f);
        // Quad faces local −Z, and this quarter turn points that side along +X, back towards the
        // loop.
        board.Transform.EulerAngles = new Vector3(0, -90f, 0);
        var writer = new MeshWriter();
        // The frame lies 0.05 behind the face and reaches 0.3 past it at the sides and top, so it
        // shows as a border.
        Quad(writer, new Vector3(-9.3f, 0f, 0.05f), new Vector3(9.3f, 4.6f, 0.05f), Color.FromHex(0x1E2A3A));
        // The count after the frame's quad marks where the second submesh starts. The frame must
        // therefore be written before the face, and the materials added in the same order.
        int frameEnd = writer.TriangleCount;
        Quad(writer, new Vector3(-9f, 1.2f, 0f), new Vector3(9f, 4.3f, 0f), Color.White);
        MeshRenderer renderer = board.AddComponent<MeshRenderer>();
        renderer.Mesh = writer.ToMesh("Board");
        renderer.SubMeshStarts = [0, frameEnd];
        renderer.Materials.Add(new Material("BoardFrame", Color.White));
        renderer.Materials.Add(new Material("BoardFace", Color.White)
        {
            Texture = ProceduralTexture.TextBoard("  FURLONG  RACE DAY  ", Color.FromHex(0x1E2A3A), Color.FromHex(0xF2A81D), Color.FromHex(0x1E2A3A)),
            TextureScale = new Vector2(2f, 1f),
        });
        board.AddComponent<SideAdvertiser>().scrollSpeed = 0.08f;
    }

    // A quad facing -Z (towards a viewer in front of the board) between two corners.
    private static void Quad(MeshWriter writer, Vector3 min, Vector3 max, Color colour)
    {
        // The texture's V runs downwards, 1 at the bottom corners and 0 at the top, which keeps
        // the lettering upright. Depth comes from min.Z alone.
        int a = writer.AddVertex(new Vector3(min.X, min.Y, min.Z), -Vector3.UnitZ, new Vector2(0, 1), colour);
        int b = writer.AddVertex(new Vector3(min.X, max.Y, min.Z), -Vector3.UnitZ, new Vector2(0, 0), colour);
        int c = writer.AddVertex(new Vector3(max.X, max.Y, min.Z), -Vector3.UnitZ, new Vector2(1, 0), colour);
        int d = writer.AddVertex(new Vector3(max.X, min.Y, min.Z), -Vector3.UnitZ, new Vector2(1, 1), colour);
        writer.AddTriangle(a, b, c);
        writer.AddTriangle(a, c, d);
    }

    /// <summary>
    /// Replaces the point's height instead of adding to it, so the band is flat whatever Y the path
    /// gives.
    /// </summary>
    private static Vector3 Lift(Vector3 p, float height) => new(p.X, height, p.Z);
}
