using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Paths;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Contacts;
using Furlong.Game.Race.Opponents;
using Furlong.Game.Race.Player;
using Furlong.Game.Tutorial;

namespace Furlong.Game.Autopilot.Trials;

/// <summary>
/// Steps a trial race and watches it from the stands: the win (the moment the finish line reports
/// it), the losses and their reasons, the place, the hits, the revives and a fingerprint of every
/// frame. Unlike the autopilot it may read anything in the game; it changes nothing.
/// </summary>
internal sealed class TrialReferee
{
    // Beyond the laps themselves: the opening and the start, and slack for a slow race.
    private const double SpareSeconds = 90;
    private const double SecondsPerLap = 100;

    // Longest wait for the level-complete screen after a win (it comes 5 s later).
    private const int ResultScreenFrames = 60 * 8;

    private readonly GameHost _host;
    private ulong _fingerprint = 14695981039346656037UL;
    private int _hits;
    private int _revives;
    private int _lastHitValue;
    private bool _reviving;

    public TrialReferee(GameHost host) => _host = host;

    public TrialOutcome Follow(string scene, PilotStyle style, ulong seed, double? cutAfter)
    {
        int finalLap = LapCountManagerCS.instance?.FinalLap ?? GameObject.FindObjectOfType<LapCountManagerCS>()?.FinalLap ?? 1;
        bool endless = finalLap >= 100;
        double limit = ((endless ? RaceTrial.EndlessLapCap : finalLap) * SecondsPerLap) + SpareSeconds;
        long maxFrames = (long)((cutAfter ?? limit) * 60);
        TrialResult result = TrialResult.Unfinished;
        long frames = 0;
        while (frames < maxFrames)
        {
            _host.Step();
            frames++;
            Watch();
            if (Decided(endless, out result))
            {
                break;
            }
        }

        // The race is decided at the line; the level-complete screen that unlocks the next level
        // and banks the cash follows 5 s later, so the store is read once it is up.
        double seconds = _host.Clock.SceneTime;
        int place = result == TrialResult.Won ? 1 : PlaceNow();
        int laps = LapCountManagerCS.instance?.CurrentLap ?? 0;
        int cash = _host.Prefs.GetInt(PrefKeys.CURRENT_CASH, 0);
        double margin = result is TrialResult.Won or TrialResult.Beaten ? MarginAtTheLine() : double.NaN;
        for (int i = 0; result == TrialResult.Won && i < ResultScreenFrames && Game_Manager_CS.instance?.Level_Complete_Screen != true; i++)
        {
            _host.Step();
            frames++;
            Watch();
        }

        return new TrialOutcome
        {
            Scene = scene,
            Style = style,
            Seed = seed,
            Result = result,
            Place = place,
            Seconds = seconds,
            Cash = cash,
            HurdlesCleared = _host.Prefs.GetInt(PrefKeys.HurdlesCrossed, 0),
            Hits = _hits,
            Laps = laps,
            Revives = _revives,
            Margin = margin,
            Frames = frames,
            Fingerprint = _fingerprint,
            Store = RaceTrial.StoreLines(_host),
            ErrorLines = _host.Log.ErrorCount,
        };
    }

    private bool Decided(bool endless, out TrialResult result)
    {
        result = TrialResult.Unfinished;
        if (LapCountManagerCS.isLevelComplete || TutorialDone())
        {
            result = TrialResult.Won;
            return true;
        }

        Game_Manager_CS? gm = Game_Manager_CS.instance;
        if (gm is not null && gm.Level_Failed_Screen)
        {
            result = LossOf(_host.Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason));
            return true;
        }

        return endless && (LapCountManagerCS.instance?.CurrentLap ?? 0) > RaceTrial.EndlessLapCap;
    }

    // The tutorial is not decided at a line: it is done when its completion screen is up.
    private bool TutorialDone()
    {
        foreach (TutorialManagerNew screens in _host.Scenes.Active.Tracked<TutorialManagerNew>())
        {
            if (screens.Tutorial_Complete_Screen)
            {
                return true;
            }
        }

        return false;
    }

    private static TrialResult LossOf(string reason) => reason switch
    {
        FailureReasons.YouLose => TrialResult.Beaten,
        FailureReasons.Destroyed => TrialResult.Destroyed,
        _ => TrialResult.Tired,
    };

    // At the player's deciding crossing: how long the nearest runner still needs to reach the line
    // (positive), or how long ago it crossed it (negative), at its own speed. A runner's lap count
    // goes up at the last waypoint, just before the line.
    private double MarginAtTheLine()
    {
        if (PlayerCarAI_CS.instance?.PlayerCarMover?.Path is not Transform path || LapCountManagerCS.instance is not { } laps)
        {
            return double.NaN;
        }

        var track = new TrackFrame();
        track.Reset(path.ChildCount);
        for (int i = 0; i < path.ChildCount; i++)
        {
            track.Add(path.GetChild(i).Position);
        }

        track.Close();
        float lap = track.LapLength;
        double margin = double.PositiveInfinity;
        foreach (Opponent_AI_New runner in _host.Scenes.Active.Tracked<Opponent_AI_New>())
        {
            if (runner.IsDestroyed || !runner.IsActiveAndEnabled || runner.Mover is not PathFollower mover || mover.Speed <= 1f)
            {
                continue;
            }

            track.Locate(mover.Transform.Position, mover.CurrentPoint, out float along, out _, out _);
            bool lastLapRun = runner.MyLap > laps.FinalLap;
            float toLine = lastLapRun
                ? (along > lap * 0.5f ? lap - along : -along)
                : ((laps.FinalLap - runner.MyLap) * lap) + lap - along;
            margin = Math.Min(margin, toLine / mover.Speed);
        }

        return double.IsPositiveInfinity(margin) ? double.NaN : margin;
    }

    private static int PlaceNow() => GameObject.FindObjectOfType<PositionCalculator>()?.MyCurrentPosition ?? 0;

    // Hits and revives, and the frame's fingerprint: where the mount and the runners are, how fast
    // the mount goes, its bars and the race's cash.
    private void Watch()
    {
        CollisionDetectorCS? detector = GameObject.FindObjectOfType<CollisionDetectorCS>();
        if (detector is not null)
        {
            int hitValue = detector.CarHitValue;
            if (hitValue > _lastHitValue)
            {
                _hits += hitValue - _lastHitValue;
            }

            _lastHitValue = hitValue;
            Mix(detector.Transform.Position.X);
            Mix(detector.Transform.Position.Z);
            Mix(detector.HealthBarImg?.FillAmount ?? 0f);
        }

        bool reviving = _host.Prefs.GetInt(PrefKeys.REVIVED_NOW, 0) == 1;
        if (reviving && !_reviving)
        {
            _revives++;
        }

        _reviving = reviving;
        if (PlayerCarAI_CS.instance is { } mount && mount.PlayerCarMover is { } follower)
        {
            Mix(follower.Speed);
            Mix(follower.CurrentPoint);
        }

        if (PlayerFuelManagerCS.instance?.img is { } bar)
        {
            Mix(bar.FillAmount);
        }

        Mix(_host.Prefs.GetInt(PrefKeys.CURRENT_CASH, 0));
        foreach (Opponent_AI_New runner in _host.Scenes.Active.Tracked<Opponent_AI_New>())
        {
            if (runner.Mover is PathFollower m && !runner.IsDestroyed)
            {
                Mix(m.Transform.Position.X);
                Mix(m.Transform.Position.Z);
            }
        }
    }

    private void Mix(float value) => Mix(BitConverter.SingleToInt32Bits(value));

    private void Mix(int value)
    {
        _fingerprint ^= (uint)value;
        _fingerprint *= 1099511628211UL;
    }
}
