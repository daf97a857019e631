/*
 * Tests the life of a barrel group: it is hit, removed after a delay, replaced by a new copy, and
 * cleared away when the race is won. Scene builds a detector scene with one group and keeps its
 * root and template in fields, so it must be called before Sweep. Sweep drives the player's body
 * through the group and reports when the first hit came. The tests then step scene time to just
 * before and just after each expected change.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Game.Race;
using Furlong.Game.Race.Contacts;
using Furlong.Game.Scenes.Parts;

namespace Furlong.Game.Tests.Race;

public sealed class BarrelTests
{
    private static readonly Vector3 GroupPlace = new(0f, 0f, 10f);

    private GameObject _root = null!;
    private GameObject _template = null!;

    private DetectorScene Scene(bool withTemplate = true) => new(s =>
    {
        _template = BarrelGroup.GroupTemplate();
        _root = BarrelGroup.Build("Barrels", GroupPlace, Quaternion.Identity, _template);
        if (!withTemplate)
        {
            // Cleared after the build, so the first group stands as usual and the template is
            // missing only when a replacement is due.
            _root.GetComponent<instantiate_barrel>()!.barrel_grp = null;
        }
    });

    // Across the track, through all three barrels of the group, twice; returns the scene time of the first hit.
    private double Sweep(DetectorScene d)
    {
        double firstHit = -1;
        instantiate_barrel barrels = _root.GetComponent<instantiate_barrel>()!;
        for (int pass = 0; pass < 2; pass++)
        {
            // Puts the body back at the left edge, so the second pass meets barrels that were
            // touched already.
            d.Scene.PlaceBody(new Vector3(-4f, 0f, GroupPlace.Z - 0.6f));
            for (float x = -4f; x <= 4f; x += 0.25f)
            {
                d.Scene.PlaceBody(new Vector3(x, 0f, GroupPlace.Z - 0.6f));
                // inst_no is 1 while a group is untouched and drops to 0 on a hit. The time is
                // taken once, at the first step that finds 0.
                if (firstHit < 0 && barrels.inst_no == 0)
                {
                    firstHit = d.Scene.Host.Clock.SceneTime;
                }
            }
        }

        return firstHit;
    }

    [Fact]
    public void Every_barrel_touched_hurts_but_the_group_is_replaced_once_per_run_through_it()
    {
        using DetectorScene d = Scene();
        GameObject old = _root.Transform.GetChild(0).GameObject;
        double hit = Sweep(d);
        Assert.True(d.Detector.CarHitValue >= 3, $"only {d.Detector.CarHitValue} hits from a sweep through three barrels");
        Assert.Equal(0, _root.GetComponent<instantiate_barrel>()!.inst_no);

        // The sweep went on after the hit, so the time already spent is taken off: if it took 0.8
        // s, 2.1 s are left to reach 2.9 s after the hit.
        d.Scene.Seconds(3 - (d.Scene.Host.Clock.SceneTime - hit) - 0.1);
        Assert.False(old == null, "the hit group went before 3 s");
        d.Scene.Seconds(0.2);
        // The variable still holds its reference; the comparison with null is true because the
        // engine object has been destroyed. This is now 3.1 s after the hit.
        Assert.True(old == null, "the hit group is still there after 3 s");
        Assert.Equal(0, _root.Transform.ChildCount);

        // Removal and replacement are separate steps: the root is empty at 3.1 s and holds the new
        // group by 4.1 s.
        d.Scene.Seconds(1);
        Assert.Equal(1, _root.Transform.ChildCount);
        Transform fresh = _root.Transform.GetChild(0);
        Assert.Equal(GroupPlace, fresh.Position);
        Assert.Equal(3, fresh.ChildCount);
        Assert.Equal(new Vector3(1.5f), _template.Transform.LocalScale);
        // The stored transform must be the template's own, not that of the new group.
        Assert.Same(_template.Transform, _root.GetComponent<instantiate_barrel>()!.barrel_grp_transform);
        // Back at 1, the value of an untouched group, so the new group can be replaced in its
        // turn.
        Assert.Equal(1, _root.GetComponent<instantiate_barrel>()!.inst_no);
    }

    [Fact]
    public void A_hit_replaces_only_the_group_that_was_hit()
    {
        GameObject other = null!;
        using DetectorScene d = new(s =>
        {
            _template = BarrelGroup.GroupTemplate();
            _root = BarrelGroup.Build("Barrels", GroupPlace, Quaternion.Identity, _template);
            other = BarrelGroup.Build("OtherBarrels", new Vector3(0f, 0f, 200f), Quaternion.Identity, _template);
        });
        // Kept by reference, because a replaced group would also leave one child and a counter of
        // 1.
        GameObject untouched = other.Transform.GetChild(0).GameObject;
        Sweep(d);
        d.Scene.Seconds(5);
        Assert.Equal(1, other.GetComponent<instantiate_barrel>()!.inst_no);
        Assert.Same(untouched, other.Transform.GetChild(0).GameObject);
        Assert.Equal(1, other.Transform.ChildCount);
    }

    [Fact]
    public void Without_a_group_template_the_hit_group_goes_and_the_line_is_logged()
    {
        using DetectorScene d = Scene(withTemplate: false);
        Sweep(d);
        // Long enough to pass both the removal at 3 s and the moment by which a new group would
        // stand.
        d.Scene.Seconds(4.2);
        Assert.Contains("barrel_grp Prefab Not Found", d.Scene.Host.Log.Tail());
        Assert.Equal(0, _root.Transform.ChildCount);
        // The counter returns to 1 even though no new group was made.
        Assert.Equal(1, _root.GetComponent<instantiate_barrel>()!.inst_no);
    }

    [Fact]
    public void The_barrels_leave_the_track_once_the_race_is_won_looking_every_2_s_from_20_s()
    {
        using DetectorScene d = Scene();
        // A static flag, set after the scene is built, so the barrels are present when the wait
        // begins.
        LapCountManagerCS.isLevelComplete = true;
        d.Scene.Seconds(19.9);
        Assert.False(_root == null, "the barrels went before 20 s");
        d.Scene.Seconds(0.2);
        Assert.True(_root == null);
    }

    [Fact]
    public void While_the_race_is_on_the_barrels_stay()
    {
        using DetectorScene d = Scene();
        // Runs well past the 20 s at which a won race clears the barrels, showing that time alone
        // does not remove them.
        d.Scene.Seconds(26);
        Assert.False(_root == null);
    }
}
