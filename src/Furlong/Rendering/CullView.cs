using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Rendering;

/// <summary>What the camera sees this frame, by which every renderer and sprite is culled.</summary>
internal readonly struct CullView(ViewFrustum frustum, Vector3 eye, float hiddenBeyond, float tooSmallPerUnit)
{
    /// <summary>In view, not wholly in fog, and not too small to see; with its distance from the eye.</summary>
    public bool Shows(Vector3 center, float radius, out float distance)
    {
        distance = Vector3.Distance(center, eye);
        return distance - radius <= hiddenBeyond && radius >= distance * tooSmallPerUnit && frustum.Intersects(center, radius);
    }
}
