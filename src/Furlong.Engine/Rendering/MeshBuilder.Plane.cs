using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Rendering;

public static partial class MeshBuilder
{
    /// <summary>
    /// A flat grid in the XZ plane facing +Y, <paramref name="size"/> being its X and Z extent,
    /// cut into <paramref name="segmentsX"/> × <paramref name="segmentsZ"/> cells. The uvs run
    /// 0–1 across it (u along X, v along Z).
    /// </summary>
    public static Mesh Plane(Vector2 size, int segmentsX = 1, int segmentsZ = 1, Color? color = null, string name = "Plane")
    {
        RequirePositive(size.X, nameof(size));
        RequirePositive(size.Y, nameof(size));
        RequireSegments(segmentsX, 1, nameof(segmentsX));
        RequireSegments(segmentsZ, 1, nameof(segmentsZ));
        var writer = new MeshWriter();
        var c = color ?? Color.White;
        for (int iz = 0; iz <= segmentsZ; iz++)
        {
            for (int ix = 0; ix <= segmentsX; ix++)
            {
                float u = (float)ix / segmentsX, v = (float)iz / segmentsZ;
                writer.AddVertex(new Vector3((u - 0.5f) * size.X, 0f, (v - 0.5f) * size.Y), Vector3.UnitY, new Vector2(u, v), c);
            }
        }

        int row = segmentsX + 1;
        for (int iz = 0; iz < segmentsZ; iz++)
        {
            for (int ix = 0; ix < segmentsX; ix++)
            {
                int v00 = iz * row + ix, v10 = v00 + 1, v01 = v00 + row, v11 = v01 + 1;
                // Cross(+Z, +X) is +Y: going from a corner first towards +Z, then +X faces up.
                writer.AddTriangle(v00, v01, v10);
                writer.AddTriangle(v10, v01, v11);
            }
        }

        return writer.ToMesh(name);
    }
}
