using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Rendering;

public static partial class MeshBuilder
{
    // Each face: its normal and two in-plane half axes u, v with Cross(v, u) along the normal,
    // which makes the corners (-u-v, -u+v, +u+v, +u-v) run clockwise seen from outside.
    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] s_boxFaces =
    [
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
        (Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
    ];

    /// <summary>A box of the given full size with 24 vertices, so every face is flat and has 0–1 uvs.</summary>
    public static Mesh Box(Vector3 size, Color? color = null, string name = "Box")
    {
        RequirePositive(size.X, nameof(size));
        RequirePositive(size.Y, nameof(size));
        RequirePositive(size.Z, nameof(size));
        var writer = new MeshWriter();
        var half = size * 0.5f;
        var c = color ?? Color.White;
        foreach (var (normal, u, v) in s_boxFaces)
        {
            var center = normal * half;
            var du = u * half;
            var dv = v * half;
            writer.AddFlatQuad(
                center - du - dv, center - du + dv, center + du + dv, center + du - dv, c,
                new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0));
        }

        return writer.ToMesh(name);
    }

    /// <summary>A cube with edges of length <paramref name="edge"/>.</summary>
    public static Mesh Box(float edge, Color? color = null, string name = "Box") => Box(new Vector3(edge), color, name);
}
