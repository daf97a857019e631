/*
 * Rides and records a race before each test, then opens the viewer from the result screen in the
 * same host. Watch does the opening and hands back the viewer, whose Player holds the race being
 * replayed and its frame count. The tests give the viewer commands and step the outer host, since
 * it is the host's frames that move the replay on. The replayed race's scene lies beneath the
 * viewer's own scene.
 */
using Furlong.Engine.Core;
using Furlong.Game.Common;
using Furlong.Game.Records;
using Furlong.Game.Replays;

namespace Furlong.Game.Tests.Replays;

/// <summary>The viewer over a recorded race: its speeds, pause, frame step and restart, and that watching writes nothing.</summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class ReplayViewerTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly RecordedRace _race;

    public ReplayViewerTests()
    {
        // xUnit constructs the class anew for each test case, so each speed in the theory below
        // also rides its own race. The fixed seed gives them all the same ride.
        _race = RecordedRace.Start(_data.Path, 21);
        _race.Ride(SceneNames.Level1);
    }

    public void Dispose()
    {
        // The host goes first, because it works in the data folder that is deleted next.
        _race.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Eight host frames give 2, 4, 8, 16 or 32 race frames, which is a quarter, half, normal,
    /// double and fourfold speed. Eight divides evenly at the slow speeds, so no part of a frame is
    /// left over.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 2)]
    [InlineData(1, 8, 4)]
    [InlineData(2, 8, 8)]
    [InlineData(3, 8, 16)]
    [InlineData(4, 8, 32)]
    public void Each_speed_plays_its_share_of_race_frames(int speed, int frames, long raceFrames)
    {
        ReplayViewer viewer = Watch();
        viewer.SetSpeed(speed);
        // Watch has already stepped the host, so the replay may have moved on; only the difference
        // is compared.
        long before = viewer.Player!.Frame;

        _race.Host.StepFrames(frames);

        Assert.Equal(raceFrames, viewer.Player!.Frame - before);
    }

    [Fact]
    public void Paused_it_stands_still_steps_one_frame_at_a_time_and_restarts_from_the_start()
    {
        ReplayViewer viewer = Watch();
        _race.Host.StepFrames(30);
        viewer.TogglePause();
        long at = viewer.Player!.Frame;

        _race.Host.StepFrames(20);
        Assert.Equal(at, viewer.Player!.Frame);
        viewer.StepFrame();
        // Five host frames pass but the replay moves by one: a single step is used up once and the
        // pause then holds again.
        _race.Host.StepFrames(5);
        Assert.Equal(at + 1, viewer.Player!.Frame);

        viewer.Restart();
        // Restart takes effect at once, without a host frame, and leaves the viewer paused.
        Assert.Equal(0, viewer.Player!.Frame);
        Assert.True(viewer.Paused);
    }

    [Fact]
    public void Watching_to_the_end_checks_the_race_and_changes_nothing_the_player_keeps()
    {
        ReplayViewer viewer = Watch();
        string[] files = ["prefs.json", "records.json", "settings.json"];
        // Only files that exist at this point are compared later; the bytes are read now, before
        // the replay runs on.
        var before = files.Where(f => File.Exists(_data.File(f))).ToDictionary(f => f, f => File.ReadAllBytes(_data.File(f)));
        var store = _race.Host.Prefs.Snapshot().ToList();
        string replays = string.Join(",", Directory.GetFiles(Path.Combine(_data.Path, "replays")));

        // The last speed is chosen to shorten the wait, and the loop gives up after 3600 host
        // frames.
        viewer.SetSpeed(ReplayViewer.Speeds.Length - 1);
        for (int i = 0; i < 60 * 60 && ReplayViewing.LastVerdict is null; i++)
        {
            _race.Host.Step();
        }

        ReplayVerdict verdict = ReplayViewing.LastVerdict ?? throw new InvalidOperationException("the replay never ended");
        Assert.True(verdict.Matches, verdict.Message);
        Assert.Contains("REPLAY CHECKED: WON IN", viewer.MessageText!.Value, StringComparison.Ordinal);
        // Saving first writes out whatever the store holds, so a preference changed by watching
        // would show in the file comparison as well as in the snapshot.
        _race.Host.Prefs.Save();
        Assert.Equal(store, _race.Host.Prefs.Snapshot().ToList());
        foreach ((string file, byte[] bytes) in before)
        {
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(_data.File(file))), $"{file} changed");
        }

        Assert.Equal(replays, string.Join(",", Directory.GetFiles(Path.Combine(_data.Path, "replays"))));
        viewer.Back();
        // Back only asks for the scene change; these frames let it happen.
        _race.Host.StepFrames(2);
        Assert.Equal(SceneNames.LevelSelection, _race.Host.Scenes.Active.Name);
    }

    [Fact]
    public void The_camera_switches_between_the_race_camera_and_the_orbit_camera()
    {
        ReplayViewer viewer = Watch();
        _race.Host.StepFrames(300);
        // The viewer's scene is the active one, so the race's cameras have to be looked up in the
        // scene beneath it.
        Engine.Scenes.Scene race = _race.Host.Scenes.Active.Beneath!;

        string raceCamera = Engine.Rendering.Camera.FindActive(race)!.GameObject.Name;
        viewer.ToggleCamera();
        _race.Host.StepFrames(1);
        Engine.Rendering.Camera orbit = Engine.Rendering.Camera.FindActive(race)!;
        viewer.ToggleCamera();
        _race.Host.StepFrames(1);

        Assert.Equal("ReplayOrbitCamera", orbit.GameObject.Name);
        // The replayed race has a host of its own, reached through its scene, and the orbit camera
        // must be within 20 units of that race's player car.
        Assert.True(System.Numerics.Vector3.Distance(orbit.Transform.Position, race.Host.Scenes.Active.Objects.First(o => o.Name == ObjectNames.PlayerCar).Transform.Position) < 20f);
        Assert.Equal(raceCamera, Engine.Rendering.Camera.FindActive(race)!.GameObject.Name);
        _race.Host.MakeCurrent();
    }

    [Fact]
    public void A_damaged_replay_is_said_on_screen_and_nothing_is_shown()
    {
        // The file is overwritten before the viewer opens, so the damage is met while loading. The
        // viewer scene still comes up, with a message in place of a race.
        File.WriteAllText(PlayerRecords.LastReplay!, "{ \"format\": 1 ");

        ReplayViewer viewer = Watch();

        Assert.Null(viewer.Player);
        Assert.Null(_race.Host.Scenes.Active.Beneath);
        Assert.True(viewer.MessagePanel!.ActiveSelf);
        Assert.StartsWith("This replay cannot be shown: ", viewer.MessageText!.Value, StringComparison.Ordinal);
    }

    // The result screen's WATCH REPLAY, as the player presses it.
    private ReplayViewer Watch()
    {
        // The static lookups below need this host to be the current one. The race must have ended,
        // with its result panel in the active scene.
        _race.Host.MakeCurrent();
        RaceRecordPanel panel = _race.Host.Scenes.Active.Tracked<RaceRecordPanel>()[0];
        panel.WatchReplay();
        _race.Host.StepFrames(2);
        Assert.Equal(SceneNames.ReplayViewer, _race.Host.Scenes.Active.Name);
        return GameObject.FindObjectOfType<ReplayViewer>()!;
    }
}
