using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Scenes;

namespace Furlong.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private Collider[] _sorted = new Collider[256];
    private float[] _sortKeys = new float[256];
    private int _sortedCount;
    private readonly List<Collider> _newcomers = new(64);
    private int _axis;
    private float _widest;
    private int _gatherStep;
    private bool _attachmentsChanged;
    private Scene? _gatheredScene;
    private long _gatheredFrame = -1;

    // This step's overlapping pairs as (smaller id << 32 | larger id), in the order the sweep met
    // them (the same order for the same scene), and the ones among them that are new.
    private long[] _pairs = new long[256];
    private int _pairCount;
    private long[] _beginnings = new long[64];
    private int _beginningCount;

    private readonly Collision _collisionA = new(null!, Vector3.Zero, Vector3.Zero);
    private readonly Collision _collisionB = new(null!, Vector3.Zero, Vector3.Zero);

    /// <summary>
    /// Brings every participating collider's world shape up to date (unmoved ones keep theirs)
    /// and keeps them sorted by their lowest point along the sweep axis: the horizontal axis along
    /// which the colliders spread furthest (the track's straights). The order carries over from
    /// step to step, so an insertion sort has little to do.
    /// </summary>
    private void Gather(Scene scene)
    {
        List<Collider> colliders = _colliders;
        int step = ++_gatherStep;
        _newcomers.Clear();
        float minX = float.PositiveInfinity;
        float maxX = float.NegativeInfinity;
        float minZ = float.PositiveInfinity;
        float maxZ = float.NegativeInfinity;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            if (c.PhysicsId == 0 || !c.Participates)
            {
                continue;
            }

            ref WorldShape shape = ref c.CurrentShape();
            minX = MathF.Min(minX, shape.Center.X);
            maxX = MathF.Max(maxX, shape.Center.X);
            minZ = MathF.Min(minZ, shape.Center.Z);
            maxZ = MathF.Max(maxZ, shape.Center.Z);
            c.GatherStamp = step;
            if (!c.InSorted)
            {
                _newcomers.Add(c);

                // Whatever it overlapped before it left the sweep is over: test it afresh, and
                // what it overlaps now begins now.
                c.SerialAtLastStep = -1;
                c.ForgetPartners();
            }
        }

        // Keep the axis unless the other one spreads clearly further, so the order stays warm.
        float spreadX = maxX - minX;
        float spreadZ = maxZ - minZ;
        int axis = _axis == 0 ? (spreadZ > spreadX * 1.25f ? 2 : 0) : (spreadX > spreadZ * 1.25f ? 0 : 2);
        _axis = axis;

        int kept = 0;
        for (int i = 0; i < _sortedCount; i++)
        {
            Collider c = _sorted[i];
            if (c.GatherStamp == step && !c.IsDestroyed)
            {
                _sorted[kept++] = c;
            }
            else
            {
                c.InSorted = false;
            }
        }

        int needed = kept + _newcomers.Count;
        if (_sorted.Length < needed)
        {
            Array.Resize(ref _sorted, Math.Max(needed, _sorted.Length * 2));
            Array.Resize(ref _sortKeys, _sorted.Length);
        }

        for (int i = 0; i < _newcomers.Count; i++)
        {
            _newcomers[i].InSorted = true;
            _sorted[kept++] = _newcomers[i];
        }

        Array.Clear(_sorted, kept, _sortedCount > kept ? _sortedCount - kept : 0);
        _sortedCount = kept;
        float widest = 0f;
        for (int i = 0; i < kept; i++)
        {
            _sorted[i].BeginPartnerStep();
            ref WorldShape shape = ref _sorted[i].ShapeCache;
            float lo = axis == 0 ? shape.Min.X : shape.Min.Z;
            widest = MathF.Max(widest, (axis == 0 ? shape.Max.X : shape.Max.Z) - lo);
            _sortKeys[i] = lo;
        }

        InsertionSort(kept);
        _widest = widest;
        _gatheredScene = scene;
        _gatheredFrame = _host.Clock.FrameCount;
    }

    private void InsertionSort(int count)
    {
        for (int i = 1; i < count; i++)
        {
            float key = _sortKeys[i];
            if (_sortKeys[i - 1] <= key)
            {
                continue;
            }

            Collider item = _sorted[i];
            int j = i - 1;
            while (j >= 0 && _sortKeys[j] > key)
            {
                _sortKeys[j + 1] = _sortKeys[j];
                _sorted[j + 1] = _sorted[j];
                j--;
            }

            _sortKeys[j + 1] = key;
            _sorted[j + 1] = item;
        }
    }

    /// <summary>The coordinate along the sweep axis.</summary>
    private float Along(Vector3 v) => _axis == 0 ? v.X : v.Z;

    private void FindPairs()
    {
        _pairCount = 0;
        _beginningCount = 0;
        bool alongX = _axis == 0;
        for (int i = 0; i < _sortedCount; i++)
        {
            Collider a = _sorted[i];
            ref WorldShape sa = ref a.ShapeCache;
            float reach = alongX ? sa.Max.X : sa.Max.Z;
            for (int j = i + 1; j < _sortedCount && _sortKeys[j] <= reach; j++)
            {
                Collider b = _sorted[j];
                ref WorldShape sb = ref b.ShapeCache;
                bool apart = alongX
                    ? sa.Min.Z > sb.Max.Z || sa.Max.Z < sb.Min.Z
                    : sa.Min.X > sb.Max.X || sa.Max.X < sb.Min.X;
                if (apart || sa.Min.Y > sb.Max.Y || sa.Max.Y < sb.Min.Y)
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

                // Two shapes that have not changed since the last step overlap exactly as they did then
                // (scenery against resting bodies, the bulk of a track): no need to test them again.
                Collider low = a.PhysicsId < b.PhysicsId ? a : b;
                Collider high = ReferenceEquals(low, a) ? b : a;
                bool before = low.HadPartner(high.PhysicsId);
                bool overlaps = a.ChangedSinceLastStep || b.ChangedSinceLastStep || _attachmentsChanged
                    ? ShapeOverlap.Test(sa, sb)
                    : before;
                if (overlaps)
                {
                    low.AddPartner(high.PhysicsId);
                    AddPair(low.PhysicsId, high.PhysicsId, begins: !before);
                }
            }
        }

        for (int i = 0; i < _sortedCount; i++)
        {
            _sorted[i].MarkStepped();
        }

        _attachmentsChanged = false;
    }

    private void AddPair(int low, int high, bool begins)
    {
        long key = ((long)low << 32) | (uint)high;
        if (_pairCount == _pairs.Length)
        {
            Array.Resize(ref _pairs, _pairs.Length * 2);
        }

        _pairs[_pairCount++] = key;
        if (begins)
        {
            if (_beginningCount == _beginnings.Length)
            {
                Array.Resize(ref _beginnings, _beginnings.Length * 2);
            }

            _beginnings[_beginningCount++] = key;
        }
    }

    /// <summary>
    /// A body that moves into something solid is put back outside it along the shortest way out
    /// and takes on the speed of what it ran into along that way. Only a body physics moves is
    /// pushed, and only by static scenery or by a kinematic body; two physics-moved bodies pass
    /// through each other (they still report their contact).
    /// </summary>
    /// <summary>How much faster than a moving pusher a pushed body leaves it.</summary>
    public const float KnockFactor = 1.3f;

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

    private static void PushOut(Rigidbody body, Collider own, Collider obstacle, Rigidbody? pusher)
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
        Consider(MathF.Min(s.Max.X, o.Max.X) - MathF.Max(s.Min.X, o.Min.X), s.Center.X - o.Center.X, Vector3.UnitX, (frozen & RigidbodyConstraints.FreezePositionX) != 0, ref best, ref normal);
        Consider(MathF.Min(s.Max.Y, o.Max.Y) - MathF.Max(s.Min.Y, o.Min.Y), s.Center.Y - o.Center.Y, Vector3.UnitY, (frozen & RigidbodyConstraints.FreezePositionY) != 0, ref best, ref normal);
        Consider(MathF.Min(s.Max.Z, o.Max.Z) - MathF.Max(s.Min.Z, o.Min.Z), s.Center.Z - o.Center.Z, Vector3.UnitZ, (frozen & RigidbodyConstraints.FreezePositionZ) != 0, ref best, ref normal);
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

        float along = Vector3.Dot(body.Velocity, normal);

        // A moving body knocks what it runs into ahead a little faster than itself, so the two part
        // rather than meet again a frame later (each meeting would begin a new contact).
        float pusherAlong = Vector3.Dot(pusherVelocity, normal) * KnockFactor;
        if (along < pusherAlong)
        {
            body.SetVelocityQuiet(body.Velocity + normal * (pusherAlong - along));
        }
    }

    private static void Consider(float depth, float separation, Vector3 axis, bool frozen, ref float best, ref Vector3 normal)
    {
        if (frozen || depth <= 0f || depth >= best)
        {
            return;
        }

        best = depth;
        normal = separation >= 0f ? axis : -axis;
    }

    /// <summary>Reports the pairs that overlap now and did not in the last step, in the order the sweep met them.</summary>
    private void ReportBeginnings()
    {
        // Callbacks may destroy, disable or move things: the pair lists above are settled first.
        for (int i = 0; i < _beginningCount; i++)
        {
            Collider a = _byId[(int)(_beginnings[i] >> 32)]!;
            Collider b = _byId[(int)(_beginnings[i] & 0xFFFFFFFF)]!;
            if (a.IsDestroyed || b.IsDestroyed)
            {
                continue;
            }

            if (a.IsTrigger || b.IsTrigger)
            {
                Deliver(a, b, null);
                Deliver(b, a, null);
            }
            else
            {
                Vector3 point = ContactPoint(a.ShapeCache, b.ShapeCache);
                Vector3 relative = VelocityOf(a) - VelocityOf(b);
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
        if (body is not null && !ReferenceEquals(body.GameObject, obj))
        {
            DeliverTo(body.GameObject, other, collision);
        }
    }

    private void DeliverTo(GameObject obj, Collider other, Collision? collision)
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.Live || b.IsDestroyed)
            {
                continue;
            }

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

    private static Vector3 ContactPoint(in WorldShape a, in WorldShape b) =>
        (Vector3.Max(a.Min, b.Min) + Vector3.Min(a.Max, b.Max)) * 0.5f;
}
