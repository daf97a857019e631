using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Contacts;

namespace Furlong.Game.Tests.Race;

/// <summary>
/// Steps a race frame by frame, measures the bytes each frame allocates (around the step alone)
/// and sorts the frame into a <see cref="RacePhase"/> by what changed during it. The sorting
/// happens outside the measured step, so its own garbage is never counted.
/// </summary>
public sealed class RacePhaseLedger
{
    // Effects of a hit or a pick-up run on for a while (lingering cash, sounds switched off
    // later, a knocked hurdle or barrel group replaced by a new one some seconds on).
    private const double HitLingers = 6.0;
    private const double PickUpLingers = 2.5;
    private const double StartSeconds = 6.0;

    private static readonly string[] PickUpTags =
        [Tags.CashPickUp, Tags.FuelPickUp, Tags.HealthPickUp, Tags.BoostPickUp, Tags.MotionPickUp, Tags.RevivePickUp];

    private readonly GameHost _host;
    private readonly long[] _bytes = new long[Enum.GetValues<RacePhase>().Length];
    private readonly int[] _frames = new int[Enum.GetValues<RacePhase>().Length];
    private readonly List<string> _allocatingFrames = [];
    private double _hitUntil = -1;
    private double _pickUpsUntil = -1;
    private int _lastHits;
    private int _lastPickUps = -1;

    public RacePhaseLedger(GameHost host) => _host = host;

    public long Bytes(RacePhase phase) => _bytes[(int)phase];

    public int Frames(RacePhase phase) => _frames[(int)phase];

    public bool Finished { get; private set; }

    /// <summary>The frames that allocated, with their phase and time, for a failure message.</summary>
    public string AllocatingFrames => string.Join("; ", _allocatingFrames.Take(20));

    public string Summary => string.Join(", ", Enum.GetValues<RacePhase>().Select(p => $"{p} {Bytes(p)} B in {Frames(p)} frames"));

    public void Step()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        RacePhase phase = Classify();
        _bytes[(int)phase] += bytes;
        _frames[(int)phase]++;
        if (bytes != 0)
        {
            _allocatingFrames.Add($"{phase} {bytes} B at {_host.Clock.SceneTime:0.00} s");
        }
    }

    private RacePhase Classify()
    {
        double now = _host.Clock.SceneTime;
        Game_Manager_CS? gm = Game_Manager_CS.instance;
        CollisionDetectorCS? detector = GameObject.FindObjectOfType<CollisionDetectorCS>();
        int hits = detector?.CarHitValue ?? 0;
        int pickUps = PickUpTags.Sum(static t => GameObject.FindGameObjectsWithTag(t).Length);
        bool first = _lastPickUps < 0;
        bool placed = !first && pickUps > _lastPickUps;

        if (hits > _lastHits)
        {
            _hitUntil = now + HitLingers;
        }

        // A health pick-up takes a hit back; any pick-up gone from the track is one taken or passed.
        if (hits < _lastHits || (!first && pickUps < _lastPickUps))
        {
            _pickUpsUntil = now + PickUpLingers;
        }

        _lastHits = hits;
        _lastPickUps = pickUps;

        if (Finished || (gm is not null && (gm.Level_Complete_Screen || gm.Level_Failed_Screen)))
        {
            Finished = true;
            return RacePhase.Finish;
        }

        if (first)
        {
            return RacePhase.FirstFrame;
        }

        if (placed)
        {
            return RacePhase.LapPlacement;
        }

        if (now <= _hitUntil)
        {
            return RacePhase.Hit;
        }

        if (now <= _pickUpsUntil)
        {
            return RacePhase.PickUps;
        }

        return now < StartSeconds ? RacePhase.Start : RacePhase.Steady;
    }
}
