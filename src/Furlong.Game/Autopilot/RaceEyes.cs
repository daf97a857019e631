using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Paths;
using Furlong.Engine.Scenes;
using Furlong.Game.Race;
using Furlong.Game.Race.Contacts;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Autopilot;

/// <summary>
/// Looks at the running scene the way a player looks at the screen and writes what it sees into a
/// <see cref="RaceObservation"/>: the screens and hints that are up, the bars and readouts, where
/// the mount is, and what lies on the track around it. It only reads, and it keeps nothing of the
/// scene between frames but a copy of the track's waypoint positions.
/// </summary>
public sealed partial class RaceEyes
{
    /// <summary>How far ahead along the track the rider looks.</summary>
    public const float ViewAhead = 170f;

    /// <summary>How far behind the rider still keeps an eye (runners coming up in a lane).</summary>
    public const float ViewBehind = 30f;

    // A runner is the same as one of the last frame when it is this close to where that one was.
    private const float RunnerMatchDistance = 6f;

    private readonly TrackFrame _track = new();
    private int _trackSceneLoad = -1;

    // The runners of the last frame: how far ahead, how far right, how fast closing.
    private readonly float[] _runnerAhead = new float[12];
    private readonly float[] _runnerLateral = new float[12];
    private readonly float[] _runnerClosing = new float[12];
    private int _runnerCount;

    /// <summary>The track of the last race seen.</summary>
    public TrackFrame Track => _track;

    public void Look(RaceObservation seen)
    {
        ArgumentNullException.ThrowIfNull(seen);
        GameHost host = GameHost.Current;
        Scene scene = host.Scenes.Active;
        seen.SceneLoad = host.Scenes.LoadCount;
        seen.SceneName = scene.Name;
        seen.TimeScale = Time.TimeScale;

        PlayerCarAI_CS? mount = First(scene.Tracked<PlayerCarAI_CS>());
        PathFollower? follower = mount?.PlayerCarMover;
        CollisionDetectorCS? detector = First(scene.Tracked<CollisionDetectorCS>());
        if (mount is null || follower is null || follower.Path is null || detector is null)
        {
            seen.ClearRace();
            return;
        }

        if (_trackSceneLoad != seen.SceneLoad || _track.Count != follower.Path.ChildCount)
        {
            ReadTrack(follower.Path);
            _trackSceneLoad = seen.SceneLoad;
            _runnerCount = 0;
        }

        seen.InRace = true;
        seen.InTutorial = false;
        LookAtScreens(seen, scene);
        LookAtMount(seen, mount, follower, detector);
        LookAtBars(seen, scene, detector);
        LookAtTrack(seen, scene, detector.GameObject);
    }

    private void ReadTrack(Transform path)
    {
        int count = path.ChildCount;
        _track.Reset(count);
        for (int i = 0; i < count; i++)
        {
            _track.Add(path.GetChild(i).Position);
        }

        _track.Close();
    }

    private void LookAtMount(RaceObservation seen, PlayerCarAI_CS mount, PathFollower follower, CollisionDetectorCS detector)
    {
        seen.Lane = mount.CarLane;
        seen.Waypoint = follower.CurrentPoint;
        seen.Speed = follower.Speed;
        seen.LapLength = _track.LapLength;
        _track.Locate(detector.Transform.Position, follower.CurrentPoint - 1, out float along, out float lateral, out _);
        seen.Along = along;
        seen.Lateral = lateral;

        SwipeCS? swipe = mount.Swiper2;
        int point = follower.CurrentPoint;
        seen.OnNoJumpStretch = swipe is not null && point >= swipe.BridgeStartingPoint1 && point <= swipe.BridgeStartingPoint2;
    }

    private static void LookAtBars(RaceObservation seen, Scene scene, CollisionDetectorCS detector)
    {
        PlayerFuelManagerCS? stamina = First(scene.Tracked<PlayerFuelManagerCS>());
        seen.Stamina = stamina?.img?.FillAmount ?? 1f;
        seen.Health = detector.HealthBarImg?.FillAmount ?? 1f;

        LapCountManagerCS? laps = First(scene.Tracked<LapCountManagerCS>());
        seen.Lap = laps?.CurrentLap ?? 0;
        seen.Laps = laps?.FinalLap ?? 1;
    }

    // The first component of a kind on a shown object of the scene, or null.
    private static T? FirstActive<T>(IReadOnlyList<T> components) where T : Behaviour
    {
        for (int i = 0; i < components.Count; i++)
        {
            T c = components[i];
            if (!c.IsDestroyed && c.IsActiveAndEnabled)
            {
                return c;
            }
        }

        return null;
    }

    // The first live component of a kind in the scene, or null.
    private static T? First<T>(IReadOnlyList<T> components) where T : Component
    {
        for (int i = 0; i < components.Count; i++)
        {
            T c = components[i];
            if (!c.IsDestroyed)
            {
                return c;
            }
        }

        return null;
    }
}
