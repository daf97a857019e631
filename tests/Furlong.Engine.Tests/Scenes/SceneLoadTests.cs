/*
 * Tests switching scenes, both at the end of a frame and spread over several frames. The
 * constructor registers two scenes, enters the menu and empties the journal, so each test sees
 * only the probe callbacks that follow. Requests go through the static SceneLoader, while the
 * host's Step calls move them forward.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Scenes;
using Furlong.Engine.Tests.Core;

namespace Furlong.Engine.Tests.Scenes;

public sealed class SceneLoadTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly Journal _journal = new();

    public SceneLoadTests()
    {
        _host.Scenes.Register("Menu", _ => Add("menu"));
        _host.Scenes.Register("Level1", _ => Add("level"));
        _host.Scenes.LoadNow("Menu");
        // One frame lets the menu get through its first callbacks, which are then cleared. Without
        // this they would mix with the order of events checked below.
        _host.Step();
        _journal.Clear();
    }

    public void Dispose() => _host.Dispose();

    private void Add(string name) => new GameObject(name).AddComponent(new Probe { Journal = _journal });

    [Fact]
    public void An_asynchronous_load_reports_progress_from_0_to_1_then_switches()
    {
        // Four frames make each step worth a quarter. The switch falls in the same step that
        // brings progress to 1, and the fifth step shows that a finished load stays finished.
        _host.Scenes.AsyncLoadFrames = 4;
        AsyncSceneLoad load = SceneLoader.LoadAsync("Level1");
        var seen = new List<(float Progress, bool Done, string Scene)> { (load.Progress, load.IsDone, SceneLoader.ActiveSceneName) };

        for (int i = 0; i < 5; i++)
        {
            _host.Step();
            seen.Add((load.Progress, load.IsDone, SceneLoader.ActiveSceneName));
        }

        Assert.Equal(
            [(0f, false, "Menu"), (0.25f, false, "Menu"), (0.5f, false, "Menu"), (0.75f, false, "Menu"), (1f, true, "Level1"), (1f, true, "Level1")],
            seen);
        Assert.True(load.IsValid);
        // The old scene must be fully torn down before the new one wakes. Entries ending in Update
        // are left out because they recur from frame to frame and would bury the order.
        Assert.Equal(
            ["menu.OnDisable", "menu.OnDestroy", "level.Awake", "level.OnEnable", "level.Start"],
            _journal.Entries.Where(static e => !e.EndsWith("Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_old_scene_runs_while_the_new_one_loads()
    {
        _host.Scenes.AsyncLoadFrames = 3;
        SceneLoader.LoadAsync("Level1");

        _host.StepFrames(2);

        Assert.Equal(2, _journal.Of("Update").Count(static e => e == "menu.Update"));
        // Asking again for a scene that is still loading returns the pending load instead of
        // starting another.
        Assert.Same(SceneLoader.LoadAsync("Level1"), SceneLoader.LoadAsync("Level1"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Loading_an_unknown_scene_logs_one_line_and_changes_nothing(bool async)
    {
        Scene before = _host.Scenes.Active;

        if (async)
        {
            AsyncSceneLoad load = SceneLoader.LoadAsync("Level99");
            Assert.False(load.IsValid);
        }
        else
        {
            SceneLoader.Load("Level99");
        }

        // Thirty frames give a load that was queued by mistake time to show itself. The log must
        // still hold exactly one line about the scene, not one per frame.
        _host.StepFrames(30);

        Assert.Same(before, _host.Scenes.Active);
        Assert.Equal(["warning: Scene 'Level99' does not exist; load ignored."], _host.Log.Tail().Where(static l => l.Contains("Level99", StringComparison.Ordinal)));
        Assert.DoesNotContain("menu.OnDisable", _journal.Entries);
    }

    [Fact]
    public void A_load_replaces_the_scene_at_the_end_of_the_frame_and_saves_the_store()
    {
        using var folder = new TempFolder();
        // While this second host exists, SceneLoader acts on it and not on the one from the
        // constructor. Being declared after the folder, it is also disposed first.
        using var host = new GameHost(new GameHostOptions { DataDirectory = folder.Path });
        host.Scenes.Register("a", _ => new GameObject("a"));
        host.Scenes.Register("b", _ => new GameObject("b"));
        host.Scenes.LoadNow("a");
        host.Step();
        Prefs.SetInt("CASH", 120);

        // Load only makes a request: the active scene is still "a" until the step ends. The prefs
        // file is read while the host is open, so the save cannot have come from disposing it.
        SceneLoader.Load("b");
        Assert.Equal("a", SceneLoader.ActiveSceneName);
        host.Step();

        Assert.Equal("b", SceneLoader.ActiveSceneName);
        Assert.Null(GameObject.Find("a"));
        Assert.NotNull(GameObject.Find("b"));
        Assert.Contains("\"CASH\": 120", File.ReadAllText(Path.Combine(folder.Path, "prefs.json")), StringComparison.Ordinal);
    }
}
