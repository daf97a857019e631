/*
 * Moves a runner by hand past a rail crowd and reads back which groups cheer. Crowd builds a bare
 * scene with one runner and hands its host to the test, which has to dispose it. The tests then
 * move the runner or end the race, step frames so that the crowd reacts, and compare a group's
 * mesh with the Cheering or Calm entry at the same index. The last test loads registered scenes
 * instead and checks the size of the crowd and whom it watches.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Scenes;
using Furlong.Game.Trackside;

namespace Furlong.Game.Tests.Trackside;

public class RailCheerTests
{
    private static (RaceTestHost Test, RailCheer Cheer, Transform Runner) Crowd()
    {
        var test = new RaceTestHost();
        RailCheer? cheer = null;
        Transform? runner = null;
        test.Load("Rail", _ =>
        {
            runner = new GameObject("Runner").Transform;
            // Parked far out of the crowd's reach, so the tests start with nobody cheering.
            runner.Position = new Vector3(5000f, 0f, 0f);
            cheer = RailCrowd.Build(1f, [runner]);
        });
        test.Frames(2);
        return (test, cheer!, runner!);
    }

    [Fact]
    public void A_group_cheers_while_a_runner_passes_it_and_settles_after()
    {
        (RaceTestHost test, RailCheer cheer, Transform runner) = Crowd();
        using (test)
        {
            Assert.Equal(0, cheer.CheeringCount);
            MeshRenderer group = cheer.Groups[cheer.Groups.Length / 2];
            Vector3 rest = group.Transform.Position;

            // A runner out of the race (hidden) cheers nobody on.
            runner.GameObject.SetActive(false);
            runner.Position = rest + new Vector3(3f, 0f, 0f);
            test.Frames(2);
            Assert.Equal(0, cheer.CheeringCount);

            runner.GameObject.SetActive(true);
            test.Frames(2);
            Assert.Same(cheer.Cheering[cheer.Groups.Length / 2], group.Mesh);
            // Neighbouring groups may have the runner in reach too, so a small range is accepted
            // instead of exactly one.
            Assert.InRange(cheer.CheeringCount, 1, 6);
            test.Frames(5);
            Assert.NotEqual(rest, group.Transform.Position);

            runner.Position = new Vector3(5000f, 0f, 0f);
            // A group may go on cheering for Linger after the runner has gone, so the wait runs
            // half a second past it before calm is expected.
            test.Seconds(RailCheer.Linger + 0.5);
            Assert.Equal(0, cheer.CheeringCount);
            Assert.Same(cheer.Calm[cheer.Groups.Length / 2], group.Mesh);
            Assert.Equal(rest, group.Transform.Position);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_runner_just_within_reach_beyond_an_end_of_the_crowd_cheers_the_end_group_on(bool first)
    {
        (RaceTestHost test, RailCheer cheer, Transform runner) = Crowd();
        using (test)
        {
            int end = first ? 0 : cheer.Groups.Length - 1;
            int next = first ? 1 : cheer.Groups.Length - 2;
            Vector3 at = cheer.Groups[end].Transform.Position;
            // Points from the neighbour through the end group and out of the crowd, so the end
            // group is the nearest one to the runner.
            Vector3 away = Vector3.Normalize(at - cheer.Groups[next].Transform.Position);
            runner.Position = at + (away * (RailCheer.Reach - 0.25f)) + new Vector3(0f, 0.5f, 0f);
            test.Frames(2);
            Assert.Same(cheer.Cheering[end], cheer.Groups[end].Mesh);

            runner.Position = at + (away * (RailCheer.Reach + 0.25f));
            test.Seconds(RailCheer.Linger + 0.5);
            Assert.Same(cheer.Calm[end], cheer.Groups[end].Mesh);
        }
    }

    [Fact]
    public void Every_group_cheers_once_the_race_is_won()
    {
        (RaceTestHost test, RailCheer cheer, _) = Crowd();
        using (test)
        {
            LapCountManagerCS.isLevelComplete = true;
            test.Frames(2);
            Assert.Equal(cheer.Groups.Length, cheer.CheeringCount);
        }
    }

    [Theory]
    [InlineData(SceneNames.Level2)]
    [InlineData(SceneNames.Level_Tutorial)]
    public void The_rail_fills_as_the_theme_asks_and_its_runners_are_the_race_s(string scene)
    {
        using var test = new RaceTestHost();
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(scene);
        RailCheer cheer = Assert.Single(test.Host.Scenes.Active.Tracked<RailCheer>());
        // The added 1 counts the place at From itself: a span of 10 with a step of 2 has 6 places.
        int places = (int)((RailCrowd.To - RailCrowd.From) / RailCrowd.GroupStep) + 1;
        float density = Game.Themes.SceneThemes.For(scene).CrowdDensity;
        // The fill may lie between half and one and a half times the density, capped at every
        // place taken: 10 places at a density of 0.5 allow 2 to 8 groups.
        Assert.InRange(cheer.Groups.Length, (int)(places * density * 0.5f), (int)MathF.Ceiling(places * Math.Min(1f, density * 1.5f)));
        Assert.Contains(cheer.Runners, r => r.GameObject.Name == "PlayerCar");
        Assert.True(cheer.Runners.Length > 1, "the opponents are watched too");
    }
}
