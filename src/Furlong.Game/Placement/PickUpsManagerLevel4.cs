/*
 * Schedules the fourth level's pick-ups over six laps. The race-start row serves lap 1; after that
 * the inherited Update calls PlaceRowAfterLap near the end of each of laps 1 to 5, and the row it
 * chooses serves the following lap. The PlaceLap operations fetch their steps from the static Rows
 * table by their own names, and the once flags keep a row from being placed again on later frames.
 */
using static Furlong.Game.Placement.PlacementStep;

namespace Furlong.Game.Placement;

/// <summary>
/// The fourth level's pick-ups, lap by lap: stamina from the start, boosts on laps 2 and 4, slow
/// motion on laps 3 and 5. Rows fire from waypoint index 95 and run to the row after lap 5.
/// </summary>
public class PickUpsManagerLevel4 : TokenPickUpsManagerBase
{
    /// <summary>
    /// One flag per lap that has a row after it; Update reads it through IsRowPlaced and sets it
    /// through MarkRowPlaced before placing.
    /// </summary>
    public bool once1;
    public bool once2;
    public bool once3;
    public bool once4;
    public bool once5;

    public PickUpsManagerLevel4()
        : base(PickUpHeights.Raised)
    {
    }

    /// <summary>
    /// Update tests for this index or higher, so a player who goes from 94 to 97 between two frames
    /// still triggers the row. The lap must still match as well: once the counter moves on, that
    /// lap's row is not placed.
    /// </summary>
    protected override int RowThreshold => 95;

    /// <summary>
    /// Rows are logged here, and RowLines.For accepts only laps 1 to 5. A higher value would make
    /// it throw after the flag is set, and that row would be lost.
    /// </summary>
    protected override int LastRowLap => 5;

    protected override void PlaceRaceStartRow()
    {
        PlaceLap1Cashh();
        PlaceLap1Fuell();
        PlaceLap1Healthh();
    }

    protected override void PlaceRowAfterLap(int lap)
    {
        // The cash set is the same on every lap, so it stays outside the switch.
        PlaceLap1Cashh();
        switch (lap)
        {
            case 1:
                PlaceLap2Fuell();
                PlaceLap2Boostt();
                break;
            case 2:
                PlaceLap3Fuell();
                PlaceLap3Healthh();
                PlaceLap3SlowMotionn();
                break;
            case 3:
                PlaceLap4Fuell();
                PlaceLap4Healthh();
                PlaceLap4Boostt();
                break;
            case 4:
                PlaceLap5Fuell();
                PlaceLap5SlowMotionn();
                PlaceLap5Revivee();
                break;
            // Stands for lap 5, the only other value Update passes, and supplies lap 6.
            default:
                PlaceLap6Fuell();
                PlaceLap6Healthh();
                break;
        }
    }

    /// <summary>The rows this level places, by the lap operation that places each.</summary>
    public static readonly PlacementTable Rows = new()
    {
        { nameof(PlaceLap1Fuell), Fuel(30, 31, 32), Fuel(80, 81, 82) },
        { nameof(PlaceLap2Fuell), Fuel(58, 59, 60) },
        { nameof(PlaceLap3Fuell), Fuel(30, 31, 32), Fuel(80, 81, 82) },
        { nameof(PlaceLap4Fuell), Fuel(3, 4, 5) },
        { nameof(PlaceLap5Fuell), Fuel(30, 31, 32) },
        { nameof(PlaceLap6Fuell), Fuel(3, 4, 5) },
        { nameof(PlaceLap1Healthh), Health(84, 85) },
        { nameof(PlaceLap3Healthh), Health(56, 57) },
        { nameof(PlaceLap4Healthh), Health(75, 76) },
        { nameof(PlaceLap6Healthh), Health(75, 76) },
        { nameof(PlaceLap2Boostt), Boost(84, 85) },
        { nameof(PlaceLap4Boostt), Boost(56, 57) },
        { nameof(PlaceLap3SlowMotionn), SlowMotion(60, 63) },
        { nameof(PlaceLap5SlowMotionn), SlowMotion(40, 43) },
        { nameof(PlaceLap5Revivee), Revive(6, 8) },
    };

    /// <summary>
    /// Two runs of three, six items in all; each run draws its own lane, so the items at 30 to 32
    /// and those at 80 to 82 may differ in lane.
    /// </summary>
    public void PlaceLap1Fuell() => Place(Rows[nameof(PlaceLap1Fuell)]);

    public void PlaceLap2Fuell() => Place(Rows[nameof(PlaceLap2Fuell)]);

    public void PlaceLap3Fuell() => Place(Rows[nameof(PlaceLap3Fuell)]);

    public void PlaceLap4Fuell() => Place(Rows[nameof(PlaceLap4Fuell)]);

    public void PlaceLap5Fuell() => Place(Rows[nameof(PlaceLap5Fuell)]);

    public void PlaceLap6Fuell() => Place(Rows[nameof(PlaceLap6Fuell)]);

    public void PlaceLap1Healthh() => Place(Rows[nameof(PlaceLap1Healthh)]);

    public void PlaceLap3Healthh() => Place(Rows[nameof(PlaceLap3Healthh)]);

    public void PlaceLap4Healthh() => Place(Rows[nameof(PlaceLap4Healthh)]);

    public void PlaceLap6Healthh() => Place(Rows[nameof(PlaceLap6Healthh)]);

    public void PlaceLap2Boostt() => Place(Rows[nameof(PlaceLap2Boostt)]);

    public void PlaceLap4Boostt() => Place(Rows[nameof(PlaceLap4Boostt)]);

    /// <summary>
    /// A range, not a run: one token at 60, 61, 62 or 63.
    /// </summary>
    public void PlaceLap3SlowMotionn() => Place(Rows[nameof(PlaceLap3SlowMotionn)]);

    public void PlaceLap5SlowMotionn() => Place(Rows[nameof(PlaceLap5SlowMotionn)]);

    public void PlaceLap5Revivee() => Place(Rows[nameof(PlaceLap5Revivee)]);

    protected override bool IsRowPlaced(int lap) => lap switch
    {
        1 => once1,
        2 => once2,
        3 => once3,
        4 => once4,
        _ => once5,
    };

    /// <summary>
    /// The cases must pair laps with flags exactly as IsRowPlaced does; otherwise a row would
    /// repeat each frame or be skipped.
    /// </summary>
    protected override void MarkRowPlaced(int lap)
    {
        switch (lap)
        {
            case 1: once1 = true; break;
            case 2: once2 = true; break;
            case 3: once3 = true; break;
            case 4: once4 = true; break;
            default: once5 = true; break;
        }
    }
}
