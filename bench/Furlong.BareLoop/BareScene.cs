using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.BareLoop;

/// <summary>
/// A race-like view to draw: a straight stretch of ground that fills the lower half of the
/// window, and things beside and on it that rise and fall as they would in a race, every one in
/// view. Each draw gets about the same share of the triangles, ground tiles and things alike.
/// </summary>
internal sealed class BareScene
{
    public static readonly Vector3 Eye = new(0f, 2.6f, -8f);
    public static readonly Color Sky = new(150, 185, 225, 255);
    public const float FogStart = 60f;
    public const float FogEnd = 260f;

    private readonly Mesh _tile;
    private readonly Mesh _thing;
    private readonly Matrix4x4[] _tiles;
    private readonly Vector3[] _things;
    private readonly Color[] _colors;
    private readonly Matrix4x4[] _thingModels;
    private Material _material;

    public BareScene(int draws, int triangles, Shader shader)
    {
        int perDraw = Math.Max(2, triangles / draws);
        int tileCount = Math.Max(1, draws / 4);
        _tile = Tile(perDraw);
        _thing = Thing(perDraw);
        _material = LoadMaterialDefault();
        _material.Shader = shader;

        // The ground: three lanes of tiles from under the eye to the fog's end.
        _tiles = new Matrix4x4[tileCount];
        int rows = (tileCount + 2) / 3;
        float length = (FogEnd + 20f) / rows;
        for (int i = 0; i < tileCount; i++)
        {
            float x = ((i % 3) - 1) * 40f;
            float z = -10f + ((i / 3) + 0.5f) * length;
            _tiles[i] = Matrix4x4.Transpose(Matrix4x4.CreateScale(40f, 1f, length) * Matrix4x4.CreateTranslation(x, 0f, z));
        }

        // The things: in two files beside the track and a few on it, nearest first.
        int thingCount = draws - tileCount;
        _things = new Vector3[thingCount];
        _colors = new Color[thingCount];
        _thingModels = new Matrix4x4[thingCount];
        var random = new Random(23);
        for (int i = 0; i < thingCount; i++)
        {
            float z = 4f + (i * (FogEnd - 40f) / thingCount);
            float side = (i % 3) switch { 0 => -1f, 1 => 1f, _ => 0f };
            float x = side == 0f ? (random.NextSingle() * 6f) - 3f : side * (4f + (random.NextSingle() * 0.15f * z));
            _things[i] = new Vector3(x, 0.5f + random.NextSingle(), z);
            _colors[i] = new Color(80 + random.Next(170), 60 + random.Next(150), 40 + random.Next(120), 255);
        }

        TriangleCount = (tileCount * _tile.TriangleCount) + (thingCount * _thing.TriangleCount);
        DrawCount = draws;
    }

    public int TriangleCount { get; }

    public int DrawCount { get; }

    public static Camera3D Camera => new(Eye, new Vector3(0f, 1.2f, 40f), Vector3.UnitY, 55f, CameraProjection.Perspective);

    /// <summary>Moves the things for frame <paramref name="frame"/>: a gallop's rise and fall, each at its own phase.</summary>
    public void Move(int frame)
    {
        float t = frame / 60f;
        for (int i = 0; i < _things.Length; i++)
        {
            Vector3 p = _things[i];
            float bob = MathF.Abs(MathF.Sin((t * 6f) + i)) * 0.6f;
            float size = 1f + (0.5f * (i % 4));
            _thingModels[i] = Matrix4x4.Transpose(Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(t + i) * Matrix4x4.CreateTranslation(p.X, p.Y + bob, p.Z));
        }
    }

    public unsafe void Draw()
    {
        MaterialMap* albedo = &_material.Maps[(int)MaterialMapIndex.Albedo];
        albedo->Color = new Color(96, 160, 70, 255);
        for (int i = 0; i < _tiles.Length; i++)
        {
            DrawMesh(_tile, _material, _tiles[i]);
        }

        for (int i = 0; i < _thingModels.Length; i++)
        {
            albedo->Color = _colors[i];
            DrawMesh(_thing, _material, _thingModels[i]);
        }
    }

    public void Unload()
    {
        _material.Shader = default;
        UnloadMaterial(_material);
        UnloadMesh(_tile);
        UnloadMesh(_thing);
    }

    /// <summary>A unit square of ground cut into about <paramref name="triangles"/> triangles (raylib uploads what it generates).</summary>
    private static Mesh Tile(int triangles)
    {
        int across = Math.Max(1, (int)MathF.Sqrt(triangles / 2f));
        int along = Math.Max(1, (int)MathF.Round(triangles / 2f / across));
        return GenMeshPlane(1f, 1f, across, along);
    }

    /// <summary>A ball of unit radius with the number of triangles nearest <paramref name="triangles"/>.</summary>
    private static Mesh Thing(int triangles)
    {
        int best = 3;
        int bestError = int.MaxValue;
        for (int rings = 3; rings < 64; rings++)
        {
            Mesh probe = GenMeshSphere(0.5f, rings, rings);
            int error = Math.Abs(probe.TriangleCount - triangles);
            UnloadMesh(probe);
            if (error < bestError)
            {
                (best, bestError) = (rings, error);
            }
        }

        return GenMeshSphere(0.5f, best, best);
    }
}
