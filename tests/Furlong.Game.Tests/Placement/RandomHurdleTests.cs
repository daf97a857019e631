/*
 * Tests how level 1 picks the hurdle that stands during a race. Rig builds a placement rig whose
 * manager holds three hurdles with chosen starting states. The tests then compare the hurdles
 * after the race start, with and without the flag, and count the results of many direct draws.
 */
using Furlong.Engine.Core;
using Furlong.Game.Placement;

namespace Furlong.Game.Tests.Placement;

public class RandomHurdleTests
{
    private static (PlacementRig rig, GameObject[] hurdles) Rig(bool choose, bool[] startActive, ulong seed = 1)
    {
        var hurdles = new GameObject[3];
        // The callback runs inside the rig's constructor, so the array is filled before it is
        // returned.
        var rig = new PlacementRig(1, seed, manager =>
        {
            var level1 = (PickUpsManagerLevel1)manager;
            for (int i = 0; i < 3; i++)
            {
                hurdles[i] = new GameObject("Hurdle" + (i + 1));
                hurdles[i].SetActive(startActive[i]);
            }

            level1.Hurdle1 = hurdles[0];
            level1.Hurdle2 = hurdles[1];
            level1.Hurdle3 = hurdles[2];
            level1.ChooseRandomHurdle = choose;
        });
        return (rig, hurdles);
    }

    [Fact]
    public void Without_the_flag_the_hurdles_keep_the_scene_state()
    {
        // The mixed pattern shows a change in either direction, a hurdle switched on as well as
        // one switched off.
        var (rig, hurdles) = Rig(choose: false, [true, false, true]);
        using (rig)
        {
            rig.Host.Frames(2);
            Assert.Equal([true, false, true], hurdles.Select(h => h.ActiveSelf));
        }
    }

    [Fact]
    public void With_the_flag_the_race_start_stands_at_most_one_hurdle()
    {
        int none = 0;
        for (ulong seed = 1; seed <= 40; seed++)
        {
            var (rig, hurdles) = Rig(choose: true, [true, true, true], seed);
            using (rig)
            {
                rig.Host.Frames(1);
                int standing = hurdles.Count(h => h.ActiveSelf);
                Assert.True(standing <= 1, $"seed {seed}: {standing} hurdles stand");
                none += standing == 0 ? 1 : 0;
            }
        }

        // With an even chance of a clear track, about 20 of 40 seeds leave none standing; the wide
        // range still catches a draw that nearly always gives one result.
        Assert.InRange(none, 8, 32);
    }

    [Fact]
    public void The_draw_leaves_the_track_clear_half_the_time_and_stands_each_hurdle_a_sixth()
    {
        // The flag is off, so the race start draws nothing and the counts come from the direct
        // calls below.
        var (rig, hurdles) = Rig(choose: false, [false, false, false]);
        using (rig)
        {
            rig.Host.Frames(1);
            var level1 = (PickUpsManagerLevel1)rig.Manager;
            var counts = new int[4];
            const int draws = 6000;
            for (int i = 0; i < draws; i++)
            {
                level1.chooseRandomHurdle();
                // FindIndex gives -1 when no hurdle stands, so adding 1 puts a clear track in
                // counts[0] and hurdle 2, at index 1, in counts[2].
                int standing = Array.FindIndex(hurdles, h => h.ActiveSelf);
                Assert.True(hurdles.Count(h => h.ActiveSelf) <= 1, $"draw {i}: more than one hurdle stands");
                counts[standing + 1]++;
            }

            // 3000 are expected with a standard deviation near 39, so 200 allows about five
            // deviations.
            Assert.True(Math.Abs(counts[0] - draws / 2) < 200, $"no hurdle {counts[0]} times of {draws}");
            for (int h = 1; h <= 3; h++)
            {
                // 1000 are expected per hurdle with a deviation near 29, so 120 allows about four.
                Assert.True(Math.Abs(counts[h] - draws / 6) < 120, $"hurdle {h} stood {counts[h]} times of {draws}");
            }
        }
    }
}
