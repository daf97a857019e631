using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Placement;

/// <summary>
/// A pick-up manager that also places boost and slow-motion tokens (levels 2 to 4 and the
/// endless race): two more templates and their lane operations.
/// </summary>
public abstract class TokenPickUpsManagerBase : PickUpsManagerBase
{
    public GameObject? SlowMotionPack;
    public GameObject? BoostPack;

    protected TokenPickUpsManagerBase(PickUpHeights heights)
        : base(heights)
    {
    }

    public void InstantiateBoostPackOnRightLane(int first, int last) => Place(BoostPack, Heights.Boost, Lanes.Right, first, last);

    public void InstantiateBoostPackOnCenterLane(int first, int last) => Place(BoostPack, Heights.Boost, Lanes.Middle, first, last);

    public void InstantiateBoostPackOnLeftLane(int first, int last) => Place(BoostPack, Heights.Boost, Lanes.Left, first, last);

    public void InstantiateSlowMotionPackOnRightLane(int first, int last) => Place(SlowMotionPack, Heights.SlowMotion, Lanes.Right, first, last);

    public void InstantiateSlowMotionPackOnCenterLane(int first, int last) => Place(SlowMotionPack, Heights.SlowMotion, Lanes.Middle, first, last);

    public void InstantiateSlowMotionPackOnLeftLane(int first, int last) => Place(SlowMotionPack, Heights.SlowMotion, Lanes.Left, first, last);

    protected override void PlaceStep(PlacementStep placement)
    {
        switch (placement.Pattern)
        {
            case PlacementPattern.BoostSingle:
                BoostSingle(placement.First, placement.Second);
                break;
            case PlacementPattern.SlowMotionSingle:
                SlowMotionSingle(placement.First, placement.Second);
                break;
            case PlacementPattern.BoostAt75Or76:
                BoostAt75Or76();
                break;
            default:
                base.PlaceStep(placement);
                break;
        }
    }

    protected void BoostSingle(int first, int last) => Single(BoostPack, Heights.Boost, first, last);

    protected void SlowMotionSingle(int first, int last) => Single(SlowMotionPack, Heights.SlowMotion, first, last);

    /// <summary>One boost whose lane is drawn first: in the right lane at 75, in the centre or left lane at 75 or 76.</summary>
    protected void BoostAt75Or76()
    {
        int lane = RandomLane();
        Place(BoostPack, Heights.Boost, lane, 75, lane == Lanes.Right ? 75 : 76);
    }
}
