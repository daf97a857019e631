using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Opponents;
using Furlong.Game.Race.Player;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Tests.Scenes;

/// <summary>
/// A rider for whole-race tests, playing through the same touches as a player: it pushes while
/// the stamina bar holds more than the rest of the race needs at the base drain, and swipes out
/// of the lane of a hurdle or barrel group just before it.
/// </summary>
public sealed class RaceBot
{
    // The centre of the push area and of the screen on the tests' 1000 × 500 screen.
    private const float PushX = 380f;
    private const float PushY = 50f;

    /// <summary>About a lap's seconds at an unpushed gallop, for the stamina budget.</summary>
    private const double LapSeconds = 56.0;

    private readonly RaceTestHost _test;
    private readonly RaceSceneOptions _options;
    private readonly PathFollower _follower;
    private readonly PlayerCarAI_CS _mount;
    private readonly Image _stamina;
    private readonly LapCountManagerCS _laps;
    private readonly List<TrackSpot> _obstacles;
    private readonly Opponent_AI_New[] _runners;
    private bool _pushing;
    private int _swipeWait;

    public RaceBot(RaceTestHost test, RaceSceneOptions options)
    {
        _test = test;
        _options = options;
        _follower = GameObject.Find(ObjectNames.FirstCube)!.GetComponent<PathFollower>()!;
        _mount = GameObject.FindObjectOfType<PlayerCarAI_CS>()!;
        _stamina = GameObject.FindObjectOfType<PlayerFuelManagerCS>()!.FuelBarImg!.GetComponent<Image>()!;
        _laps = GameObject.FindObjectOfType<LapCountManagerCS>()!;
        _obstacles = [.. options.Hurdles, .. options.RandomHurdles, .. options.BarrelGroups];
        _runners = [.. GameObject.FindGameObjectsWithTag(Tags.Opponent).Select(o => o.GetComponent<Opponent_AI_New>()).OfType<Opponent_AI_New>()];
    }

    /// <summary>Decides this frame's touches and runs the frame.</summary>
    public void Frame(bool push, bool dodge)
    {
        double t = _test.SceneTime;
        double lapsLeft = _laps.FinalLap - _laps.CurrentLap + (1.0 - _follower.CurrentPoint / 101.0);
        double reserve = lapsLeft * LapSeconds * _options.StaminaDrain * 1.15 + 0.04;
        bool wantPush = push && t > 6 && _stamina.FillAmount > reserve;
        if (wantPush != _pushing)
        {
            if (wantPush)
            {
                _test.Fingers.Down(8, PushX, PushY);
            }
            else
            {
                _test.Fingers.Up(8, PushX, PushY);
            }

            _pushing = wantPush;
        }

        if (dodge && t > 6 && _swipeWait <= 0 && _mount.CarLane != Lanes.Middle && RunnerNear(_mount.CarLane) && !ObstacleInLane(Lanes.Middle, 3))
        {
            // Back to the middle, away from the runners' lane, once it is clear.
            Swipe(_mount.CarLane > 0 ? -200f : 200f);
        }
        else if (dodge && t > 6 && _swipeWait-- <= 0 && ObstacleAhead(out int lane))
        {
            // Out of a side lane into the middle, out of the middle to the side with no runner just ahead.
            Swipe(lane > 0 ? -200f : lane < 0 ? 200f : RunnerNear(Lanes.Left) && !RunnerNear(Lanes.Right) ? 200f : -200f);
        }

        _test.Frames(1);
    }

    private void Swipe(float dx)
    {
        _test.Fingers.Down(7, 500f, 250f);
        _test.Frames(1);
        _test.Fingers.Move(7, 500f + dx, 250f);
        _test.Frames(1);
        _test.Fingers.Up(7, 500f + dx, 250f);
        _swipeWait = 30;
    }

    // A runner in that lane from a few waypoints behind the mount to a few ahead, where riding in it runs into it.
    private bool RunnerNear(int lane)
    {
        int at = _follower.CurrentPoint;
        foreach (Opponent_AI_New runner in _runners)
        {
            int gap = (runner.Mover!.CurrentPoint - at + 101 + 3) % 101;
            if (runner.CarLane == lane && gap <= 7 && runner.GameObject.ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }

    private bool ObstacleInLane(int lane, int within)
    {
        int at = _follower.CurrentPoint;
        foreach (TrackSpot spot in _obstacles)
        {
            int gap = (spot.Waypoint - at + 101) % 101;
            if (spot.Lane == lane && gap <= within)
            {
                return true;
            }
        }

        return false;
    }

    private bool ObstacleAhead(out int lane)
    {
        int at = _follower.CurrentPoint;
        foreach (TrackSpot spot in _obstacles)
        {
            if ((at == spot.Waypoint || at == spot.Waypoint - 1) && _mount.CarLane == spot.Lane)
            {
                lane = spot.Lane;
                return true;
            }
        }

        lane = 0;
        return false;
    }
}
