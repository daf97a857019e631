namespace Furlong.Game.Placement;

// The pieces of the endless sets. Set A: the cash set, PlaceLap2…; set B: the cash set, PlaceLap3…;
// set C: the cash set, PlaceLap4…. Each run or single draws its own lane.
public partial class PickUpsAndHurdleManagerEndless
{
    public void PlaceLap1Healthh() => HealthSingle(84, 85);

    public void PlaceLap2Fuell() => FuelRun(3, 4, 5);

    public void PlaceLap2Healthh()
    {
        HealthSingle(6, 7);
        HealthSingle(75, 76);
    }

    public void PlaceLap2Revivee() => ReviveSingle(39, 42);

    public void PlaceLap3Fuell()
    {
        FuelRun(30, 31, 32);
        FuelRun(80, 81, 82);
    }

    public void PlaceLap3Healthh()
    {
        HealthSingle(56, 57);
        HealthSingle(84, 85);
    }

    public void PlaceLap3Revivee() => ReviveSingle(6, 8);

    public void PlaceLap4Fuell()
    {
        FuelRun(3, 4, 5);
        FuelRun(58, 59, 60);
    }

    public void PlaceLap4Healthh()
    {
        HealthSingle(6, 7);
        HealthSingle(75, 76);
    }

    public void PlaceLap4Revivee() => ReviveSingle(39, 42);
}
