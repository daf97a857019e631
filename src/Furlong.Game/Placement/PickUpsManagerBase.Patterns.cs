using Furlong.Engine;
using Furlong.Engine.Core;

namespace Furlong.Game.Placement;

public abstract partial class PickUpsManagerBase
{
    // The group patterns every set is made of. Each draws its own lane, independently of the others.

    /// <summary>
    /// The cash set every lap of every level gets: five runs of three, each in its own random
    /// lane, 15 items. Placed at the end of a lap, its last run (94 to 96) lands about where the
    /// mount is; the rest lies ahead on the next lap.
    /// </summary>
    public static readonly PlacementRow CashSet = new(nameof(PlaceLap1Cashh),
        [PlacementStep.Cash(11, 13, 15), PlacementStep.Cash(26, 27, 28), PlacementStep.Cash(50, 52, 54), PlacementStep.Cash(70, 71, 72), PlacementStep.Cash(94, 95, 96)]);

    public void PlaceLap1Cashh() => Place(CashSet);

    /// <summary>Places a row's steps in order; each step draws its own lanes and waypoints.</summary>
    protected void Place(PlacementRow row)
    {
        IReadOnlyList<PlacementStep> steps = row.Steps;
        for (int i = 0; i < steps.Count; i++)
        {
            PlaceStep(steps[i]);
        }
    }

    /// <summary>One step of a row; managers with more kinds of pick-up add their patterns.</summary>
    protected virtual void PlaceStep(PlacementStep placement)
    {
        switch (placement.Pattern)
        {
            case PlacementPattern.CashRun:
                CashRun(placement.First, placement.Second, placement.Third);
                break;
            case PlacementPattern.FuelRun:
                FuelRun(placement.First, placement.Second, placement.Third);
                break;
            case PlacementPattern.HealthSingle:
                HealthSingle(placement.First, placement.Second);
                break;
            case PlacementPattern.ReviveSingle:
                ReviveSingle(placement.First, placement.Second);
                break;
            case PlacementPattern.FuelDiagonal357:
                FuelDiagonal357();
                break;
            case PlacementPattern.FuelFixedDiagonal585960:
                FuelFixedDiagonal585960();
                break;
            case PlacementPattern.FuelLaneBound585960:
                FuelLaneBound585960();
                break;
            default:
                throw new InvalidOperationException($"{GetType().Name} has no {placement.Pattern} pick-ups");
        }
    }

    protected void CashRun(int a, int b, int c) => Run(CashPack, Heights.Cash, a, b, c);

    protected void FuelRun(int a, int b, int c) => Run(FuelPackk, Heights.Fuel, a, b, c);

    protected void HealthSingle(int first, int last) => Single(HealthPackk, Heights.Health, first, last);

    protected void ReviveSingle(int first, int last) => Single(RevivePack, Heights.Revive, first, last);

    /// <summary>Three items of one kind at three waypoints, all in one random lane.</summary>
    protected void Run(GameObject? template, float height, int a, int b, int c)
    {
        int lane = RandomLane();
        Place(template, height, lane, a, a);
        Place(template, height, lane, b, b);
        Place(template, height, lane, c, c);
    }

    /// <summary>One item at a waypoint drawn from a range, in a random lane.</summary>
    protected void Single(GameObject? template, float height, int first, int last) =>
        Place(template, height, RandomLane(), first, last);

    /// <summary>Three stamina items across the lanes at 3, 5 and 7, leaning one way or the other at random.</summary>
    protected void FuelDiagonal357()
    {
        if (Rng.Range(0, 2) == 0)
        {
            InstantiateFuelPackOnRightLane(3, 3);
            InstantiateFuelPack(5, 5);
            InstantiateFuelPackOnLeftLane(7, 7);
        }
        else
        {
            InstantiateFuelPackOnRightLane(7, 7);
            InstantiateFuelPack(5, 5);
            InstantiateFuelPackOnLeftLane(3, 3);
        }
    }

    /// <summary>Three stamina items across the lanes, always right at 58, centre at 59, left at 60.</summary>
    protected void FuelFixedDiagonal585960()
    {
        InstantiateFuelPackOnRightLane(58, 58);
        InstantiateFuelPack(59, 59);
        InstantiateFuelPackOnLeftLane(60, 60);
    }

    /// <summary>One stamina item whose lane goes with its waypoint: centre at 58, left at 59 or right at 60.</summary>
    protected void FuelLaneBound585960()
    {
        switch (Rng.Range(0, 3))
        {
            case 0:
                InstantiateFuelPack(58, 58);
                break;
            case 1:
                InstantiateFuelPackOnLeftLane(59, 59);
                break;
            default:
                InstantiateFuelPackOnRightLane(60, 60);
                break;
        }
    }
}
