/*
 * Follows a hurdle through being hit, replaced, cleared and put back in place. Scene builds a
 * ContactScene with one hurdle and a hidden praise text, and fills the two fields that the helpers
 * and tests read. Hits are made by calling AddForceToHurdleRods directly, while clean jumps are
 * made by driving a body over the sensor. Delays are pinned by looking just before and just after
 * they end, so the order and length of the waits matter.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race.Contacts;
using Furlong.Game.Race.Hud;
using Furlong.Game.Scenes.Parts;

namespace Furlong.Game.Tests.Race;

public sealed class HurdleTests
{
    private static readonly Vector3 HurdlePlace = new(0f, 0f, 10f);

    /// <summary>
    /// Both fields are filled by the builder passed to ContactScene, so a test has to call Scene
    /// before it uses them, Rod or Praise.
    /// </summary>
    private GameObject _hurdle = null!;
    private RodForceApplier _rods = null!;

    private ContactScene Scene(bool withPraiseText = true) => new("Hurdles", s =>
    {
        _hurdle = HurdleRig.Build("Hurdle", HurdlePlace, Quaternion.Identity);
        _rods = _hurdle.GetComponent<RodForceApplier>()!;
        if (withPraiseText)
        {
            // The tag sits on the holder, which stays active, and the text is its first child.
            // Praise can therefore reach the text while it is hidden.
            var holder = new GameObject("JumpTextHolder") { Tag = Tags.JumpText };
            var praise = new GameObject("Praise", holder.Transform);
            praise.AddComponent<Text>();
            praise.AddComponent<ShowRandomText>();
            praise.SetActive(false);
        }
    });

    /// <summary>
    /// Children 0 to 2 of the hurdle are the rods; child 3 is the frame.
    /// </summary>
    private GameObject Rod(int i) => _hurdle.Transform.GetChild(i).GameObject;

    private GameObject Praise => GameObject.FindWithTag(Tags.JumpText)!.Transform.GetChild(0).GameObject;

    [Fact]
    public void A_hit_retags_all_three_rods_at_once_and_pushes_them_down_after_0_15_s()
    {
        using ContactScene scene = Scene();
        scene.Frames(2);
        _rods.AddForceToHurdleRods();
        // No frame runs between the hit and these checks, so the flag and the tags must change
        // within the call itself.
        Assert.True(_rods.HitByPlayer);
        for (int i = 0; i < 3; i++)
        {
            Assert.True(Rod(i).CompareTag(Tags.NotHurdle), $"rod {i} keeps its hurdle tag after the hit");
        }

        // Looks at 0.13 s and again at 0.18 s, on either side of the 0.15 s delay: still at rest
        // first, moving down after.
        scene.Seconds(0.13);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(Vector3.Zero, Rod(i).GetComponent<Rigidbody>()!.Velocity));
        scene.Seconds(0.05);
        for (int i = 0; i < 3; i++)
        {
            Assert.True(Rod(i).GetComponent<Rigidbody>()!.Velocity.Y < 0f, $"rod {i} was not pushed down 0.15 s after the hit");
        }

        scene.Seconds(3);
        for (int i = 0; i < 3; i++)
        {
            Assert.True(Rod(i).GetComponent<Rigidbody>()!.IsGrounded || Rod(i).Transform.Position.Y < 0.2f, $"rod {i} did not fall to the ground");
        }
    }

    [Fact]
    public void Without_replacement_a_hit_hurdle_stays_knocked_down()
    {
        using ContactScene scene = Scene();
        scene.Frames(2);
        _rods.AddForceToHurdleRods();
        // Eight seconds is well past the 5 s after which a replacement would have appeared.
        scene.Seconds(8);
        Assert.False(_hurdle == null, "the hurdle was removed");
        Assert.True(Rod(0).CompareTag(Tags.NotHurdle));
        Assert.Null(GameObject.Find("Hurdle(2)"));
    }

    [Fact]
    public void With_replacement_a_fresh_hurdle_stands_in_its_place_5_s_after_the_hit_and_the_old_one_goes()
    {
        using ContactScene scene = Scene();
        GameObject template = HurdleRig.Template("FreshHurdle");
        HurdleRig.ReplaceWhenHit(_hurdle, template);
        // The template names itself as its own replacement, so a hurdle made from it carries a
        // reference to the template and can be replaced in its turn.
        HurdleRig.ReplaceWhenHit(template, template);
        scene.Frames(2);
        _rods.AddForceToHurdleRods();
        // The checks fall at 4.9 s, 5.05 s and 5.3 s after the hit: before the replacement, after
        // it but within the old hurdle's last 0.2 s, and after that has run out.
        scene.Seconds(4.9);
        Assert.Null(GameObject.Find("FreshHurdle"));
        scene.Seconds(0.15);
        GameObject fresh = GameObject.Find("FreshHurdle")!;
        Assert.NotNull(fresh);
        Assert.Equal(HurdlePlace, fresh.Transform.Position);
        Assert.True(fresh.Transform.GetChild(0).GameObject.CompareTag(Tags.Hurdle));
        Assert.False(_hurdle == null, "the old hurdle went before its 0.2 s");
        scene.Seconds(0.25);
        // The field is never set to null here; the comparison turns true because the engine treats
        // a destroyed object as equal to null.
        Assert.True(_hurdle == null, "the old hurdle is still there 0.2 s after the replacement");

        // The replacement is replaced in its turn, from the template, not from itself.
        Assert.Same(template, fresh.GetComponent<RodForceApplier>()!.HurdlePrefab);
    }

    [Fact]
    public void A_replacement_without_a_template_logs_the_line_and_leaves_the_hurdle()
    {
        using ContactScene scene = Scene();
        // Asks for a replacement but gives no template, so when the 5 s are over there is nothing
        // to make a copy from.
        _rods.InstantiateCloneOnHit = true;
        scene.Frames(2);
        _rods.AddForceToHurdleRods();
        scene.Seconds(5.5);
        Assert.Contains("Please Assign Hurdle Prefab in Inspector!", scene.Host.Log.Tail());
        Assert.False(_hurdle == null);
    }

    [Fact]
    public void A_cleanly_cleared_hurdle_shows_one_praise_1_25_s_after_the_sensor_and_counts_one()
    {
        using ContactScene scene = Scene();
        // Running above the rods: a jump that clears them.
        scene.PlaceBody(new Vector3(0f, 2f, 0f));
        // The drive ends one unit short of the sensor distance, and the praise delay is timed from
        // about here. The two looks at 1.15 s and 1.30 s enclose the 1.25 s.
        scene.DriveTo(HurdlePlace.Z + HurdleRig.SensorDistance - 1f);
        scene.Frames(2);
        double touched = scene.Host.Clock.SceneTime;
        Assert.False(Praise.ActiveSelf);
        scene.Seconds(1.15);
        Assert.False(Praise.ActiveSelf, "the praise showed before 1.25 s");
        Assert.Equal(0, Prefs.GetInt(PrefKeys.HurdlesCrossed));
        scene.Seconds(0.15);
        Assert.True(Praise.ActiveSelf, $"no praise 1.3 s after the sensor (touched at {touched:0.00} s)");
        Assert.Contains(Praise.GetComponent<Text>()!.Value, ShowRandomText.Praises);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.HurdlesCrossed));
        Assert.True(Rod(0).CompareTag(Tags.Hurdle), "a cleared hurdle keeps its rods");
    }

    [Fact]
    public void A_hurdle_whose_rods_were_hit_is_never_praised()
    {
        using ContactScene scene = Scene();
        scene.PlaceBody(new Vector3(0f, 0f, 0f));
        scene.DriveTo(HurdlePlace.Z - 1f);
        // The rods are hit before the body gets to the sensor, so passing it afterwards must
        // neither praise nor count. The two seconds of waiting outlast the praise delay.
        _rods.AddForceToHurdleRods();
        scene.DriveTo(HurdlePlace.Z + HurdleRig.SensorDistance + 2f);
        scene.Seconds(2);
        Assert.False(Praise.ActiveSelf);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.HurdlesCrossed));
    }

    [Fact]
    public void A_knocked_frame_returns_to_its_place_only_once_it_has_come_to_rest()
    {
        using ContactScene scene = Scene();
        GameObject frame = _hurdle.Transform.GetChild(3).GameObject;
        scene.Frames(2);
        Vector3 home = frame.Transform.LocalPosition;
        var frameBody = frame.GetComponent<Rigidbody>()!;
        frameBody.AddForce(new Vector3(0f, 0f, 12f), ForceMode.Impulse);
        // Asks for the return while the frame is still moving from the impulse. Ten frames later
        // it must be neither at rest nor home, which shows that the request waits.
        frame.GetComponent<HurdleFrameTransformManager>()!.rePosition();
        scene.Frames(10);
        Assert.NotEqual(Vector3.Zero, frameBody.Velocity);
        Assert.NotEqual(home, frame.Transform.LocalPosition);
        // Steps until the frame stops, with a limit of 600 frames so that a frame that never
        // settles fails the test instead of hanging it.
        for (int i = 0; i < 600 && frameBody.Velocity != Vector3.Zero; i++)
        {
            scene.Frames(1);
        }

        // One more frame lets the manager see the zero velocity, move the frame home and lower its
        // RePosition flag.
        scene.Frames(1);
        Assert.True(Vector3.Distance(home, frame.Transform.LocalPosition) < 1e-4f, $"the frame rests at {frame.Transform.LocalPosition}, not at {home}");
        Assert.False(frame.GetComponent<HurdleFrameTransformManager>()!.RePosition);
    }
}
