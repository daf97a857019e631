using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Scenes;

/// <summary>
/// The game's real menu scenes in a headless program, the race scenes replaced by empty ones, and
/// clicks by name as a script makes them (at the button's centre, so whatever covers it takes the press).
/// </summary>
public sealed class MenuFlow : IDisposable
{
    public static readonly string[] RaceScenes =
    [
        SceneNames.Level1, SceneNames.Level2, SceneNames.Level3, SceneNames.Level4, SceneNames.Level5,
        SceneNames.Level6_N, SceneNames.Level7_N, SceneNames.Level8_N, SceneNames.Level9_N, SceneNames.EndlessMode, SceneNames.Level_Tutorial,
    ];

    private readonly UiSystem _ui;

    public MenuFlow(string firstScene = SceneNames.Splash, Action? before = null)
    {
        Test = new RaceTestHost();
        SceneCatalog.Register(Test.Host.Scenes);
        foreach (string race in RaceScenes)
        {
            string name = race;
            Test.Host.Scenes.Register(name, _ => new GameObject("Race " + name));
        }

        Test.Host.Scenes.AsyncLoadFrames = 3;
        _ui = Test.Host.GetSystem<UiSystem>()!;
        before?.Invoke();
        Test.Host.Scenes.LoadNow(firstScene);
        Test.Frames(1);
    }

    public RaceTestHost Test { get; }

    public string Scene => SceneLoader.ActiveSceneName;

    /// <summary>Clicks the named button and lets two frames pass; false when no such button is shown.</summary>
    public bool Click(string name)
    {
        bool found = _ui.ClickByName(name);
        Test.Frames(2);
        return found;
    }

    /// <summary>Steps until <paramref name="scene"/> is active, at most <paramref name="seconds"/> of game time.</summary>
    public bool Reaches(string scene, double seconds = 6)
    {
        for (int i = 0; i < seconds * 60 && Scene != scene; i++)
        {
            Test.Host.Step();
        }

        return Scene == scene;
    }

    public T Find<T>() where T : class => GameObject.FindObjectOfType<T>()!;

    public void Dispose() => Test.Dispose();
}
