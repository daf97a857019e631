/*
 * Detects overlapping colliders in a step, pushes moving bodies out of solid obstacles and tells
 * behaviours about contacts that have just begun. Gather caches world shapes and sorts them by
 * lowest X, FindPairs sweeps that order into sorted pair keys, PushApart corrects positions and
 * speeds, and ReportBeginnings compares the keys with the last step's. They must run in that
 * order, after colliders have their ids and bodies, since pairs are turned back into colliders
 * through the id table.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Scenes;

namespace Furlong.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Parallel to _sortKeys: entry i of both belongs to the same collider, and only the first
    /// _sortedCount entries count.
    /// </summary>
    private Collider[] _sorted = new Collider[256];
    private float[] _sortKeys = new float[256];
    private int _sortedCount;
    /// <summary>
    /// Largest X extent gathered, so a collider whose Min.X lies below x - _widestX cannot reach x.
    /// </summary>
    private float _widestX;
    private Scene? _gatheredScene;
    private long _gatheredFrame = -1;

    // Overlapping pairs as (smaller id << 32 | larger id), sorted: this step's and the last step's.
    private long[] _pairs = new long[256];
    private int _pairCount;
    private long[] _previous = new long[256];
    private int _previousCount;
    private long[] _beginnings = new long[64];
    private int _beginningCount;

    /// <summary>
    /// Reused for every contact, so a handler that keeps its Collision will see later contacts
    /// written into it. Two are needed because each side is given the other collider and the
    /// opposite relative velocity.
    /// </summary>
    private readonly Collision _collisionA = new(null!, Vector3.Zero, Vector3.Zero);
    private readonly Collision _collisionB = new(null!, Vector3.Zero, Vector3.Zero);

    /// <summary>Takes every participating collider's world shape and sorts them along X.</summary>
    private void Gather(Scene scene)
    {
        IReadOnlyList<Collider> colliders = scene.Tracked<Collider>();
        // Nothing is copied on growth because the loop below refills from index 0. With 256 slots,
        // 300 colliders give 512 and 600 give 600.
        if (_sorted.Length < colliders.Count)
        {
            int size = Math.Max(colliders.Count, _sorted.Length * 2);
            _sorted = new Collider[size];
            _sortKeys = new float[size];
        }

        int n = 0;
        float widest = 0f;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            // Id 0 means not yet registered; ids start at 1, so such a collider could not be found
            // again from a pair key.
            if (c.PhysicsId == 0 || !c.Participates)
            {
                continue;
            }

            c.ComputeShape(out c.ShapeCache);
            _sorted[n] = c;
            _sortKeys[n] = c.ShapeCache.Min.X;
            widest = MathF.Max(widest, c.ShapeCache.Max.X - c.ShapeCache.Min.X);
            n++;
        }

        // Drops references left from a fuller step: with 10 colliders before and 7 now, slots 7 to
        // 9 are cleared.
        Array.Clear(_sorted, n, _sortedCount > n ? _sortedCount - n : 0);
        _sortedCount = n;
        _widestX = widest;
        // Reorders the colliders along with their keys. The order of equal keys is unspecified,
        // which does no harm because FindPairs sorts its result by id.
        Array.Sort(_sortKeys, _sorted, 0, n);
        _gatheredScene = scene;
        _gatheredFrame = _host.Clock.FrameCount;
    }

    private void FindPairs()
    {
        (_previous, _pairs) = (_pairs, _previous);
        // After the swap _previous holds the last step's keys, so their count must move over
        // before _pairCount restarts at zero.
        _previousCount = _pairCount;
        _pairCount = 0;
        for (int i = 0; i < _sortedCount; i++)
        {
            Collider a = _sorted[i];
            ref WorldShape sa = ref a.ShapeCache;
            float reach = sa.Max.X;
            // Keys ascend, so the first collider starting beyond a's far edge ends the search. If
            // a spans X 2 to 5, one starting at 5 is still tested and one at 5.1 stops the loop.
            // Starting at i + 1 meets each pair once.
            for (int j = i + 1; j < _sortedCount && _sortKeys[j] <= reach; j++)
            {
                Collider b = _sorted[j];
                ref WorldShape sb = ref b.ShapeCache;
                // The sweep has already shown overlap along X, leaving only Y and Z for this cheap
                // check before the shape test.
                if (sa.Min.Y > sb.Max.Y || sa.Max.Y < sb.Min.Y || sa.Min.Z > sb.Max.Z || sa.Max.Z < sb.Min.Z)
                {
                    continue;
                }

                Rigidbody? ba = a.AttachedRigidbody;
                Rigidbody? bb = b.AttachedRigidbody;

                // Static scenery never reports against static scenery, and a body never touches itself.
                if ((ba is null && bb is null) || (ba is not null && ReferenceEquals(ba, bb)))
                {
                    continue;
                }

                if (ShapeOverlap.Test(sa, sb))
                {
                    AddPair(a.PhysicsId, b.PhysicsId);
                }
            }
        }

        // ReportBeginnings walks both lists in step and relies on ascending keys.
        Array.Sort(_pairs, 0, _pairCount);
    }

    private void AddPair(int idA, int idB)
    {
        if (_pairCount == _pairs.Length)
        {
            Array.Resize(ref _pairs, _pairs.Length * 2);
        }

        // Held as long so the shift reaches the upper half. Ids 7 and 3 give (3 << 32) | 7 in
        // either order, so a pair has one key from step to step.
        long low = Math.Min(idA, idB);
        long high = Math.Max(idA, idB);
        _pairs[_pairCount++] = (low << 32) | high;
    }

    /// <summary>
    /// A body that moves into something solid is put back outside it along the shortest way out
    /// and takes on the speed of what it ran into along that way. Only a body physics moves is
    /// pushed, and only by static scenery or by a kinematic body; two physics-moved bodies pass
    /// through each other (they still report their contact).
    /// </summary>
    private void PushApart()
    {
        for (int i = 0; i < _pairCount; i++)
        {
            Collider a = _byId[(int)(_pairs[i] >> 32)]!;
            Collider b = _byId[(int)(_pairs[i] & 0xFFFFFFFF)]!;
            if (a.IsTrigger || b.IsTrigger)
            {
                continue;
            }

            Rigidbody? ba = a.AttachedRigidbody;
            Rigidbody? bb = b.AttachedRigidbody;
            // False for a missing body as well as a kinematic one, so scenery and kinematic bodies
            // both count as unmoved.
            bool aMoved = ba is { IsKinematic: false };
            bool bMoved = bb is { IsKinematic: false };
            if (aMoved == bMoved)
            {
                continue;
            }

            if (aMoved)
            {
                PushOut(ba!, a, b, bb);
            }
            else
            {
                PushOut(bb!, b, a, ba);
            }
        }
    }

    private void PushOut(Rigidbody body, Collider own, Collider obstacle, Rigidbody? pusher)
    {
        Vector3 pusherVelocity = pusher?.MotionVelocity ?? Vector3.Zero;
        if (body.IsSleeping && pusherVelocity == Vector3.Zero)
        {
            // Resting against scenery or a standing body is not a push: bodies rest until pushed.
            return;
        }

        ref WorldShape s = ref own.ShapeCache;
        ref WorldShape o = ref obstacle.ShapeCache;
        RigidbodyConstraints frozen = body.Constraints;
        float best = float.PositiveInfinity;
        Vector3 normal = Vector3.Zero;
        // Depth is the length the two bounding boxes share on an axis, and the centre difference
        // gives the side to leave by. A body at Y 0.9 to 1.9 on an obstacle at 0 to 1 has depth
        // 0.1 and goes up. Frozen axes are left out.
        Consider(MathF.Min(s.Max.X, o.Max.X) - MathF.Max(s.Min.X, o.Min.X), s.Center.X - o.Center.X, Vector3.UnitX, (frozen & RigidbodyConstraints.FreezePositionX) != 0, ref best, ref normal);
        Consider(MathF.Min(s.Max.Y, o.Max.Y) - MathF.Max(s.Min.Y, o.Min.Y), s.Center.Y - o.Center.Y, Vector3.UnitY, (frozen & RigidbodyConstraints.FreezePositionY) != 0, ref best, ref normal);
        Consider(MathF.Min(s.Max.Z, o.Max.Z) - MathF.Max(s.Min.Z, o.Min.Z), s.Center.Z - o.Center.Z, Vector3.UnitZ, (frozen & RigidbodyConstraints.FreezePositionZ) != 0, ref best, ref normal);
        // Still zero when each axis is frozen or has no depth, as when boxes merely touch.
        if (normal == Vector3.Zero)
        {
            return;
        }

        if (body.IsSleeping)
        {
            body.WakeUp();
        }

        body.Transform.Position += normal * best;
        if (normal.Y > 0.5f)
        {
            // Standing on something counts as support, so the body can come to rest on it.
            body.IsGrounded = true;
        }

        // Only a shortfall along the normal is made up. Landing at -3 on still ground adds 3
        // upwards and keeps sideways speed; a body already leaving faster is left alone.
        float along = Vector3.Dot(body.Velocity, normal);
        float pusherAlong = Vector3.Dot(pusherVelocity, normal);
        if (along < pusherAlong)
        {
            body.SetVelocityQuiet(body.Velocity + normal * (pusherAlong - along));
        }
    }

    /// <summary>
    /// Keeps the shallowest axis so far. A tie stays with the earlier one, in the order X, Y, Z,
    /// and level centres push towards the positive side.
    /// </summary>
    private static void Consider(float depth, float separation, Vector3 axis, bool frozen, ref float best, ref Vector3 normal)
    {
        if (frozen || depth <= 0f || depth >= best)
        {
            return;
        }

        best = depth;
        normal = separation >= 0f ? axis : -axis;
    }

    /// <summary>Reports the pairs that overlap now and did not in the last step, in id order.</summary>
    private void ReportBeginnings()
    {
        _beginningCount = 0;
        // Both lists ascend, so p only moves forward and one pass suffices. Previous keys 5, 9
        // against current 5, 7, 9 leave 7 as the one beginning.
        int p = 0;
        for (int i = 0; i < _pairCount; i++)
        {
            long key = _pairs[i];
            while (p < _previousCount && _previous[p] < key)
            {
                p++;
            }

            if (p < _previousCount && _previous[p] == key)
            {
                continue;
            }

            if (_beginningCount == _beginnings.Length)
            {
                Array.Resize(ref _beginnings, _beginnings.Length * 2);
            }

            _beginnings[_beginningCount++] = key;
        }

        // Callbacks may destroy, disable or move things: the pair lists above are settled first.
        for (int i = 0; i < _beginningCount; i++)
        {
            Collider a = _byId[(int)(_beginnings[i] >> 32)]!;
            Collider b = _byId[(int)(_beginnings[i] & 0xFFFFFFFF)]!;
            // Checked per pair, because a callback for an earlier pair may have destroyed either
            // collider.
            if (a.IsDestroyed || b.IsDestroyed)
            {
                continue;
            }

            // One trigger is enough to make the contact a trigger contact; the null collision
            // tells DeliverTo which method to call.
            if (a.IsTrigger || b.IsTrigger)
            {
                Deliver(a, b, null);
                Deliver(b, a, null);
            }
            else
            {
                Vector3 point = ContactPoint(a.ShapeCache, b.ShapeCache);
                Vector3 relative = VelocityOf(a) - VelocityOf(b);
                // Both are filled before either side is called, so the first callback cannot alter
                // what the second side is told.
                _collisionA.Set(b, point, relative);
                _collisionB.Set(a, point, -relative);
                Deliver(a, b, _collisionA);
                Deliver(b, a, _collisionB);
            }
        }
    }

    /// <summary>Calls the contact method on the behaviours of the collider's object and, when the collider sits on a child, of its body's object.</summary>
    private void Deliver(Collider self, Collider other, Collision? collision)
    {
        GameObject obj = self.GameObject;
        DeliverTo(obj, other, collision);
        Rigidbody? body = self.AttachedRigidbody;
        // Without the reference check, a collider on the body's own object would be reported to it
        // twice.
        if (body is not null && !ReferenceEquals(body.GameObject, obj))
        {
            DeliverTo(body.GameObject, other, collision);
        }
    }

    private void DeliverTo(GameObject obj, Collider other, Collision? collision)
    {
        IReadOnlyList<Component> components = obj.Components;
        // Walks by index and rereads the count, since callbacks may change the components.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.Live || b.IsDestroyed)
            {
                continue;
            }

            // Caught per behaviour, so one failure does not keep the contact from the rest, unless
            // the host rethrows.
            try
            {
                if (collision is null)
                {
                    if ((b.Phases & Phases.OnTriggerEnter) != 0)
                    {
                        b.OnTriggerEnter(other);
                    }
                }
                else if ((b.Phases & Phases.OnCollisionEnter) != 0)
                {
                    b.OnCollisionEnter(collision);
                }
            }
            catch (Exception e) when (!_host.RethrowsComponentExceptions)
            {
                _host.ReportException(b, e);
            }
        }
    }

    private static Vector3 VelocityOf(Collider c) => c.AttachedRigidbody?.MotionVelocity ?? Vector3.Zero;

    /// <summary>
    /// Middle of the box common to both bounds: X ranges 0 to 2 and 1 to 4 give 1.5.
    /// </summary>
    private static Vector3 ContactPoint(in WorldShape a, in WorldShape b) =>
        (Vector3.Max(a.Min, b.Min) + Vector3.Min(a.Max, b.Max)) * 0.5f;
}
