/*
 * Decides which pick-ups the second level puts out and when. The inherited Start runs the
 * race-start row, and the inherited Update calls PlaceRowAfterLap once for each of laps 1 to 3,
 * using the once flags to avoid repeats. Each PlaceLap operation looks up its own name in the
 * static Rows table and hands the row to the inherited placement code.
 */
using static Furlong.Game.Placement.PlacementStep;

namespace Furlong.Game.Placement;

/// <summary>
/// The second level's pick-ups, lap by lap: no stamina on lap 1, a slow-motion token at the start,
/// a boost on lap 3. Rows fire from waypoint index 95; nothing is placed after lap 3.
/// </summary>
public class PickUpsManagerLevel2 : TokenPickUpsManagerBase
{
    /// <summary>
    /// Flag k is set just before the row that follows lap k is placed, and nothing here clears it.
    /// </summary>
    public bool once1;
    public bool once2;
    public bool once3;

    public PickUpsManagerLevel2()
        : base(PickUpHeights.Raised)
    {
    }

    protected override int RowThreshold => 95;

    /// <summary>
    /// The loop in Update stops at this lap, so it must agree with the flags and with the switch in
    /// PlaceRowAfterLap.
    /// </summary>
    protected override int LastRowLap => 3;

    protected override void PlaceRaceStartRow()
    {
        PlaceLap1Cashh();
        PlaceLap1Healthh();
        PlaceLap1SlowMotionn();
    }

    protected override void PlaceRowAfterLap(int lap)
    {
        PlaceLap1Cashh();
        switch (lap)
        {
            case 1:
                PlaceLap2Fuell();
                break;
            case 2:
                PlaceLap3Fuell();
                PlaceLap3Healthh();
                PlaceLap3Boostt();
                PlaceLap3Revivee();
                break;
            // Reached only for lap 3, as Update passes 1 to LastRowLap; this puts out lap 4's
            // stamina.
            default:
                PlaceLap4Fuell();
                break;
        }
    }

    /// <summary>The rows this level places, by the lap operation that places each.</summary>
    public static readonly PlacementTable Rows = new()
    {
        { nameof(PlaceLap2Fuell), Fuel(3, 4, 5) },
        { nameof(PlaceLap3Fuell), Fuel(30, 31, 32) },
        { nameof(PlaceLap4Fuell), DiagonalFuel357, LaneBoundFuel585960 },
        { nameof(PlaceLap1Healthh), Health(84, 85) },
        { nameof(PlaceLap3Healthh), Health(56, 57) },
        { nameof(PlaceLap3Boostt), BoostOn75Or76 },
        { nameof(PlaceLap1SlowMotionn), SlowMotion(40, 43) },
        { nameof(PlaceLap3Revivee), Revive(6, 8) },
    };

    /// <summary>
    /// The table key is the method's own name through nameof; an operation with no entry in Rows
    /// compiles but throws KeyNotFoundException when called.
    /// </summary>
    public void PlaceLap2Fuell() => Place(Rows[nameof(PlaceLap2Fuell)]);

    public void PlaceLap3Fuell() => Place(Rows[nameof(PlaceLap3Fuell)]);

    /// <summary>
    /// Two steps, four items: the diagonal puts one each at 3, 5 and 7, and the lane-bound step
    /// adds one at 58, 59 or 60.
    /// </summary>
    public void PlaceLap4Fuell() => Place(Rows[nameof(PlaceLap4Fuell)]);

    public void PlaceLap1Healthh() => Place(Rows[nameof(PlaceLap1Healthh)]);

    public void PlaceLap3Healthh() => Place(Rows[nameof(PlaceLap3Healthh)]);

    public void PlaceLap3Boostt() => Place(Rows[nameof(PlaceLap3Boostt)]);

    public void PlaceLap1SlowMotionn() => Place(Rows[nameof(PlaceLap1SlowMotionn)]);

    public void PlaceLap3Revivee() => Place(Rows[nameof(PlaceLap3Revivee)]);

    protected override bool IsRowPlaced(int lap) => lap switch
    {
        1 => once1,
        2 => once2,
        _ => once3,
    };

    protected override void MarkRowPlaced(int lap)
    {
        switch (lap)
        {
            case 1: once1 = true; break;
            case 2: once2 = true; break;
            default: once3 = true; break;
        }
    }
}
