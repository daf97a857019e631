namespace Furlong.Engine.Physics;

/// <summary>A ball of <see cref="Radius"/> around <see cref="Collider.Center"/>; the object's largest scale grows it.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeVersion++;
        }
    }

    internal override void ComputeShape(out WorldShape shape) => WorldShape.Capsule(Transform.LocalToWorldMatrix, Center, Radius, 0f, 1, out shape);
}
