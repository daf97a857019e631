using Furlong.Engine;
using Furlong.Engine.Hosting;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Scenes;

/// <summary>
/// Every button a player can see on every screen, pressed as a player would (a click at its
/// centre), each in a freshly loaded scene: nothing logs an error line or throws, and a button
/// whose label names a place goes there. Race scenes are also pressed on their pause, complete
/// and failed screens.
/// </summary>
[Trait(Speed.Trait, Speed.Slow)]
public class EveryControlTests
{
    public enum RaceScreen
    {
        None,
        Pause,
        Complete,
        Failed,

        /// <summary>A menu's second screen: the showroom, or a selection card's objectives.</summary>
        Opened,
    }

    // Labels that name where a press goes; "" stands for the scene the button is in.
    private static readonly Dictionary<string, string> s_levelModeLabels = new()
    {
        ["MENU"] = SceneNames.Menu,
        ["STORE"] = SceneNames.Store,
        ["MODES"] = SceneNames.ModeSelection,
        ["LEVELS"] = SceneNames.LevelSelection,
        ["NEXT LEVEL"] = SceneNames.LevelSelection,
        ["KNOCKOUT"] = SceneNames.KnockoutLevelSelection,
        ["ENDLESS"] = SceneNames.EndlessMode,
        ["TUTORIAL"] = SceneNames.Level_Tutorial,
        ["RESTART"] = "",
        ["TRY AGAIN"] = "",
        ["RACE AGAIN"] = "",
        ["RIDE THIS HORSE"] = SceneNames.LevelSelection,
    };

    public static TheoryData<string, RaceScreen, bool> Screens()
    {
        var data = new TheoryData<string, RaceScreen, bool>
        {
            // A first launch: the privacy notice, and the modes before any race has started.
            { SceneNames.Splash, RaceScreen.None, true },
            { SceneNames.ModeSelection, RaceScreen.None, true },
            { SceneNames.Menu, RaceScreen.Opened, false },
            { SceneNames.LevelSelection, RaceScreen.Opened, false },
            { SceneNames.KnockoutLevelSelection, RaceScreen.Opened, false },
        };
        using var host = new GameHost(new GameHostOptions());
        SceneCatalog.Register(host.Scenes);
        foreach (string name in host.Scenes.Names)
        {
            data.Add(name, RaceScreen.None, false);
            if (HasRaceController(name))
            {
                data.Add(name, RaceScreen.Pause, false);
                data.Add(name, RaceScreen.Failed, false);
                if (name != SceneNames.EndlessMode)
                {
                    data.Add(name, RaceScreen.Complete, false);
                }
            }
        }

        return data;
    }

    // The race scenes whose screens the race screen controller runs (the tutorial has its own).
    private static bool HasRaceController(string scene) =>
        scene == SceneNames.EndlessMode
        || (scene.StartsWith("Level", StringComparison.Ordinal) && scene != SceneNames.LevelSelection && scene != SceneNames.Level_Tutorial);

    private static bool IsRace(string scene) => HasRaceController(scene) || scene == SceneNames.Level_Tutorial;

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_visible_button_works_without_an_error_and_goes_where_its_label_says(string scene, RaceScreen screen, bool firstLaunch)
    {
        List<string> buttons;
        using (RaceTestHost look = Open(scene, screen, firstLaunch))
        {
            // Only what a press can reach: a button under an open dialog is not (asking queues a
            // click in this look-only program, which is thrown away).
            UiSystem ui = look.Host.GetSystem<UiSystem>()!;
            buttons = Visible().Select(b => b.Name).Distinct().Where(ui.ClickByName).ToList();
        }

        Assert.True(screen == RaceScreen.None || buttons.Count > 0, $"{scene} {screen}: no button to press");
        foreach (string name in buttons)
        {
            using RaceTestHost test = Open(scene, screen, firstLaunch);
            Button button = Visible().First(b => b.Name == name);
            string label = Label(button);
            Assert.True(test.Host.GetSystem<UiSystem>()!.ClickByName(name), $"{scene} {screen}: {name} cannot be clicked");
            test.Frames(90);

            string where = $"{scene} {screen}{(firstLaunch ? " (first launch)" : "")}: \"{label}\" ({name})";
            Assert.True(test.Host.ComponentExceptions == 0 && test.Host.Log.ErrorCount == 0, $"{where}:\n{string.Join("\n", test.Host.Log.Tail(10))}");
            Assert.True(button == null || button.ClickCount > 0 || SceneLoader.ActiveSceneName != scene, $"{where}: the press did not reach it");
            if (ExpectedScene(scene, label, firstLaunch) is { } expected)
            {
                // Some ways out wait a moment first (the store's to the modes waits 4 s).
                for (int i = 0; i < 330 && SceneLoader.ActiveSceneName != expected; i++)
                {
                    test.Frames(1);
                }

                Assert.True(expected == SceneLoader.ActiveSceneName, $"{where} went to {SceneLoader.ActiveSceneName}, not {expected}");
            }
        }
    }

    private static string? ExpectedScene(string scene, string label, bool firstLaunch)
    {
        // Before any race has started, level and knockout mode answer with a notice instead.
        if (firstLaunch && scene == SceneNames.ModeSelection && label is "LEVELS" or "KNOCKOUT")
        {
            return scene;
        }

        if (label == "RACE!")
        {
            return scene == SceneNames.KnockoutLevelSelection ? SceneNames.Level6_N : SceneNames.Level1;
        }

        if (!s_levelModeLabels.TryGetValue(label, out string? target))
        {
            return null;
        }

        if (target.Length == 0)
        {
            return scene;
        }

        // A knockout race's level buttons lead back to the knockout cards.
        bool knockout = scene.EndsWith("_N", StringComparison.Ordinal);
        return knockout && target == SceneNames.LevelSelection ? SceneNames.KnockoutLevelSelection : target;
    }

    private static RaceTestHost Open(string scene, RaceScreen screen, bool firstLaunch)
    {
        var test = new RaceTestHost(rethrow: false);
        if (!firstLaunch)
        {
            Prefs.SetInt(PrefKeys.PrivacyPolicy, 1);
            Prefs.SetInt(PrefKeys.FIRST_TIME_1, 1);
            Prefs.SetInt(PrefKeys.FIRST_TIME_2, 1);
            Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
            Prefs.SetInt(PrefKeys.TOTAL_CASH, 100_000);
        }

        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(scene);
        test.Seconds(IsRace(scene) ? 6 : firstLaunch ? 0.5 : 2);
        if (screen == RaceScreen.Opened)
        {
            Assert.True(test.Host.GetSystem<UiSystem>()!.ClickByName(scene == SceneNames.Menu ? "PlayButton" : "NextButton"), $"{scene}: its second screen does not open");
            test.Seconds(1);
        }
        else if (screen != RaceScreen.None)
        {
            Game_Manager_CS gm = Game_Manager_CS.instance!;
            switch (screen)
            {
                case RaceScreen.Pause: gm.ShowPauseScreenObjects(); break;
                case RaceScreen.Complete: gm.ShowLevelCompleteObjects(); break;
                default: gm.ShowLevelFailedObjects(); break;
            }

            test.Frames(30);
        }

        return test;
    }

    private static IEnumerable<Button> Visible() =>
        SceneLoader.ActiveScene.Objects
            .Where(o => !o.IsDestroyed && o.ActiveInHierarchy)
            .Select(o => o.GetComponent<Button>())
            .OfType<Button>()
            .Where(b => b.IsInteractableNow && !IsClipped(b))
            .ToList();

    // Cards of the selection strips lie off screen to the sides; a press there reaches nothing.
    private static bool IsClipped(Button button)
    {
        RectTransform? rect = button.GameObject.GetComponent<RectTransform>();
        if (rect is null)
        {
            return false;
        }

        System.Numerics.Vector2 centre = rect.PixelRect.Center;
        return centre.X < 0 || centre.Y < 0 || centre.X > Screen.Width || centre.Y > Screen.Height;
    }

    private static string Label(Button button)
    {
        var texts = new List<Text>();
        button.GameObject.GetComponentsInChildren(texts);
        Text? title = texts.FirstOrDefault(t => t.Name == "Title") ?? texts.FirstOrDefault();
        return title?.Value.Trim().ToUpperInvariant() ?? "";
    }
}
