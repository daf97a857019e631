using System.Numerics;

namespace Furlong.Engine.Rendering;

/// <summary>
/// Draws a <see cref="Rendering.Mesh"/> at its object's transform. Material i colours part i of
/// the mesh; a mesh is one part unless <see cref="SubMeshStarts"/> cuts it into several.
/// Materials are shared, not copied (see <see cref="Rendering.Material"/>); the list itself
/// belongs to the renderer, and a copy of the object gets its own list.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private List<Material> _materials = new(1);
    private int[]? _subMeshStarts;
    private bool _boundsCached;
    private int _boundsVersion;
    private int _boundsTransformVersion;
    private Mesh? _boundsMesh;
    private Vector3 _boundsCenter;
    private float _boundsRadius;

    public Mesh? Mesh { get; set; }

    /// <summary>One material per part of the mesh, in order. Extra materials draw nothing; a part with no material uses the last one.</summary>
    public List<Material> Materials => _materials;

    /// <summary>The first material. Setting it replaces the first entry (or adds one to an empty list).</summary>
    public Material? Material
    {
        get => _materials.Count > 0 ? _materials[0] : null;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (_materials.Count > 0)
            {
                _materials[0] = value;
            }
            else
            {
                _materials.Add(value);
            }
        }
    }

    /// <summary>
    /// Where each part of the mesh begins, as a triangle number (the first is 0), or null for a
    /// mesh of one part. Part i runs to the start of part i + 1 or the end of the mesh.
    /// </summary>
    public int[]? SubMeshStarts
    {
        get => _subMeshStarts;
        set
        {
            if (value is not null)
            {
                if (value.Length == 0 || value[0] != 0)
                {
                    throw new ArgumentException("The first part starts at triangle 0.", nameof(value));
                }

                for (int i = 1; i < value.Length; i++)
                {
                    if (value[i] <= value[i - 1])
                    {
                        throw new ArgumentException($"Part {i} starts at triangle {value[i]}, not after part {i - 1} at {value[i - 1]}.", nameof(value));
                    }
                }
            }

            _subMeshStarts = value;
        }
    }

    /// <summary>How many parts the mesh is drawn in.</summary>
    public int SubMeshCount => _subMeshStarts?.Length ?? 1;

    /// <summary>
    /// The object never moves, turns or scales after its scene is built (scenery), so its world
    /// bounds are worked out once. Moving it anyway leaves it culled by where it was.
    /// </summary>
    public bool IsStatic { get; set; }

    /// <summary>
    /// Drawn only while the eye is at least this far from the middle of its bounds: the cheap,
    /// far version of something that has a detailed one for up close.
    /// </summary>
    public float MinDrawDistance { get; set; }

    /// <summary>
    /// Drawn only while the eye is nearer than this to the middle of its bounds: the detailed
    /// version of something that has a cheap one for far away (which starts where this ends).
    /// </summary>
    public float MaxDrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>Whether the eye at <paramref name="distance"/> from the middle of the bounds is within this renderer's draw distances.</summary>
    public bool IsDrawnAt(float distance) => distance >= MinDrawDistance && distance < MaxDrawDistance;

    /// <summary>The material that draws part <paramref name="part"/>, or null when the list is empty.</summary>
    public Material? MaterialFor(int part) =>
        _materials.Count == 0 ? null : _materials[Math.Min(part, _materials.Count - 1)];

    /// <summary>The triangles of part <paramref name="part"/>: first triangle and count.</summary>
    public (int First, int Count) SubMeshRange(int part)
    {
        int total = Mesh?.TriangleCount ?? 0;
        if (_subMeshStarts is null)
        {
            return (0, total);
        }

        int first = Math.Min(_subMeshStarts[part], total);
        int end = part + 1 < _subMeshStarts.Length ? Math.Min(_subMeshStarts[part + 1], total) : total;
        return (first, end - first);
    }

    /// <summary>A sphere around the mesh in world space, for culling. False without a mesh.</summary>
    public bool TryGetWorldBounds(out Vector3 center, out float radius)
    {
        Mesh? mesh = Mesh;
        if (mesh is null)
        {
            center = default;
            radius = 0;
            return false;
        }

        // A static renderer keeps its sphere; any other keeps it while neither it nor a parent moved
        // (most props stand still most of the time, and this is asked of every renderer each frame).
        int placed = Transform.Version;
        if (_boundsCached && ReferenceEquals(_boundsMesh, mesh) && _boundsVersion == mesh.Version && (IsStatic || _boundsTransformVersion == placed))
        {
            center = _boundsCenter;
            radius = _boundsRadius;
            return true;
        }

        Matrix4x4 world = Transform.LocalToWorldMatrix;
        center = Vector3.Transform(mesh.BoundsCenter, world);
        float scale = MathF.Sqrt(MathF.Max(
            MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(), new Vector3(world.M21, world.M22, world.M23).LengthSquared()),
            new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        radius = mesh.BoundsSize.Length() * 0.5f * scale;
        _boundsCenter = center;
        _boundsRadius = radius;
        _boundsMesh = mesh;
        _boundsVersion = mesh.Version;
        _boundsTransformVersion = placed;
        _boundsCached = true;
        return true;
    }

    protected internal override void OnCloned(Core.Component original)
    {
        _materials = new List<Material>(((MeshRenderer)original)._materials);
        _boundsCached = false;
    }
}
