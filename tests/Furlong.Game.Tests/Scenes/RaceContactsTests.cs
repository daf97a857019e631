/*
 * Plays real races up to a hurdle and checks what the contact does. One test brings the mount to
 * its last hit, follows its destruction to the revive screen and spends a token to race on; the
 * other rides at level 3's first hurdle with and without a jump. Both step frame by frame under a
 * time limit and read the results from the CollisionDetectorCS and the preferences.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Contacts;
using Furlong.Game.Race.Player;
using Furlong.Game.Race.Screens;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Parts;

namespace Furlong.Game.Tests.Scenes;

[Trait(Speed.Trait, Speed.Slow)]
public sealed class RaceContactsTests
{
    /// <summary>
    /// The preferences go in before the scene loads, so no tutorial step interrupts the race. The
    /// caller owns the host and must dispose it.
    /// </summary>
    private static RaceTestHost Level1()
    {
        var test = new RaceTestHost();
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        Prefs.SetInt(PrefKeys.SOUND, 1);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.Level1);
        return test;
    }

    [Fact]
    public void A_mount_destroyed_on_its_last_allowed_hit_is_revived_by_a_token_and_races_on()
    {
        using RaceTestHost test = Level1();
        Prefs.SetInt(PrefKeys.REVIVE_PICKUP_NUMBERS, 1);
        PathFollower follower = GameObject.Find(ObjectNames.FirstCube)!.GetComponent<PathFollower>()!;
        Vector3 ahead = follower.GetWaypoint(8);
        // Built by hand on the mount's path at waypoint 8, so the contact does not depend on the
        // level's own layout.
        HurdleRig.Build("Hurdle", ahead, Quaternion.Identity);
        CollisionDetectorCS detector = GameObject.FindObjectOfType<CollisionDetectorCS>()!;
        Game_Manager_CS race = Game_Manager_CS.instance ?? GameObject.FindObjectOfType<Game_Manager_CS>()!;
        test.UntilSceneTime(5.5);
        // Hit count and health bar are set together, leaving the mount one hit from destruction.
        detector.CarHitValue = 9;
        detector.HealthBarImg!.FillAmount = 0.1f;

        // Gives up after 1800 frames, 30 s at 60 frames a second, so a missed hurdle fails the
        // assertion below instead of hanging.
        for (int i = 0; i < 60 * 30 && !race.Revive_Screen; i++)
        {
            test.Frames(1);
        }

        Assert.True(race.Revive_Screen, "the mount never met the hurdle, or its destruction never opened the revive screen");
        Assert.Equal(FailureReasons.Destroyed, Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, ""));
        Assert.Equal(0f, Time.TimeScale);
        // Time.TimeScale is 0 on this screen, so the wait is counted in frames.
        test.Frames(30);
        // The button bears the name of the method it calls, so nameof keeps the two in step.
        Assert.True(test.Host.GetSystem<UiSystem>()!.ClickByName(nameof(ReviveCancelManagerCS.grant_revive)), "the use-a-token button is not on the screen");
        test.Frames(3);

        Assert.True(race.Play_Screen);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.REVIVE_PICKUP_NUMBERS));
        Assert.Equal(FailureReasons.NoReason, Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, ""));
        Assert.Equal(1f, detector.HealthBarImg.FillAmount);
        // Taken just after the revive; 8 s later the mount must be more than 10 faster, which
        // shows it is racing and not just back on screen.
        float speed = follower.Speed;
        test.Seconds(8);
        Assert.True(follower.Speed > speed + 10f, $"the mount did not pick up speed after the revive: {speed} then {follower.Speed}");
        Assert.True(test.Host.Log.ErrorCount == 0, string.Join("\n", test.Host.Log.Tail(20)));
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 0, 1)]
    public void In_level_3_a_jump_timed_for_the_first_hurdle_clears_it_and_is_praised(bool jump, int expectedHits, int expectedClean)
    {
        var test = new RaceTestHost();
        using (test)
        {
            Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
            SceneCatalog.Register(test.Host.Scenes);
            test.Host.Scenes.LoadNow(SceneNames.Level3);
            GameObject hurdle = GameObject.Find("Hurdle1")!;
            Assert.NotNull(hurdle);
            GameObject lane = GameObject.FindObjectOfType<CollisionDetectorCS>()!.GameObject;
            PathFollower follower = GameObject.Find(ObjectNames.FirstCube)!.GetComponent<PathFollower>()!;
            PlayerCarAI_CS mount = PlayerCarAI_CS.instance ?? GameObject.FindObjectOfType<PlayerCarAI_CS>()!;
            CollisionDetectorCS detector = GameObject.FindObjectOfType<CollisionDetectorCS>()!;
            float hurdleZ = hurdle.Transform.Position.Z;
            bool asked = false;
            // Ends once the mount is 20 units past the hurdle, or after 2400 frames.
            for (int i = 0; i < 60 * 40 && lane.Transform.Position.Z < hurdleZ + 20f; i++)
            {
                // The jump's height carries the body over the rods from about 0.3 s to 0.55 s after the swipe.
                float toRods = hurdleZ - lane.Transform.Position.Z - 1.4f;
                // Jumps when the rods are 0.42 s away, about the middle of the 0.3 to 0.55 s
                // clearance: at speed 25 that is 10.5 units. Below speed 20 no jump is asked for.
                if (jump && !asked && follower.Speed > 20f && toRods <= follower.Speed * 0.42f)
                {
                    // Sets the swipe flag directly instead of moving a finger; asked keeps it to
                    // one jump.
                    mount.Swiper2!.SwipingUp = true;
                    asked = true;
                }

                test.Frames(1);
            }

            // Leaves time for a late hit or the praise to be counted before the totals are read.
            test.Seconds(1.5);
            Assert.Equal(expectedHits, detector.CarHitValue);
            Assert.Equal(expectedClean, Prefs.GetInt(PrefKeys.HurdlesCrossed));
        }
    }
}

