namespace Furlong.Engine.Physics;

/// <summary>
/// A capsule: a cylinder with round ends, <see cref="Height"/> from end to end (ends included)
/// along the object's own axis <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private int _direction = 1;
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeVersion++;
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeVersion++;
        }
    }

    public int Direction
    {
        get => _direction;
        set
        {
            _direction = value is >= 0 and <= 2 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule runs along axis 0 (X), 1 (Y) or 2 (Z).");
            ShapeVersion++;
        }
    }

    internal override void ComputeShape(out WorldShape shape) => WorldShape.Capsule(Transform.LocalToWorldMatrix, Center, Radius, Height, _direction, out shape);
}
