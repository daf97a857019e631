namespace Furlong.Game.Placement;

/// <summary>
/// The fourth level's pick-ups, lap by lap: stamina from the start, boosts on laps 2 and 4, slow
/// motion on laps 3 and 5. Rows fire from waypoint index 95 and run to the row after lap 5.
/// </summary>
public class PickUpsManagerLevel4 : TokenPickUpsManagerBase
{
    public bool once1;
    public bool once2;
    public bool once3;
    public bool once4;
    public bool once5;

    public PickUpsManagerLevel4()
        : base(PickUpHeights.Raised)
    {
    }

    protected override int RowThreshold => 95;

    protected override int LastRowLap => 5;

    protected override void PlaceRaceStartRow()
    {
        PlaceLap1Cashh();
        PlaceLap1Fuell();
        PlaceLap1Healthh();
    }

    protected override void PlaceRowAfterLap(int lap)
    {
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
            default:
                PlaceLap6Fuell();
                PlaceLap6Healthh();
                break;
        }
    }

    public void PlaceLap1Fuell()
    {
        FuelRun(30, 31, 32);
        FuelRun(80, 81, 82);
    }

    public void PlaceLap2Fuell() => FuelRun(58, 59, 60);

    public void PlaceLap3Fuell()
    {
        FuelRun(30, 31, 32);
        FuelRun(80, 81, 82);
    }

    public void PlaceLap4Fuell() => FuelRun(3, 4, 5);

    public void PlaceLap5Fuell() => FuelRun(30, 31, 32);

    public void PlaceLap6Fuell() => FuelRun(3, 4, 5);

    public void PlaceLap1Healthh() => HealthSingle(84, 85);

    public void PlaceLap3Healthh() => HealthSingle(56, 57);

    public void PlaceLap4Healthh() => HealthSingle(75, 76);

    public void PlaceLap6Healthh() => HealthSingle(75, 76);

    public void PlaceLap2Boostt() => BoostSingle(84, 85);

    public void PlaceLap4Boostt() => BoostSingle(56, 57);

    public void PlaceLap3SlowMotionn() => SlowMotionSingle(60, 63);

    public void PlaceLap5SlowMotionn() => SlowMotionSingle(40, 43);

    public void PlaceLap5Revivee() => ReviveSingle(6, 8);

    protected override bool IsRowPlaced(int lap) => lap switch
    {
        1 => once1,
        2 => once2,
        3 => once3,
        4 => once4,
        _ => once5,
    };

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
