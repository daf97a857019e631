using System.Numerics;

namespace Furlong.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeVersion++;
        }
    }

    internal override void ComputeShape(out WorldShape shape) => WorldShape.Box(Transform.LocalToWorldMatrix, Center, Size, out shape);
}
