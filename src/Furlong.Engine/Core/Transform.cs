/*
 * Holds an object's local placement and its links to parent and children, and works out world
 * placement from them on demand. Writes land in the local fields, then MarkDirty flags this
 * transform and its descendants; world reads go through UpdateWorld, which rebuilds the matrix and
 * rotation after bringing the parents up to date. World setters convert the value into the
 * parent's space and hand it to the local setters. The cache rests on one rule: below a dirty
 * transform everything is dirty too, so code that writes a local field or the parent link directly
 * must also call MarkDirty.
 */
using System.Numerics;
using Furlong.Engine.Mathematics;

namespace Furlong.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and the object hierarchy.
/// World values are cached and recomputed when this transform or a parent changes.
/// Euler angles that were set are read back exactly as set, so per-angle interpolation
/// behaves as written; after a quaternion write they are derived in [0, 360).
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _localEuler;
    /// <summary>
    /// False after a quaternion write, until the getter derives _localEuler from the rotation
    /// again.
    /// </summary>
    private bool _eulerValid = true;

    // Whether the rotation is exactly Euler(_localEuler), as the Euler setter made it: writing the
    // same angles again then changes nothing (animation writes every pose channel every frame,
    // many of them holding still).
    private bool _rotationFromEuler = true;

    private bool _worldDirty = true;
    private Matrix4x4 _localToWorld;
    /// <summary>
    /// Kept apart from the matrix because the matrix also carries scale, so rotation could not be
    /// read from it directly.
    /// </summary>
    private Quaternion _worldRotation;

    /// <summary>
    /// SetParent changes this together with both parents' _children lists, so the two directions of
    /// the link agree.
    /// </summary>
    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => Parent is null ? 0 : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }

        // Removing first shortens the list, so the index means the final place: in A, B, C, moving
        // A to 2 gives B, C, A, and 5 is clamped to 2 with the same result.
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    /// <summary>The direct child named <paramref name="childName"/>, or a path of names separated by '/'.</summary>
    public Transform? Find(string childName)
    {
        Transform current = this;
        foreach (string part in childName.Split('/'))
        {
            Transform? next = null;
            for (int i = 0; i < current._children.Count; i++)
            {
                if (current._children[i].GameObject.Name == part)
                {
                    // The first match wins and the search does not back up: if two children share
                    // a name and only the second has the next part of the path, the result is
                    // null.
                    next = current._children[i];
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>
    /// Counts the transform as a child of itself, which is how SetParent also refuses to parent an
    /// object to itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, other))
            {
                return true;
            }
        }

        return false;
    }

    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, Parent))
        {
            return;
        }

        // A loop in the hierarchy would leave walks up the parents, such as Root and LossyScale,
        // without an end.
        if (newParent is not null && newParent.IsChildOf(this))
        {
            throw new InvalidOperationException($"{GameObject.Name} cannot become a child of its own descendant {newParent.GameObject.Name}.");
        }

        // The world values must be read before the link changes, since afterwards they would be
        // computed through the new parent.
        Vector3 worldPosition = Position;
        Quaternion worldRotation = Rotation;
        Vector3 worldScale = LossyScale;
        Parent?._children.Remove(this);
        Parent = newParent;
        newParent?._children.Add(this);
        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            Vector3 parentScale = newParent?.LossyScale ?? Vector3.One;
            // Divides out the new parent's scale: a world scale of 2 under a parent scaled by 4
            // becomes a local 0.5.
            LocalScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
        }

        // With worldPositionStays off no local value was written, so this call is what drops the
        // world values cached under the old parent.
        MarkDirty();
        if (HasGameObject)
        {
            // Active-in-hierarchy depends on the parents, so it is recomputed for the moved
            // subtree.
            GameObject.RefreshHierarchyActive();
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // An unchanged write leaves the cache and Version alone, so work derived from this
            // transform stays valid.
            if (SameBits(value, _localPosition))
            {
                return;
            }

            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalized so that repeated multiplication, as in Rotate, does not let the length
            // drift and distort the matrix.
            _localRotation = Quaternion.Normalize(value);
            _eulerValid = false;
            _rotationFromEuler = false;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get
        {
            if (!_eulerValid)
            {
                _localEuler = Mathematics.Rotation.ToEuler(_localRotation);
                // Only the angles become valid; _rotationFromEuler stays false, so writing these
                // derived angles back still rebuilds the rotation.
                _eulerValid = true;
            }

            return _localEuler;
        }

        set
        {
            if (_rotationFromEuler && _eulerValid && SameBits(value, _localEuler))
            {
                return;
            }

            // Stored as given, so 370 reads back as 370 and not as 10.
            _localEuler = value;
            _eulerValid = true;
            _rotationFromEuler = true;
            _localRotation = Mathematics.Rotation.Euler(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (SameBits(value, _localScale))
            {
                return;
            }

            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get
        {
            UpdateWorld();
            return _localToWorld.Translation;
        }

        // The parent's matrix is undone first: under a parent at x = 10 with scale 2, setting x =
        // 12 stores a local x of 1.
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            UpdateWorld();
            return _worldRotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Parent is null ? LocalEulerAngles : Mathematics.Rotation.ToEuler(Rotation);
        set
        {
            if (Parent is null)
            {
                LocalEulerAngles = value;
            }
            else
            {
                // Goes through a quaternion, so under a parent the angles read back are derived
                // and may differ from those set.
                Rotation = Mathematics.Rotation.Euler(value);
            }
        }
    }

    /// <summary>
    /// Multiplies scales axis by axis and ignores rotation, so it is only approximate when a
    /// rotated child sits under an unevenly scaled parent.
    /// </summary>
    public Vector3 LossyScale
    {
        get
        {
            Vector3 scale = _localScale;
            for (Transform? p = Parent; p is not null; p = p.Parent)
            {
                scale *= p._localScale;
            }

            return scale;
        }
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            UpdateWorld();
            return _localToWorld;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vec3.Forward, Rotation);
        set => Rotation = Mathematics.Rotation.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vec3.Right, Rotation);

    public Vector3 Up => Vector3.Transform(Vec3.Up, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // The matrix has no inverse when, for example, a scale axis is 0; the fallback then undoes
        // position and rotation only.
        return Matrix4x4.Invert(LocalToWorldMatrix, out Matrix4x4 inverse)
            ? Vector3.Transform(world, inverse)
            : Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
    }

    /// <summary>
    /// Applies rotation alone, so the length is kept, whereas TransformPoint also applies scale and
    /// position.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        // Self turns the offset to the object's axes without scaling it, so the distance is in
        // world units either way.
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;
    }

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    /// <summary>Rotates by Euler degrees, about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        Quaternion delta = Mathematics.Rotation.Euler(eulerDegrees);
        if (relativeTo == Space.Self)
        {
            // The right-hand factor applies first, so delta turns about the object's own axes; in
            // the other branch it comes last and turns about the world's.
            LocalRotation = _localRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);
        // Swings the offset from the point: (2, 0, 0) turned 90 degrees about Y around the origin
        // lands at (0, 0, -2). The rotation below turns the object by the same amount.
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vec3.Up);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        Vector3 direction = worldPoint - Position;
        // A target at the object's own position gives no direction, so the rotation is left as it
        // is.
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = Mathematics.Rotation.LookRotation(direction, worldUp);
        }
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    internal IReadOnlyList<Transform> Children => _children;

    /// <summary>Takes another transform's local place exactly, Euler angles as they were set included (object copies).</summary>
    internal void CopyLocalFrom(Transform source)
    {
        // Fields are copied directly because the setters would renormalize the rotation and reset
        // the Euler flags; the angles, flags and rotation only make sense together.
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        _localEuler = source._localEuler;
        _eulerValid = source._eulerValid;
        _rotationFromEuler = source._rotationFromEuler;
        MarkDirty();
    }

    /// <summary>
    /// Changes whenever this transform's world placement may have changed (its own values or a
    /// parent's), so systems can keep work derived from it (a collider's world shape) until then.
    /// </summary>
    internal int Version { get; private set; }

    private void MarkDirty()
    {
        // Raised before the early return, so a write counts even if nobody has read the world
        // values since the last one.
        Version++;
        if (_worldDirty)
        {
            // Children of a dirty transform are dirty already: they were marked with it.
            return;
        }

        _worldDirty = true;
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].MarkDirty();
        }
    }

    private void UpdateWorld()
    {
        if (!_worldDirty)
        {
            return;
        }

        // Vectors multiply from the left here, so scale applies first, then rotation, then
        // translation, and the parent's matrix last.
        Matrix4x4 local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent's matrix updates the parent first, so a clean transform has clean
            // ancestors.
            _localToWorld = local * Parent.LocalToWorldMatrix;
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }

        _worldDirty = false;
    }

    /// <summary>Bit for bit the same (so -0 and 0 differ, and a NaN is never taken as unchanged by ==).</summary>
    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    /// <summary>
    /// A divisor near 0 returns the value undivided, which keeps infinities out of the local scale.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
