using System.Numerics;

namespace Furlong.Engine.Rendering;

/// <summary>
/// One cross-section of a loft: an ellipse around <see cref="Center"/>, <see cref="HalfWidth"/>
/// across the loft's side axis and <see cref="HalfHeight"/> across the other. A section with
/// both half sizes 0 is a pointed tip.
/// </summary>
public readonly record struct LoftSection(Vector3 Center, float HalfWidth, float HalfHeight)
{
    public LoftSection(Vector3 center, float radius)
        : this(center, radius, radius)
    {
    }
}
