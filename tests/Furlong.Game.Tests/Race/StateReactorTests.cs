/*
 * Checks small race components that react to outside state: the race being won or failed, button
 * presses, and the window losing focus. Each test builds its objects in a callback passed to
 * Scene, which loads them into a fresh host, then changes a flag or static field and steps frames
 * or scene time until the component has had its turn. Results are read from the objects
 * themselves: a destroyed object compares equal to null, and a probe counts how often its object
 * was switched on. Static fields such as isLevelComplete and Game_Manager_CS.instance are shared
 * by the whole program, so they are set after the scene is loaded.
 */
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Contacts;

namespace Furlong.Game.Tests.Race;

public class StateReactorTests
{
    /// <summary>Counts the times its object is switched on.</summary>
    private sealed class EnableProbe : Behaviour
    {
        /// <summary>
        /// Starts at whatever loading the scene produces, so tests compare it with a reading taken
        /// beforehand instead of with zero.
        /// </summary>
        public int Enables;

        protected internal override void OnEnable() => Enables++;
    }

    /// <summary>Tells the program it lost or regained focus, as the window does.</summary>
    private sealed class FocusSource : Furlong.Engine.Input.IInputSource
    {
        /// <summary>
        /// Null means there is no change to report; true or false is handed over at the next feed.
        /// </summary>
        public bool? Next;

        public void Feed(Furlong.Engine.Input.InputState input, long frame)
        {
            if (Next is bool focused)
            {
                input.SetFocus(focused);
                // Cleared after delivery, so one assignment gives one focus change instead of
                // repeating it in later frames.
                Next = null;
            }
        }
    }

    private static RaceTestHost Scene(Action build)
    {
        var host = new RaceTestHost();
        // Stored before the load, so the objects built by the callback find no guidance step
        // waiting when they start.
        host.Host.Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        host.Load(SceneNames.Level2, _ => build());
        return host;
    }

    private static Game_Manager_CS Controller()
    {
        // Only its screen flag is read: a controller that never runs.
        Game_Manager_CS gm = new GameObject("GameManager").AddComponent<Game_Manager_CS>();
        gm.Enabled = false;
        return gm;
    }

    [Theory]
    [InlineData(0.5f, 2.0f)]
    [InlineData(5.3f, 6.0f)]
    [InlineData(9.95f, 10.0f)]
    public void The_race_complete_reactor_goes_within_a_second_of_the_win_and_never_before_2_s(float winAt, float goneBy)
    {
        GameObject obj = null!;
        using RaceTestHost host = Scene(() => (obj = new GameObject("Banner")).AddComponent<DestryOnRaceComplete>());
        host.UntilSceneTime(winAt);
        LapCountManagerCS.isLevelComplete = true;
        // The object is checked 0.05 s either side of the expected moment. A win at 5.3 s must
        // leave it standing at 5.95 s and gone by 6.05 s; a win at 0.5 s is held back until 2 s.
        host.UntilSceneTime(goneBy - 0.05f);
        Assert.True(obj != null, $"won at {winAt} s: gone before {goneBy} s");
        host.UntilSceneTime(goneBy + 0.05f);
        Assert.True(obj == null, $"won at {winAt} s: still there after {goneBy} s");
    }

    [Fact]
    public void The_level_fail_reactors_go_with_the_failed_screen()
    {
        GameObject own = null!;
        GameObject shared = null!;
        Game_Manager_CS gm = null!;
        using RaceTestHost host = Scene(() =>
        {
            gm = Controller();
            own = new GameObject("OwnReference");
            own.AddComponent<DestroyOnLevelFail>().GMCS = gm;
            shared = new GameObject("SharedInstance");
            shared.AddComponent<DestroyOnFuelEndedCS>();
        });
        // The fuel reactor was given no controller of its own, unlike the other one, so it depends
        // on this static reference.
        Game_Manager_CS.instance = gm;
        // Thirty frames with the flag unset show that neither reactor goes merely because the
        // scene runs.
        host.Frames(30);
        Assert.True(own != null && shared != null, "gone before the failed screen");
        gm.Level_Failed_Screen = true;
        host.Frames(2);
        Assert.True(own == null, "DestroyOnLevelFail stayed");
        Assert.True(shared == null, "DestroyOnFuelEndedCS stayed");
    }

    [Fact]
    public void The_rods_restart_five_times_per_program_run_and_no_more()
    {
        EnableOnTimeScale1 first = null!;
        EnableProbe rod1 = null!;
        EnableProbe rod2 = null!;
        using RaceTestHost host = Scene(() =>
        {
            rod1 = new GameObject("Rod1").AddComponent<EnableProbe>();
            rod2 = new GameObject("Rod2").AddComponent<EnableProbe>();
            first = new GameObject("AdButton").AddComponent<EnableOnTimeScale1>();
            first.Rod1 = rod1.GameObject;
            first.Rod2 = rod2.GameObject;
        });
        // Lets the load's own switching on happen first, so the reading below counts as the
        // baseline for the presses.
        host.Frames(1);
        int before = rod1.Enables;
        for (int press = 1; press <= 3; press++)
        {
            first.OnAdClicked();
        }

        Assert.Equal(before + 3, rod1.Enables);

        // A second button in a new scene of the same program shares the count.
        EnableOnTimeScale1 second = null!;
        host.Load(SceneNames.Level3, _ =>
        {
            rod1 = new GameObject("Rod1").AddComponent<EnableProbe>();
            rod2 = new GameObject("Rod2").AddComponent<EnableProbe>();
            second = new GameObject("AdButton").AddComponent<EnableOnTimeScale1>();
            second.Rod1 = rod1.GameObject;
            second.Rod2 = rod2.GameObject;
        });
        host.Frames(1);
        // Read again because rod1 now points to a new probe with its own count.
        before = rod1.Enables;
        for (int press = 4; press <= 7; press++)
        {
            second.OnAdClicked();
        }

        // Three presses were used up in the first scene, so presses 4 and 5 still restart the rods
        // and 6 and 7 do nothing: 3 + 2 = 5.
        Assert.True(rod1.Enables == before + 2 && rod2.Enables == before + 2, $"presses 4 to 7 restarted the rods {rod1.Enables - before} times");
        Assert.True(rod1.GameObject.ActiveSelf && rod2.GameObject.ActiveSelf, "the rods are left shown");
    }

    [Fact]
    public void Going_to_the_background_hides_the_canvas_and_shows_the_paused_label_until_back()
    {
        CheckGameState state = null!;
        GameObject canvas = null!;
        using RaceTestHost host = Scene(() =>
        {
            canvas = new GameObject("Canvas");
            state = new GameObject("State").AddComponent<CheckGameState>();
            state.Canvass = canvas;
        });
        var focus = new FocusSource();
        host.Host.InputSources.Add(focus);
        host.Frames(1);
        Assert.Empty(GuiOverlay.Collect(host.Host));

        focus.Next = false;
        host.Frames(1);
        Assert.True(state.paused && !canvas.ActiveSelf, "sent to the background");
        GuiLabel label = Assert.Single(GuiOverlay.Collect(host.Host));
        Assert.Equal("Game paused", label.Text);
        Assert.Equal(new Rect(100, 100, 50, 30), label.Rect);

        // Shown by hand, because the canvas is already hidden from losing focus and hiding it
        // again on return would otherwise go unnoticed.
        canvas.SetActive(true);
        focus.Next = true;
        host.Frames(1);
        Assert.True(!state.paused && !canvas.ActiveSelf, "brought back: the canvas is hidden either way");
        Assert.Empty(GuiOverlay.Collect(host.Host));
    }
}
