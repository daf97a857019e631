/*
 * Gives each kind of pick-up one public operation per lane, so that a caller chooses only the
 * waypoint range. Every operation forwards to the Place primitive with its kind's template, that
 * kind's entry in Heights and a lane constant, and Place puts out a single copy. Nothing records
 * the call, so calling twice adds two items.
 */
using Furlong.Game.Common;

namespace Furlong.Game.Placement;

public abstract partial class PickUpsManagerBase
{
    // One operation per kind and lane, each taking the first and last waypoint number of a range.

    public void InstantiateCashPackOnRightLane(int first, int last) => Place(CashPack, Heights.Cash, Lanes.Right, first, last);

    /// <summary>
    /// Equal bounds skip the draw: (58, 58) uses waypoint 58, which is child 57 of PathParent,
    /// while (58, 60) gives 58, 59 or 60.
    /// </summary>
    public void InstantiateCashPackOnCenterLane(int first, int last) => Place(CashPack, Heights.Cash, Lanes.Middle, first, last);

    public void InstantiateCashPackOnLeftLane(int first, int last) => Place(CashPack, Heights.Cash, Lanes.Left, first, last);

    /// <summary>A stamina pick-up in the centre lane.</summary>
    public void InstantiateFuelPack(int first, int last) => Place(FuelPackk, Heights.Fuel, Lanes.Middle, first, last);

    /// <summary>
    /// Numbers count from 1, so first must be at least 1 and last no more than PathParent's child
    /// count.
    /// </summary>
    public void InstantiateFuelPackOnLeftLane(int first, int last) => Place(FuelPackk, Heights.Fuel, Lanes.Left, first, last);

    public void InstantiateFuelPackOnRightLane(int first, int last) => Place(FuelPackk, Heights.Fuel, Lanes.Right, first, last);

    /// <summary>A health pick-up in the centre lane.</summary>
    public void InstantiateHealthPack(int first, int last) => Place(HealthPackk, Heights.Health, Lanes.Middle, first, last);

    public void InstantiateHealthPackOnLeftLane(int first, int last) => Place(HealthPackk, Heights.Health, Lanes.Left, first, last);

    public void InstantiateHealthPackOnRightLane(int first, int last) => Place(HealthPackk, Heights.Health, Lanes.Right, first, last);

    public void InstantiateRevivePackOnRightLane(int first, int last) => Place(RevivePack, Heights.Revive, Lanes.Right, first, last);

    public void InstantiateRevivePackOnCenterLane(int first, int last) => Place(RevivePack, Heights.Revive, Lanes.Middle, first, last);

    public void InstantiateRevivePackOnLeftLane(int first, int last) => Place(RevivePack, Heights.Revive, Lanes.Left, first, last);
}
