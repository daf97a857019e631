using System.Numerics;

namespace Furlong.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Layer 2 is "ignore ray cast": ray casts skip it unless a mask names it.</summary>
    public const int IgnoreRaycastLayer = 2;

    public const int AllLayers = -1;

    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    // Colliders may have moved a little since the step that sorted them (by Update, before the
    // ray); candidates are chosen with this much slack along the sweep axis and then tested at
    // their current place.
    private const float StaleMargin = 0.5f;

    /// <summary>
    /// The nearest collider surface along the ray within <paramref name="maxDistance"/>. A ray that
    /// starts inside a collider does not hit that collider. Colliders of bodies with collision
    /// detection off are not hit. Candidates come from the last step's sort along the sweep axis, so a
    /// look-ahead ray tests the colliders near it, not every one.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = DefaultRaycastLayers, bool? hitTriggers = null)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-9f) || !(maxDistance > 0f) || !float.IsFinite(length) || float.IsNaN(origin.X + origin.Y + origin.Z))
        {
            return false;
        }

        Vector3 unit = direction / length;
        var scene = _host.Scenes.Active;
        if (!ReferenceEquals(_gatheredScene, scene) || _sortedCount == 0 && _gatheredFrame != _host.Clock.FrameCount)
        {
            BindScene(scene);
            ResolveAttachments(scene);
            Gather(scene);
        }

        bool triggers = hitTriggers ?? RaysHitTriggers;
        float start = Along(origin);
        float end = start + Along(unit) * MathF.Min(maxDistance, 1e30f);
        float low = MathF.Min(start, end) - _widest - StaleMargin;
        float high = MathF.Max(start, end) + StaleMargin;
        Vector3 inverse = new(1f / unit.X, 1f / unit.Y, 1f / unit.Z);
        Vector3 slack = new(StaleMargin);

        float best = maxDistance;
        Collider? nearest = null;
        Vector3 nearestNormal = Vector3.Zero;
        for (int i = FirstKeyAtOrAbove(low); i < _sortedCount && _sortKeys[i] <= high; i++)
        {
            Collider c = _sorted[i];
            if ((layerMask & (1 << (c.Layer & 31))) == 0 || (c.IsTrigger && !triggers) || !c.Participates)
            {
                continue;
            }

            if (!ShapeRaycast.CastBounds(c.ShapeCache.Min - slack, c.ShapeCache.Max + slack, origin, inverse, best))
            {
                continue;
            }

            if (ShapeRaycast.Cast(c.CurrentShape(), origin, unit, best, out float distance, out Vector3 normal) && (distance < best || nearest is null))
            {
                best = distance;
                nearest = c;
                nearestNormal = normal;
            }
        }

        if (nearest is null)
        {
            return false;
        }

        hit = new RaycastHit(nearest, origin + unit * best, nearestNormal, best);
        return true;
    }

    private int FirstKeyAtOrAbove(float x)
    {
        int lo = 0;
        int hi = _sortedCount;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_sortKeys[mid] < x)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }
}
