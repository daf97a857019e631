using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Game.Common;
using Furlong.Game.Race;

namespace Furlong.Game.Placement;

/// <summary>
/// What every lap-by-lap pick-up manager shares: the placement primitive (one item on a waypoint
/// drawn from a range, raised by its kind's height and shifted into a lane along world X), the
/// group patterns, the cash set and the lap check that places the next lap's row once, near the
/// end of the lap. Placed items are independent scene objects; the manager keeps none of them.
/// Waypoint numbers count from 1: waypoint n is child n − 1 of <see cref="PathParent"/>.
/// </summary>
public abstract partial class PickUpsManagerBase : Behaviour
{
    /// <summary>The waypoint container: its ordered direct children are the track's waypoints.</summary>
    public GameObject? PathParent;

    /// <summary>The player's path follower, read for its current waypoint index.</summary>
    public PathFollower? PlayerPathFollower;

    public GameObject? FuelPackk;
    public GameObject? HealthPackk;
    public GameObject? CashPack;
    public GameObject? RevivePack;

    /// <summary>The race's lap counter, read for <see cref="LapCountManagerCS.CurrentLap"/>.</summary>
    public LapCountManagerCS? LCMCS;

    private readonly PickUpHeights _heights;

    protected PickUpsManagerBase(PickUpHeights heights)
    {
        _heights = heights;
    }

    /// <summary>The heights this manager gives each kind above its waypoint.</summary>
    public PickUpHeights Heights => _heights;

    /// <summary>The player's waypoint index from which the next lap's row is placed.</summary>
    protected abstract int RowThreshold { get; }

    /// <summary>The last lap that has a row after it.</summary>
    protected abstract int LastRowLap { get; }

    /// <summary>Whether the manager logs "place LapN Items" as it places a row.</summary>
    protected virtual bool LogsRows => true;

    protected abstract bool IsRowPlaced(int lap);

    protected abstract void MarkRowPlaced(int lap);

    /// <summary>The placement of the race start, before the first frame.</summary>
    protected abstract void PlaceRaceStartRow();

    /// <summary>The placement made near the end of lap <paramref name="lap"/>, serving the next lap.</summary>
    protected abstract void PlaceRowAfterLap(int lap);

    protected override void Start() => PlaceRaceStartRow();

    protected override void Update()
    {
        int lap = LCMCS!.CurrentLap;
        int waypoint = PlayerPathFollower!.CurrentPoint;
        for (int k = 1; k <= LastRowLap; k++)
        {
            // The flag is set before the row runs, so a row that fails is not tried again.
            if (lap == k && waypoint >= RowThreshold && !IsRowPlaced(k))
            {
                MarkRowPlaced(k);
                if (LogsRows)
                {
                    Log.Info(RowLines.For(k));
                }

                PlaceRowAfterLap(k);
            }
        }
    }

    /// <summary>
    /// The placement primitive: one copy of <paramref name="template"/> at a waypoint number drawn
    /// from <paramref name="first"/> to <paramref name="last"/> (inclusive), shifted into
    /// <paramref name="lane"/> and raised by <paramref name="height"/>, with no rotation. The
    /// offset runs along the world axes whatever the track's direction there.
    /// </summary>
    protected void Place(GameObject? template, float height, int lane, int first, int last)
    {
        int number = first == last ? first : Rng.Range(first, last + 1);
        Vector3 waypoint = PathParent!.Transform.GetChild(number - 1).Position;
        var at = waypoint + new Vector3(lane * Lanes.Width, height, 0f);
        GameObject.Instantiate(template!, at, Quaternion.Identity);
    }

    /// <summary>Left, centre or right, a third each.</summary>
    protected static int RandomLane() => Rng.Range(0, 3) - 1;
}
