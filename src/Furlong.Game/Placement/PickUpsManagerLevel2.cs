namespace Furlong.Game.Placement;

/// <summary>
/// The second level's pick-ups, lap by lap: no stamina on lap 1, a slow-motion token at the start,
/// a boost on lap 3. Rows fire from waypoint index 95; nothing is placed after lap 3.
/// </summary>
public class PickUpsManagerLevel2 : TokenPickUpsManagerBase
{
    public bool once1;
    public bool once2;
    public bool once3;

    public PickUpsManagerLevel2()
        : base(PickUpHeights.Raised)
    {
    }

    protected override int RowThreshold => 95;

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
            default:
                PlaceLap4Fuell();
                break;
        }
    }

    public void PlaceLap2Fuell() => FuelRun(3, 4, 5);

    public void PlaceLap3Fuell() => FuelRun(30, 31, 32);

    public void PlaceLap4Fuell()
    {
        FuelDiagonal357();
        FuelLaneBound585960();
    }

    public void PlaceLap1Healthh() => HealthSingle(84, 85);

    public void PlaceLap3Healthh() => HealthSingle(56, 57);

    public void PlaceLap3Boostt() => BoostAt75Or76();

    public void PlaceLap1SlowMotionn() => SlowMotionSingle(40, 43);

    public void PlaceLap3Revivee() => ReviveSingle(6, 8);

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
