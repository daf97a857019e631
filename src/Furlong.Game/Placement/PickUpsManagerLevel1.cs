using Furlong.Engine;
using Furlong.Engine.Core;
using static Furlong.Game.Placement.PlacementStep;

namespace Furlong.Game.Placement;

/// <summary>
/// The first level's pick-ups, lap by lap, with the lower item heights of that level; it can
/// also stand one of three hurdles of the scene at random. Rows fire from waypoint index 94 and
/// run to the row after lap 6; laps 3 to 6 share one row. This level logs no row lines.
/// </summary>
public class PickUpsManagerLevel1 : PickUpsManagerBase
{
    public GameObject? Hurdle1;
    public GameObject? Hurdle2;
    public GameObject? Hurdle3;

    /// <summary>At race start, stand one of the three hurdles at random (or none).</summary>
    public bool ChooseRandomHurdle;

    // Flag k: the row after lap k has been placed.
    public bool once1;
    public bool once2;
    public bool once3;
    public bool once4;
    public bool once5;
    public bool once6;

    public PickUpsManagerLevel1()
        : base(PickUpHeights.Level1)
    {
    }

    protected override int RowThreshold => 94;

    protected override int LastRowLap => 6;

    protected override bool LogsRows => false;

    protected override void PlaceRaceStartRow()
    {
        PlaceLap1Cashh();
        PlaceLap1Fuell();
        PlaceLap1Healthh();
        if (ChooseRandomHurdle)
        {
            chooseRandomHurdle();
        }
    }

    protected override void PlaceRowAfterLap(int lap)
    {
        PlaceLap1Cashh();
        switch (lap)
        {
            case 1:
                PlaceLap2Fuell();
                PlaceLap2Revivee();
                break;
            case 2:
                PlaceLap3Fuell();
                PlaceLap3Healthh();
                PlaceLap3Revivee();
                break;
            default:
                PlaceLap4Fuell();
                PlaceLap4Healthh();
                PlaceLap4Revivee();
                break;
        }
    }

    /// <summary>All three hurdles off, then a die: faces 1 to 3 stand hurdle 1, 2 or 3, faces 4 to 6 leave the track clear.</summary>
    public void chooseRandomHurdle()
    {
        Hurdle1!.SetActive(false);
        Hurdle2!.SetActive(false);
        Hurdle3!.SetActive(false);
        switch (Rng.Range(1, 7))
        {
            case 1:
                Hurdle1.SetActive(true);
                break;
            case 2:
                Hurdle2.SetActive(true);
                break;
            case 3:
                Hurdle3.SetActive(true);
                break;
        }
    }

    /// <summary>The rows this level places, by the lap operation that places each.</summary>
    public static readonly PlacementTable Rows = new()
    {
        { nameof(PlaceLap1Fuell), Fuel(30, 31, 32), Fuel(80, 81, 82) },
        { nameof(PlaceLap2Fuell), Fuel(3, 4, 5) },
        { nameof(PlaceLap3Fuell), Fuel(30, 31, 32), Fuel(80, 81, 82) },
        { nameof(PlaceLap4Fuell), Fuel(3, 4, 5), Fuel(58, 59, 60) },
        { nameof(PlaceLap1Healthh), Health(84, 85) },
        { nameof(PlaceLap3Healthh), Health(56, 57), Health(84, 85) },
        { nameof(PlaceLap4Healthh), Health(6, 7), Health(75, 76) },
        { nameof(PlaceLap2Revivee), Revive(39, 42) },
        { nameof(PlaceLap3Revivee), Revive(6, 8) },
        { nameof(PlaceLap4Revivee), Revive(39, 42) },
    };

    public void PlaceLap1Fuell() => Place(Rows[nameof(PlaceLap1Fuell)]);

    public void PlaceLap2Fuell() => Place(Rows[nameof(PlaceLap2Fuell)]);

    public void PlaceLap3Fuell() => Place(Rows[nameof(PlaceLap3Fuell)]);

    public void PlaceLap4Fuell() => Place(Rows[nameof(PlaceLap4Fuell)]);

    public void PlaceLap1Healthh() => Place(Rows[nameof(PlaceLap1Healthh)]);

    public void PlaceLap3Healthh() => Place(Rows[nameof(PlaceLap3Healthh)]);

    public void PlaceLap4Healthh() => Place(Rows[nameof(PlaceLap4Healthh)]);

    public void PlaceLap2Revivee() => Place(Rows[nameof(PlaceLap2Revivee)]);

    public void PlaceLap3Revivee() => Place(Rows[nameof(PlaceLap3Revivee)]);

    public void PlaceLap4Revivee() => Place(Rows[nameof(PlaceLap4Revivee)]);

    protected override bool IsRowPlaced(int lap) => lap switch
    {
        1 => once1,
        2 => once2,
        3 => once3,
        4 => once4,
        5 => once5,
        _ => once6,
    };

    protected override void MarkRowPlaced(int lap)
    {
        switch (lap)
        {
            case 1: once1 = true; break;
            case 2: once2 = true; break;
            case 3: once3 = true; break;
            case 4: once4 = true; break;
            case 5: once5 = true; break;
            default: once6 = true; break;
        }
    }
}
