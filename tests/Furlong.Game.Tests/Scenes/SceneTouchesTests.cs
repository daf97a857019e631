/*
 * Loads the real Level1 and Menu scenes into a test host, lets frames or scene time pass, and
 * looks up objects by name to see whether their small behaviours happened. Each test gets its host
 * from Load, which sets the tutorial preference before the scene is built. Most checks compare two
 * moments, so the waits between them are part of what is tested. Object names in the scenes must
 * match the strings used here.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Fx;
using Furlong.Game.Race;
using Furlong.Game.Scenes;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Tests.Scenes;

/// <summary>The small timed behaviours where the scenes use them: hands on the hints, the track's moving props, the resetting barrels, the menu's pulse, idles and rosette.</summary>
public class SceneTouchesTests
{
    /// <summary>
    /// Writes the tutorial value before loading, so that whatever reads it while the scene is built
    /// finds it. The caller owns the returned host and must dispose it.
    /// </summary>
    private static RaceTestHost Load(string scene, int tutorial = TutorialSteps.NoStepPending)
    {
        var test = new RaceTestHost();
        Prefs.SetInt(PrefKeys.tutorial, tutorial);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(scene);
        return test;
    }

    /// <summary>
    /// Throws with the type and object name when either is missing, so a renamed object fails with
    /// a readable message.
    /// </summary>
    private static T Find<T>(string name)
        where T : Component =>
        GameObject.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on {name}");

    [Fact]
    public void The_first_race_s_swipe_hint_points_a_hand_that_swaps_sides_every_half_second()
    {
        using RaceTestHost test = Load(SceneNames.Level1, tutorial: -1);
        // Wipes every saved preference, the tutorial value written by Load included, so the second
        // load builds the level from empty storage.
        Prefs.DeleteAll();
        test.Host.Scenes.LoadNow(SceneNames.Level1);
        Game_Manager_CS gm = null!;
        // Runs at least one frame, since gm starts null, and gives up after 720 frames, which is
        // 12 seconds at 60 a second.
        for (int i = 0; i < 60 * 12 && (gm is null || !gm.swipLeftRight!.ActiveSelf); i++)
        {
            test.Frames(1);
            gm = Game_Manager_CS.instance!;
        }

        Assert.True(gm.swipLeftRight!.ActiveSelf, "the swipe hint never showed");
        test.Frames(1);
        HandimgMang hand = gm.swipLeftRight.GetComponent<HandimgMang>()!;
        var shown = new List<bool>();
        // Samples the hands at 0, 0.5, 1 and 1.5 seconds from here, one sample for each expected
        // swap.
        for (int half = 0; half < 4; half++)
        {
            shown.Add(hand.Hand1Img!.ActiveSelf);
            Assert.True(hand.Hand1Img.ActiveSelf != hand.Hand2Img!.ActiveSelf, "both or neither hand shows");
            test.Seconds(0.5);
        }

        // Either hand may come first: a first sample of true expects true, false, true, false.
        Assert.Equal([shown[0], !shown[0], shown[0], !shown[0]], shown);
    }

    [Fact]
    public void The_track_s_props_turn_blink_sweep_and_drift_while_the_race_runs()
    {
        using RaceTestHost test = Load(SceneNames.Level1);
        test.UntilSceneTime(0.7);
        Transform wheel = GameObject.Find("Wheel")!.Transform;
        Transform trophy = GameObject.Find("Trophy")!.Transform;
        Transform wireCamera = GameObject.Find("WireCamera")!.Transform;
        Transform balloon = GameObject.Find("Balloon")!.Transform;
        GameObject lamps = GameObject.Find("Lamps")!;
        Assert.True(lamps.ActiveSelf, "the arch lamps are not lit at 0.7 s");

        (Quaternion, Quaternion, Vector3, Vector3) before = (wheel.Rotation, trophy.Rotation, wireCamera.Position, balloon.Position);
        // Compares over 2.5 seconds. The rotations and positions in the tuple are value copies, so
        // they stay as they were at 0.7 s while the transforms move on.
        test.UntilSceneTime(3.2);
        Assert.False(lamps.ActiveSelf, "the arch lamps still lit at 3.2 s");
        Assert.NotEqual(before.Item1, wheel.Rotation);
        Assert.NotEqual(before.Item2, trophy.Rotation);
        Assert.True(MathF.Abs(wireCamera.Position.X - before.Item3.X) > 1f, "the wire camera stands");
        Assert.True(balloon.Position.Z > before.Item4.Z + 1f, "the balloon stands");
    }

    [Fact]
    public void A_water_barrel_the_mount_knocks_stands_at_its_place_again()
    {
        using RaceTestHost test = Load(SceneNames.Level1);
        test.UntilSceneTime(1);
        GameObject barrel = GameObject.Find("WaterBarrel1")!;
        Vector3 rest = GameObject.Find("BarrelRest1")!.Transform.Position;

        // The mount comes up the right lane at a canter and runs into the barrel.
        GameObject bumper = GameObject.Find("PlayerBumper")!;
        Assert.Equal(Tags.Player, bumper.Tag);
        Transform lane = GameObject.Find("LaneChanger")!.Transform;
        // Moves from 8 units short of the barrel's place to 1.5 beyond it, half a unit a frame,
        // and is level with it at step 16. Small steps give the physics frames in which the two
        // overlap.
        for (int step = 0; step < 20; step++)
        {
            lane.Position = new Vector3(Lanes.Width, 0f, rest.Z - 8f + 0.5f * step);
            test.Frames(1);
        }

        Assert.True(test.Host.Log.Contains(reset_position.PlayerLine), "the barrel did not feel the mount");
        Rigidbody body = barrel.GetComponent<Rigidbody>()!;
        Assert.False(body.UseGravity);

        // Takes the mount far off first, so contact with it cannot explain where the barrel ends
        // up.
        GameObject.Find("LaneChanger")!.Transform.Position = new Vector3(0f, 0f, -200f);
        // Puts the barrel about 6.2 units from its place by hand, so the check below passes only
        // if something brings it back within 1.1 seconds.
        barrel.Transform.Position = rest + new Vector3(3f, 2f, 5f);
        test.Seconds(1.1);
        Assert.True(Vector3.Distance(rest, barrel.Transform.Position) < 0.01f, $"the barrel is at {barrel.Transform.Position}, its place {rest}");
    }

    [Fact]
    public void The_menu_s_play_button_beats_the_paddock_horse_fidgets_and_the_rosette_turns_and_whirls_on_a_page_turn()
    {
        using RaceTestHost test = Load(SceneNames.Menu);
        test.Frames(1);
        EngineAnimation beat = Find<EngineAnimation>("PlayButton");
        Assert.NotNull(GameObject.Find("PlayButton")!.GetComponent<ButonEffectPlayer>());
        // With the one frame already run this stops at about 2.47 s, and the next 0.1 s crosses
        // the 2.5 s mark.
        test.Seconds(2.45);
        Assert.False(beat.IsPlaying(FxClipNames.ButtonBeat), "the button beat before 2.5 s");
        test.Seconds(0.1);
        Assert.True(beat.IsPlaying(FxClipNames.ButtonBeat), "the button did not beat at 2.5 s");

        EngineAnimation horse = Find<EngineAnimation>("PaddockHorse");
        Assert.True(horse.IsPlaying(FxClipNames.Idle03) || horse.IsPlaying(FxClipNames.Idle02) || horse.IsPlaying(FxClipNames.Idle01), "the paddock horse is still");

        Transform rosette = GameObject.Find("ShowroomRosette")!.Transform;
        Quaternion turned = rosette.Rotation;
        test.Frames(1);
        Assert.NotEqual(turned, rosette.Rotation);

        // Includes inactive objects, so the arrow is found even if its page is hidden.
        Button right = GameObject.Find("MenuCanvas")!.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Name == "RightArrow");
        // The arrow is not clicked: this proves the binding by name, and the direct call below
        // proves the effect.
        Assert.Contains(nameof(WheelRotatorShop.PlayTyreRotatingAnim), right.BoundOperationNames);
        GameObject.Find("ShowroomRosette")!.GetComponent<WheelRotatorShop>()!.PlayTyreRotatingAnim();
        Assert.True(Find<EngineAnimation>("ShowroomRosette").IsPlaying(FxClipNames.TyreRotAnim));
        Assert.True(test.Host.Log.ErrorCount == 0, string.Join("\n", test.Host.Log.Tail(10)));
    }
}
