namespace Furlong.Engine.Physics;

/// <summary>The physics world's bookkeeping on each collider: the cached world shape and the sweep's pair memory.</summary>
public abstract partial class Collider
{
    /// <summary>Bumped when a size, radius, centre or direction changes.</summary>
    internal int ShapeVersion { get; set; }

    private int _cachedTransformVersion = -1;
    private int _cachedShapeVersion = -1;

    // Sort-and-sweep bookkeeping: the step that last gathered it, and whether it sits in the sorted array.
    internal int GatherStamp { get; set; }

    // Counts shape recomputations; the sweep compares it with the count at the last step to
    // know whether the shape may have changed since (a pair of unchanged shapes overlaps as before).
    private int _shapeSerial;

    internal int SerialAtLastStep { get; set; } = -1;

    internal bool ChangedSinceLastStep => _shapeSerial != SerialAtLastStep;

    internal void MarkStepped() => SerialAtLastStep = _shapeSerial;

    // The colliders (by id, all above this one's) it overlapped in this step and in the last.
    // Kept on the lower id of each pair, so a pair is looked up in one short list.
    // Room for a runner in a heap of knocked rods; both lists grow together when it is not enough.
    private int[] _partnersNow = new int[16];
    private int[] _partnersBefore = new int[16];
    private int _partnersNowCount;
    private int _partnersBeforeCount;

    internal void BeginPartnerStep()
    {
        (_partnersBefore, _partnersNow) = (_partnersNow, _partnersBefore);
        _partnersBeforeCount = _partnersNowCount;
        _partnersNowCount = 0;
    }

    internal void ForgetPartners()
    {
        _partnersNowCount = 0;
        _partnersBeforeCount = 0;
    }

    internal bool HadPartner(int id)
    {
        for (int i = 0; i < _partnersBeforeCount; i++)
        {
            if (_partnersBefore[i] == id)
            {
                return true;
            }
        }

        return false;
    }

    internal void AddPartner(int id)
    {
        if (_partnersNowCount == _partnersNow.Length)
        {
            Array.Resize(ref _partnersNow, _partnersNow.Length * 2);
            Array.Resize(ref _partnersBefore, _partnersNow.Length);
        }

        _partnersNow[_partnersNowCount++] = id;
    }

    internal bool InSorted { get; set; }

    /// <summary>Brings <see cref="ShapeCache"/> up to date; a collider whose transform and shape did not change keeps it.</summary>
    internal ref WorldShape CurrentShape()
    {
        int version = Transform.Version;
        if (version != _cachedTransformVersion || ShapeVersion != _cachedShapeVersion)
        {
            ComputeShape(out ShapeCache);
            _shapeSerial++;
            _cachedTransformVersion = version;
            _cachedShapeVersion = ShapeVersion;
        }

        return ref ShapeCache;
    }

    /// <summary>A copy made by Instantiate starts with no shape and no partners of its own.</summary>
    private void ResetSweep()
    {
        ShapeCache = default;
        _cachedTransformVersion = -1;
        InSorted = false;
        GatherStamp = 0;
        SerialAtLastStep = -1;
        _partnersNow = new int[16];
        _partnersBefore = new int[16];
        ForgetPartners();
    }
}
