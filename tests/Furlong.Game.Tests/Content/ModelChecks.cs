/*
 * Supplies the measurements shared by the model and pick-up tests. WorldTransforms works out where
 * each part of a plan stands, and its matrices feed WorldBounds; the other two methods examine a
 * single mesh in its own space.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Game.Content.Models;

namespace Furlong.Game.Tests.Content;

/// <summary>Poses a runner model as its object tree would, and measures meshes.</summary>
internal static class ModelChecks
{
    public static Dictionary<string, Matrix4x4> WorldTransforms(HorseModelPlan model)
    {
        var world = new Dictionary<string, Matrix4x4>(StringComparer.Ordinal);
        foreach (var part in model.Parts)
        {
            // Vectors multiply from the left here, so the part turns about its own pivot first and
            // is then moved; the parent's matrix follows.
            var local = Matrix4x4.CreateFromQuaternion(part.LocalRotation) * Matrix4x4.CreateTranslation(part.LocalPosition);
            // Looks up a parent already posed, so parts must be listed parent first.
            world[part.Name] = part.ParentName is null ? local : local * world[part.ParentName];
        }

        return world;
    }

    public static (Vector3 Min, Vector3 Max) WorldBounds(ModelPart part, Matrix4x4 world)
    {
        // Starts inside out so the first vertex sets both corners; a mesh without vertices would
        // return them unchanged.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in part.Mesh.Vertices)
        {
            var p = Vector3.Transform(v, world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return (min, max);
    }

    public static double SignedVolume(Mesh mesh)
    {
        double sum = 0;
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // Six times the signed volume of the tetrahedron from the origin to this triangle.
            // Corners (1,0,0), (0,1,0), (0,0,1) give 1, hence a volume of 1/6. The total is
            // meaningful only for a closed mesh.
            sum += Vector3.Dot(mesh.Vertices[t[i]], Vector3.Cross(mesh.Vertices[t[i + 1]], mesh.Vertices[t[i + 2]]));
        }

        return sum / 6.0;
    }

    /// <summary>No collapsed triangle, and every vertex normal leaning the way its face looks.</summary>
    public static void AssertWellFormed(Mesh mesh, string name)
    {
        for (int tri = 0; tri < mesh.TriangleCount; tri++)
        {
            var a = mesh.Vertices[mesh.Triangles[3 * tri]];
            var n = Vector3.Cross(mesh.Vertices[mesh.Triangles[3 * tri + 1]] - a, mesh.Vertices[mesh.Triangles[3 * tri + 2]] - a);
            Assert.True(n.Length() > 1e-8f, $"{name}: triangle {tri} has no area");
            for (int k = 0; k < 3; k++)
            {
                var normal = mesh.Normals[mesh.Triangles[3 * tri + k]];
                // A positive dot product means less than 90 degrees from the face, so smoothed
                // normals pass.
                Assert.True(Vector3.Dot(normal, n) > 0f, $"{name}: triangle {tri} corner {k} has a normal against its face");
            }
        }
    }
}
