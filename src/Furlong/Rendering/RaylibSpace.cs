using System.Numerics;
using EngineColor = Furlong.Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Furlong.Rendering;

/// <summary>
/// The one place where the game's space meets raylib's. The game is left-handed (+X right, +Y up,
/// +Z forward); raylib is right-handed. Mirroring Z maps one onto the other: vertex positions
/// and normals are uploaded with Z negated, and an object's world matrix W becomes M·W·M with
/// M = diag(1, 1, −1). The picture on screen stays the same, so a front face still shows its
/// corners clockwise, while raylib keeps counter-clockwise faces: the mesh upload swaps the
/// second and third corner of every triangle. System.Numerics matrices are row-vector;
/// raylib's are column-vector, hence the transpose.
/// </summary>
internal static class RaylibSpace
{
    public static Vector3 ToRaylib(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>The matrix raylib's DrawMesh expects for an object whose game world matrix is <paramref name="world"/>.</summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 world)
    {
        Matrix4x4 m = world;
        // M·W·M negates every entry with exactly one index on the Z axis.
        m.M13 = -m.M13;
        m.M23 = -m.M23;
        m.M43 = -m.M43;
        m.M31 = -m.M31;
        m.M32 = -m.M32;
        m.M34 = -m.M34;
        return Matrix4x4.Transpose(m);
    }

    public static RlColor ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
