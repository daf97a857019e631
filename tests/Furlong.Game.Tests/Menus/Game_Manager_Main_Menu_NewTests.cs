/*
 * Exercises the main menu's manager: first-launch defaults, switching between screens, the back
 * key, delayed scene loads, and the sound and music switches. Most tests build a MainMenuRig, run
 * simulated frames or seconds, then compare stored Prefs and the rig's summary strings. Groups
 * tells which of four object groups is up and Flags which of three screen flags is set, with a
 * letter for on and a dash for off. Prefs and Time are static, so whatever start-up must find
 * there goes into the rig's before callback, ahead of the manager's own start.
 */
using Furlong.Engine;
using Furlong.Game.Common;
using Furlong.Game.Menus.MainMenu;

namespace Furlong.Game.Tests.Menus;

public sealed class Game_Manager_Main_Menu_NewTests
{
    /// <summary>
    /// InlineData accepts only constants, so a theory row carries the method's name and this table
    /// turns it into the call. A name used in a row but absent here throws KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Action<Game_Manager_Main_Menu_New>> s_loads = new()
    {
        [nameof(Game_Manager_Main_Menu_New.LoadLevelSelectionScene)] = gm => gm.LoadLevelSelectionScene(),
        [nameof(Game_Manager_Main_Menu_New.Load_Store)] = gm => gm.Load_Store(),
    };

    /// <summary>
    /// No frame is run here, so the defaults must be written by the time the rig's constructor
    /// returns.
    /// </summary>
    [Fact]
    public void The_first_launch_turns_sound_on_and_gives_two_of_each_token_leaving_music_alone()
    {
        using var rig = new MainMenuRig();
        Assert.Equal(1, Prefs.GetInt(PrefKeys.FIRST_TIME_1));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.SOUND));
        Assert.Equal(2, Prefs.GetInt(PrefKeys.BOOST_PICKUP_NUMBERS));
        Assert.Equal(2, Prefs.GetInt(PrefKeys.SLOW_PICKUP_NUMBERS));
        // HasKey is asked because it tells an absent key from one stored as 0.
        Assert.False(Prefs.HasKey(PrefKeys.MUSIC), "music is not the menu's to create");
    }

    [Fact]
    public void A_second_launch_writes_nothing_of_the_first_run()
    {
        // Declared before the second rig, the folder is disposed after it. Both launches use its
        // path, which is how the first one's values reach the second.
        using var folder = new TempFolder();
        using (new MainMenuRig(dataDirectory: folder.Path))
        {
            // Both values differ from the first-run defaults of 1 and 2, so a second round of
            // defaults would overwrite them and fail the checks below. The slow tokens stay at the
            // 2 given by the first launch.
            Prefs.SetInt(PrefKeys.SOUND, 0);
            Prefs.SetInt(PrefKeys.BOOST_PICKUP_NUMBERS, 7);
            Prefs.Save();
        }

        using var second = new MainMenuRig(dataDirectory: folder.Path);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.SOUND));
        Assert.Equal(7, Prefs.GetInt(PrefKeys.BOOST_PICKUP_NUMBERS));
        Assert.Equal(2, Prefs.GetInt(PrefKeys.SLOW_PICKUP_NUMBERS));
    }

    [Fact]
    public void Start_up_resumes_time_clears_the_pause_flag_and_shows_the_main_screen()
    {
        // Time stopped and the pause flag set are the opposite of what is expected below, so the
        // test cannot pass on values that were right from the start.
        using var rig = new MainMenuRig(before: () =>
        {
            Time.TimeScale = 0f;
            Prefs.SetInt(PrefKeys.IS_PAUSED, 1);
        });
        rig.Test.Frames(1);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.IS_PAUSED));
        Assert.Equal("M---", rig.Groups);
        Assert.Equal("M--", rig.Flags);
        Assert.True(rig.Test.Host.Log.Contains("banner requested"), "a banner is asked for");
    }

    [Fact]
    public void Screen_switches_keep_one_flag_and_the_shop_waits_half_a_second()
    {
        using var rig = new MainMenuRig();
        rig.Test.Frames(1);

        rig.Gm.ShowShop();
        // The delay is bracketed: 0.45 s is just short of half a second and the menu is still on
        // the main screen, then 0.1 s more makes 0.55 s and the shop is up.
        rig.Test.Seconds(0.45);
        Assert.Equal("M--", rig.Flags);
        rig.Test.Seconds(0.1);
        Assert.Equal("-S--", rig.Groups);
        Assert.Equal("-S-", rig.Flags);

        // Unlike the shop, the quit question is expected straight after the call, with no time run
        // in between.
        rig.Gm.ShowQuitObjects();
        Assert.Equal("--Q-", rig.Groups);
        Assert.Equal("--Q", rig.Flags);

        rig.Gm.DisableAll();
        Assert.Equal("----", rig.Groups);
        Assert.Equal("---", rig.Flags);
    }

    [Fact]
    public void The_back_key_asks_to_quit_from_the_main_screen_and_goes_back_from_the_question()
    {
        using var rig = new MainMenuRig();
        rig.Test.Frames(1);

        // One key has two meanings, chosen by the screen in view: the first press brings up the
        // question, the second takes it away again.
        rig.Back();
        Assert.Equal("--Q-", rig.Groups);
        rig.Back();
        rig.Test.Frames(1);
        Assert.Equal("M---", rig.Groups);
        Assert.Equal("M--", rig.Flags);
    }

    [Fact]
    public void With_the_settings_open_the_back_key_closes_them_instead_of_asking_to_quit()
    {
        using var rig = new MainMenuRig();
        rig.Test.Frames(1);
        rig.Gm.SettingObjects_status(true);

        // Had the open settings not claimed this press, it would have brought up the quit
        // question, "--Q-", as it does from the bare main screen.
        rig.Back();
        rig.Test.Frames(1);
        Assert.Equal("M---", rig.Groups);
        Assert.Equal("M--", rig.Flags);
    }

    [Fact]
    public void A_frozen_back_key_is_ignored_for_the_rest_of_the_scene()
    {
        using var rig = new MainMenuRig();
        rig.Test.Frames(1);
        rig.Gm.FreezeEscapeKeyy();
        // An unfrozen press would give "--Q-" here, so an unchanged "M---" shows that the key was
        // dropped.
        rig.Back();
        Assert.Equal("M---", rig.Groups);
    }

    [Fact]
    public void A_missing_settings_panel_is_logged_and_changes_nothing()
    {
        using var rig = new MainMenuRig();
        rig.Test.Frames(1);
        // Removed only after the first frame, so start-up still had its panel and just the call
        // below meets null. The main flag staying set shows that the call does not leave the menu
        // half switched.
        rig.Gm.SettingObjects = null;
        rig.Gm.SettingObjects_status(true);
        Assert.True(rig.Test.Host.Log.Contains("Setting Object missing"), "logged");
        Assert.Equal("M--", rig.Flags);
    }

    [Fact]
    public void The_cash_readout_follows_the_store()
    {
        using var rig = new MainMenuRig();
        // Only the stored value changes and no manager method is called, so the text has to be
        // refreshed by the frame itself. The later drop to 0 rules out a readout filled once, and
        // shows that zero is written as "0".
        Prefs.SetInt(PrefKeys.TOTAL_CASH, 12345);
        rig.Test.Frames(1);
        Assert.Equal("12345", rig.Gm.TotalCashText!.Value);
        Prefs.SetInt(PrefKeys.TOTAL_CASH, 0);
        rig.Test.Frames(1);
        Assert.Equal("0", rig.Gm.TotalCashText.Value);
    }

    [Fact]
    public void Going_to_the_store_freezes_the_back_key_shows_the_overlay_and_loads_after_the_delay()
    {
        using var rig = new MainMenuRig();
        // Stretching the load over ten frames leaves a middle stage in which the percentage can be
        // read.
        rig.Test.Host.Scenes.AsyncLoadFrames = 10;
        rig.Test.Frames(1);

        rig.Gm.LoadStore(1f);
        Assert.True(rig.Gm.FreezeEscapeKey, "back key frozen");
        Assert.True(rig.Gm.loading!.ActiveSelf, "overlay up");
        rig.Back();
        Assert.Equal("M---", rig.Groups);

        // At 0.9 s the one-second delay is still running and there is no load operation; 0.2 s
        // more makes 1.1 s and it exists.
        rig.Test.Seconds(0.9);
        Assert.Null(rig.Gm.loading_obj);
        rig.Test.Seconds(0.2);
        Assert.NotNull(rig.Gm.loading_obj);
        rig.Test.Frames(3);
        // One or two digits match 7% or 42% but not 100%, so the load must still be under way. The
        // 12 frames that follow outlast the ten set above, and the store becomes the active scene.
        Assert.Matches("^[0-9]{1,2}%$", rig.Gm.LoadingText!.Value);
        rig.Test.Frames(12);
        Assert.Equal(SceneNames.Store, SceneLoader.ActiveSceneName);
    }

    [Theory]
    [InlineData(nameof(Game_Manager_Main_Menu_New.LoadLevelSelectionScene), SceneNames.LevelSelection)]
    [InlineData(nameof(Game_Manager_Main_Menu_New.Load_Store), SceneNames.Store)]
    public void Every_load_goes_through_the_background_load_with_its_overlay(string operation, string scene)
    {
        using var rig = new MainMenuRig();
        rig.Test.Frames(1);
        // The overlay and the load operation are checked with no frame in between, so both must be
        // set up inside the call.
        s_loads[operation](rig.Gm);

        Assert.True(rig.Gm.LoadingObjects!.ActiveSelf, $"{operation}: overlay shown");
        Assert.Equal(scene, rig.Gm.loading_obj!.SceneName);
    }

    [Fact]
    public void Next_loads_level_selection_half_a_second_later()
    {
        using var rig = new MainMenuRig();
        rig.Test.Frames(1);
        rig.Gm.Next();
        rig.Test.Seconds(0.45);
        // A null loading_obj means that no load has begun. The check falls at 0.45 s and the next
        // at 0.55 s, either side of the half-second delay.
        Assert.Null(rig.Gm.loading_obj);
        rig.Test.Seconds(0.1);
        Assert.Equal(SceneNames.LevelSelection, rig.Gm.loading_obj!.SceneName);
    }

    // Stored value → after a click: the stored value and which indicator shows (off, on; "=" unchanged).
    [Theory]
    [InlineData(1, 0, "off")]
    [InlineData(0, 1, "on")]
    [InlineData(3, 3, "=")]
    public void The_sound_and_music_switches_flip_their_key_and_indicator(int stored, int after, string shows)
    {
        foreach (bool music in new[] { false, true })
        {
            string key = music ? PrefKeys.MUSIC : PrefKeys.SOUND;
            // Marking the first run as done keeps start-up from writing its own sound default into
            // the case.
            using var rig = new MainMenuRig(before: () => Prefs.SetInt(PrefKeys.FIRST_TIME_1, 1));
            Prefs.SetInt(key, stored);
            rig.Test.Frames(1);
            Furlong.Engine.Core.GameObject?[] indicators = music ? rig.Gm.music_obj : rig.Gm.sound_obj;
            // Both indicators are forced on, a mix that a real flip does not leave. If both are
            // still on afterwards, the click touched neither: a stored 3 stays 3 and reads as "=",
            // while a stored 1 becomes 0 and leaves only index 0, "off".
            indicators[0]!.SetActive(true);
            indicators[1]!.SetActive(true);
            if (music)
            {
                rig.Gm.OnMusicButtonClick();
            }
            else
            {
                rig.Gm.OnSoundButtonClick();
            }

            string seen = indicators[0]!.ActiveSelf && indicators[1]!.ActiveSelf ? "=" : indicators[1]!.ActiveSelf ? "on" : "off";
            Assert.True(after == Prefs.GetInt(key) && shows == seen, $"{key} {stored}: now {Prefs.GetInt(key)}, shows {seen}");
        }
    }

    [Fact]
    public void At_start_the_indicators_show_the_stored_switches()
    {
        // The two switches get opposite values, so a mix-up of their keys or indicator arrays
        // would show. In both arrays index 0 is the off sign and index 1 the on sign.
        using var rig = new MainMenuRig(before: () =>
        {
            Prefs.SetInt(PrefKeys.FIRST_TIME_1, 1);
            Prefs.SetInt(PrefKeys.SOUND, 0);
            Prefs.SetInt(PrefKeys.MUSIC, 1);
        });
        rig.Test.Frames(1);
        Assert.True(rig.Gm.sound_obj[0]!.ActiveSelf && !rig.Gm.sound_obj[1]!.ActiveSelf, "sound shows off");
        Assert.True(!rig.Gm.music_obj[0]!.ActiveSelf && rig.Gm.music_obj[1]!.ActiveSelf, "music shows on");
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_click_sound_plays_at_the_main_camera_at_0_6_only_while_sound_is_on(int sound, bool heard)
    {
        using var test = new RaceTestHost();
        Prefs.SetInt(PrefKeys.FIRST_TIME_1, 1);
        Game_Manager_Main_Menu_New gm = null!;
        // The scene is built by hand to put a tagged camera at a known point, (4, 5, 6), that the
        // sounds can be compared with. The callback also fills in gm, which is null until then.
        test.Load(SceneNames.Menu, _ =>
        {
            var camera = new Furlong.Engine.Core.GameObject("Camera") { Tag = Tags.MainCamera };
            camera.Transform.Position = new System.Numerics.Vector3(4, 5, 6);
            gm = new Furlong.Engine.Core.GameObject("GameManager").AddComponent<Game_Manager_Main_Menu_New>();
            gm.ButtonClickSound = new Furlong.Engine.Audio.AudioClip("click", new float[100], 8000);
            gm.SimpleButtonClickSound = gm.ButtonClickSound;
        });
        test.Frames(1);
        // Written after start-up, so the manager has to consult the stored switch at the time of
        // the click.
        Prefs.SetInt(PrefKeys.SOUND, sound);
        gm.PlayButtonClickSound();
        gm.PlaySimpleButtonClickSound();

        var shots = test.Host.Scenes.Active.Objects.Where(o => o.Name == "One shot audio").Select(o => o.GetComponent<Furlong.Engine.Audio.AudioSource>()!).ToList();
        Assert.True(heard == (shots.Count == 2), $"sound {sound}: {shots.Count} clicks");
        // Assert.All passes on an empty list, so the muted case gets through here with no shots to
        // inspect.
        Assert.All(shots, s => Assert.True(s.Volume == 0.6f && s.Transform.Position == new System.Numerics.Vector3(4, 5, 6), "at the camera, 0.6"));
    }
}
