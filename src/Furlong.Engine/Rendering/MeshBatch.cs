using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Rendering;

/// <summary>
/// Gathers placed copies of meshes (one prototype may be placed many times) and bakes them
/// with <see cref="MeshCombiner"/>. Scenery builders fill one batch per material.
/// </summary>
public sealed class MeshBatch
{
    private readonly List<(Mesh mesh, Matrix4x4 transform, Color tint)> _parts = [];

    public int PartCount => _parts.Count;

    public int VertexCount { get; private set; }

    public void Add(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        _parts.Add((mesh, transform, tint));
        VertexCount += mesh.VertexCount;
    }

    public void Add(Mesh mesh, Matrix4x4 transform) => Add(mesh, transform, Color.White);

    /// <summary>Places a copy scaled, then turned, then moved.</summary>
    public void Add(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color tint) =>
        Add(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), tint);

    public void Add(Mesh mesh, Vector3 position, Color tint) => Add(mesh, Matrix4x4.CreateTranslation(position), tint);

    /// <summary>Adds everything written so far in <paramref name="writer"/>, as it stands.</summary>
    public void Add(MeshWriter writer, string name)
    {
        ArgumentNullException.ThrowIfNull(writer);
        if (writer.VertexCount > 0)
        {
            Add(writer.ToMesh(name), Matrix4x4.Identity, Color.White);
        }
    }

    public IReadOnlyList<Mesh> Build(string name) => MeshCombiner.Combine(_parts, name);
}
