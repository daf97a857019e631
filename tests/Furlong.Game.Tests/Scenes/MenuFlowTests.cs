/*
 * Drives the real menu, mode, level and store scenes by named button clicks and checks which scene
 * follows, what is shown and what is stored. Tests build a MenuFlow, which loads the starting
 * scene and steps one frame; Click then presses a button and runs two frames, and Reaches steps
 * until the wanted scene is active or its time runs out. Preferences and static game state decide
 * what is open, so a test that needs progress hands the constructor an action that runs after the
 * host exists but before the first scene loads.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Menus.Selection;
using Furlong.Game.Menus.Store;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Scenes;

/// <summary>The scene flow through the real menu scenes, by clicks.</summary>
public sealed class MenuFlowTests
{
    /// <summary>
    /// Passed as the constructor's before action, so the value is already stored when the first
    /// scene starts and reads its preferences.
    /// </summary>
    private static void SetRaceStarted() => Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);

    [Fact]
    public void Splash_to_menu_to_showroom_to_level_selection_to_the_first_race()
    {
        using var flow = new MenuFlow();
        Assert.True(flow.Click("AcceptButton"), "the notice's accept button");
        Assert.True(flow.Reaches(SceneNames.Menu), flow.Scene);

        Assert.True(flow.Click("PlayButton"), "PLAY");
        // PLAY brings up the showroom within the menu, so there is no scene change to wait for;
        // its button must be ready after this 0.6 s.
        flow.Test.Seconds(0.6);
        Assert.True(flow.Click("NextButton"), "RIDE THIS HORSE");
        Assert.True(flow.Reaches(SceneNames.LevelSelection), flow.Scene);

        // The showroom and this screen both have a button called NextButton, so the wait for
        // LevelSelection above must come first or the press could land on the wrong one.
        Assert.True(flow.Click("NextButton"), "CHOOSE THIS RACE");
        Assert.True(flow.Click("PlayButton"), "RACE!");
        Assert.True(flow.Reaches(SceneNames.Level1), flow.Scene);
    }

    // Menu button → the scene it leads to.
    [Theory]
    [InlineData("ModesButton", SceneNames.ModeSelection)]
    [InlineData("StoreButton", SceneNames.Store)]
    public void The_menu_leads_to_the_mode_screen_and_the_store(string button, string scene)
    {
        using var flow = new MenuFlow(SceneNames.Menu);
        Assert.True(flow.Click(button), button);
        Assert.True(flow.Reaches(scene), $"{button}: {flow.Scene}");
    }

    [Fact]
    public void Before_any_race_the_mode_screen_keeps_levels_and_knockout_closed_with_the_alert()
    {
        // No before action is passed: the tutorial preference stays unset, which is the state that
        // keeps two of the tiles closed.
        using var flow = new MenuFlow(SceneNames.ModeSelection);
        GameObject alert = flow.Find<ModeSelectionManager>().alert_dialogue!;
        foreach (string tile in new[] { "LevelsButton", "KnockoutButton" })
        {
            Assert.True(flow.Click(tile), tile);
            Assert.True(alert.ActiveSelf, $"{tile}: alert");
            // Loads take only 3 frames here, so 2.1 s is ample for a load started by mistake to
            // finish and show up in the scene check.
            flow.Test.Seconds(2.1);
            Assert.Equal(SceneNames.ModeSelection, flow.Scene);
        }

        Assert.True(flow.Click("EndlessButton"), "endless");
        Assert.True(flow.Reaches(SceneNames.EndlessMode), flow.Scene);
    }

    // Mode screen button → its scene, once a race has been started.
    [Theory]
    [InlineData("TutorialButton", SceneNames.Level_Tutorial)]
    [InlineData("EndlessButton", SceneNames.EndlessMode)]
    [InlineData("LevelsButton", SceneNames.LevelSelection)]
    [InlineData("KnockoutButton", SceneNames.KnockoutLevelSelection)]
    [InlineData("BackButton", SceneNames.Menu)]
    [InlineData("StoreButton", SceneNames.Store)]
    public void After_a_race_every_mode_opens(string button, string scene)
    {
        using var flow = new MenuFlow(SceneNames.ModeSelection, SetRaceStarted);
        Assert.True(flow.Click(button), button);
        Assert.True(flow.Reaches(scene), $"{button}: {flow.Scene}");
    }

    // (screen, card reached by paging right, key opened) → the race its play button starts.
    [Theory]
    [InlineData(SceneNames.LevelSelection, 1, "", SceneNames.Level1)]
    [InlineData(SceneNames.LevelSelection, 2, PrefKeys.IS_LEVEL2_LOCKED, SceneNames.Level2)]
    [InlineData(SceneNames.LevelSelection, 3, PrefKeys.IS_LEVEL3_LOCKED, SceneNames.Level3)]
    [InlineData(SceneNames.LevelSelection, 4, PrefKeys.IS_LEVEL4_LOCKED, SceneNames.Level4)]
    [InlineData(SceneNames.LevelSelection, 5, PrefKeys.IS_LEVEL5_LOCKED, SceneNames.Level5)]
    [InlineData(SceneNames.KnockoutLevelSelection, 1, "", SceneNames.Level6_N)]
    [InlineData(SceneNames.KnockoutLevelSelection, 2, PrefKeys.IS_LEVEL7_KNOCKOUT_LOCKED, SceneNames.Level7_N)]
    [InlineData(SceneNames.KnockoutLevelSelection, 3, PrefKeys.IS_LEVEL8_KNOCKOUT_LOCKED, SceneNames.Level8_N)]
    public void An_open_card_starts_its_race(string screen, int card, string key, string race)
    {
        // A stored 1 means open, although the keys say LOCKED. Levels 2 to 5 are opened for every
        // row and the row's own key is added after them; card 1 has an empty key and needs none.
        using var flow = new MenuFlow(screen, () =>
        {
            for (int level = 2; level <= 5; level++)
            {
                Prefs.SetInt("IS_LEVEL" + level + "_LOCKED", 1);
            }

            if (key.Length > 0)
            {
                Prefs.SetInt(key, 1);
            }
        });
        // Paging starts on card 1, so card - 1 presses are needed: none for card 1, two for card
        // 3.
        for (int i = 1; i < card; i++)
        {
            Assert.True(flow.Click("RightArrow"), "page right");
        }

        Assert.True(flow.Click("NextButton"), $"card {card}: Next");
        Assert.True(flow.Click("PlayButton"), $"card {card}: play");
        Assert.True(flow.Reaches(race), $"card {card}: {flow.Scene}");
    }

    [Fact]
    public void A_locked_card_hides_its_next_button_and_its_lock_takes_the_press()
    {
        using var flow = new MenuFlow(SceneNames.LevelSelection);
        Assert.True(flow.Click("RightArrow"), "page right");
        // Lets the page turn settle, so the missing Next button is judged on card 2 at rest and
        // not during the slide.
        flow.Test.Seconds(2);
        Assert.False(flow.Click("NextButton"), "no Next on a locked card");

        LevelSelectionManagerNew gm = flow.Find<LevelSelectionManagerNew>();
        // Child indexes start at 0, so GetChild(1) is card 2.
        GameObject cover = gm.MissionObjects!.Transform.GetChild(1).Find("LockObject")!.GameObject;
        Assert.True(cover.ActiveSelf, "card 2 is locked");
        // An active cover alone would not stop a click; its image must also be a raycast target to
        // take the press before anything beneath it.
        Assert.True(cover.GetComponent<Image>()!.RaycastTarget, "the lock takes presses");
    }

    [Fact]
    public void Knockout_card_4_says_it_is_coming_and_offers_no_race()
    {
        // Opening the card's key rules out the lock as the reason for the missing play button; the
        // card itself has no race to offer.
        using var flow = new MenuFlow(SceneNames.KnockoutLevelSelection, () => Prefs.SetInt(PrefKeys.IS_LEVEL9_KNOCKOUT_LOCKED, 1));
        for (int i = 0; i < 3; i++)
        {
            flow.Click("RightArrow");
        }

        Assert.True(flow.Click("NextButton"), "card 4 is open");
        LevelSelectionManagerNew gm = flow.Find<LevelSelectionManagerNew>();
        Assert.True(gm.Mission4ObjectiveImages!.ActiveSelf, "objectives shown");
        Assert.Equal("COMING SOON", gm.Mission4ObjectiveImages.Transform.Find("Card")!.Find("RaceTitle")!.GetComponent<Text>()!.Value);
        // Click returns false when no such button is shown, so this proves the absence of the
        // button and not merely a press without effect.
        Assert.False(flow.Click("PlayButton"), "no play button on a card without a race");
        Assert.True(flow.Click("CloseButton"), "back");
        Assert.False(gm.ShowingObjectives, "closed");
    }

    [Fact]
    public void After_winning_level_1_the_level_screen_opens_on_card_2_once()
    {
        // NextLevel_name is static and outlives scene loads, so it can be set before the menu and
        // still be read when level selection opens. The level 2 key is opened too, as a win would
        // leave it.
        using var flow = new MenuFlow(SceneNames.Menu, () =>
        {
            Prefs.SetInt(PrefKeys.IS_LEVEL2_LOCKED, 1);
            Game_Manager_CS.NextLevel_name = SceneNames.Level2;
        });
        flow.Test.Host.Scenes.LoadNow(SceneNames.LevelSelection);
        flow.Test.Seconds(2);
        LevelSelectionManagerNew gm = flow.Find<LevelSelectionManagerNew>();
        Assert.Equal(2, gm.MissionAtDisplay);
        // The card strip has moved left to bring card 2 into view; after 2 s it must rest within 5
        // units of -1050, that is between -1055 and -1045.
        Assert.Equal(-1050f, gm.MissionObjects!.AnchoredPosition.X, 5f);

        // Nothing sets NextLevel_name again, so landing on card 1 shows that the first visit used
        // the request up.
        flow.Test.Host.Scenes.LoadNow(SceneNames.LevelSelection);
        flow.Test.Frames(1);
        Assert.Equal(1, flow.Find<LevelSelectionManagerNew>().MissionAtDisplay);
    }

    // Store button → its scene (the mode screen after its 4 s wait).
    [Theory]
    [InlineData("BackButton", SceneNames.Menu, 2)]
    [InlineData("NextButton", SceneNames.LevelSelection, 2)]
    [InlineData("ModesButton", SceneNames.ModeSelection, 5)]
    public void The_store_leads_to_the_menu_level_selection_and_the_mode_screen(string button, string scene, double seconds)
    {
        using var flow = new MenuFlow(SceneNames.Store);
        Assert.True(flow.Click(button), button);
        // Reaches allows seconds * 60 steps: 120 for the plain buttons and 300 for the mode
        // screen, enough for its 4 s wait and the short load after it.
        Assert.True(flow.Reaches(scene, seconds), $"{button}: {flow.Scene}");
    }

    [Theory]
    [InlineData(SceneNames.Menu, "ModesButton")]
    [InlineData(SceneNames.ModeSelection, "BackButton")]
    [InlineData(SceneNames.LevelSelection, "BackButton")]
    [InlineData(SceneNames.Store, "BackButton")]
    public void Every_load_shows_its_loading_overlay_with_the_progress(string screen, string button)
    {
        using var flow = new MenuFlow(screen, SetRaceStarted);
        // The constructor sets 3 load frames, so this must follow it. With 40, the load is still
        // running after the click's 2 frames and the 15 below, and the overlay can be looked at.
        flow.Test.Host.Scenes.AsyncLoadFrames = 40;
        flow.Test.Frames(1);
        Assert.True(flow.Click(button), button);
        flow.Test.Frames(15);
        GameObject overlay = GameObject.Find("LoadingObjects")!;
        Assert.True(overlay is not null && overlay.ActiveSelf, $"{screen}: overlay up");
        string progress = overlay!.Transform.Find("LoadingText")!.GetComponent<Text>()!.Value;
        // Accepts 1% to 99% only: 0% would mean progress never reached the text, and 100% that the
        // load was already over.
        Assert.Matches("^[1-9][0-9]?%$", progress);
    }

    [Fact]
    public void The_store_prize_is_taken_once_a_visit()
    {
        using var flow = new MenuFlow(SceneNames.Store);
        // The prize is revealed only after a delay, so a press right after the load finds no
        // button.
        Assert.False(flow.Click("PrizeButton"), "not yet");
        flow.Test.Seconds(1.6);
        Assert.True(flow.Click("PrizeButton"), "revealed");
        Assert.True(flow.Click("TakePrizeButton"), "take");
        // Compares the whole balance, not a difference, so the test relies on no other cash having
        // been banked.
        Assert.Equal(StoreManager.PrizeCash, Prefs.GetInt(PrefKeys.TOTAL_CASH));
        Assert.False(flow.Click("PrizeButton"), "gone for this visit");

        // Loading the scene again counts as a new visit; the reveal delay starts over, hence the
        // second wait.
        flow.Test.Host.Scenes.LoadNow(SceneNames.Store);
        flow.Test.Seconds(1.6);
        Assert.True(flow.Click("PrizeButton"), "back on the next visit");
    }

    [Fact]
    public void The_settings_switches_flip_the_stored_values_and_the_music_follows_on_the_next_frame()
    {
        using var flow = new MenuFlow(SceneNames.Menu);
        // The source is fetched once and kept, as every click below stays in the same scene.
        Furlong.Engine.Audio.AudioSource music = GameObject.Find(Furlong.Game.Scenes.Parts.AudioRig.MusicObjectName)!.GetComponent<Furlong.Engine.Audio.AudioSource>()!;
        Assert.True(music.Volume > 0f, "music on");
        Assert.True(flow.Click("SettingsButton"), "settings");
        Assert.True(flow.Click("MusicButton"), "music switch");
        Assert.Equal(0, Prefs.GetInt(PrefKeys.MUSIC));
        // Click has already run two frames, so the volume has had time to follow the stored
        // switch.
        Assert.Equal(0f, music.Volume);
        Assert.True(flow.Click("SoundButton"), "sound switch");
        Assert.Equal(0, Prefs.GetInt(PrefKeys.SOUND));
        Assert.True(flow.Click("MusicButton"), "music back on");
        // SOUND is still 0 here, so this also shows that the music does not depend on the sound
        // switch.
        Assert.True(music.Volume > 0f, "music back");
    }
}
