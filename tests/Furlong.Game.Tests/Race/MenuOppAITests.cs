/*
 * Checks how a menu runner is kept near the featured runner on a closed loop of 100 waypoints. Rig
 * places both at chosen waypoints, and the tests run frames and read the runner's waypoint,
 * visibility and follower state. More than ten waypoints ahead, counted across the loop's end,
 * sends the runner to four behind, hidden for four seconds; otherwise it is left alone.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Game.Common;
using Furlong.Game.Race.Opponents;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Tests.Race;

public class MenuOppAITests
{
    private static (RaceTestHost host, MenuOppAI runner, PathFollower centre) Rig(int featuredAt, int runnerAt)
    {
        var host = new RaceTestHost();
        // Both variables are filled inside the load callback, which has run by the time the tuple
        // is returned.
        MenuOppAI runner = null!;
        PathFollower centre = null!;
        host.Load(SceneNames.Menu, _ =>
        {
            var path = new GameObject("MenuLoop");
            // Waypoints W0 to W99 lie one unit apart along z, so wrapping adds or subtracts 100.
            for (int i = 0; i < 100; i++)
            {
                new GameObject("W" + i, path.Transform).Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, i);
            }

            centre = new GameObject("CenterBike").AddComponent<PathFollower>();
            centre.Path = path.Transform;
            centre.SetCurrentPoint(featuredAt);

            var moverObject = new GameObject("MenuRunnerMover");
            PathFollower mover = moverObject.AddComponent<PathFollower>();
            mover.Path = path.Transform;
            var root = new GameObject("MenuRunner");
            root.AddComponent<ObjectFollowCS>().Object_To_Follow = moverObject;
            var body = new GameObject("MenuRunnerBody", root.Transform);
            runner = root.AddComponent<MenuOppAI>();
            runner.Mover = moverObject.Transform;
            runner.MyPathFollower = mover;
            runner.CenterBike = centre;
            runner.StartingPoint = runnerAt;
            runner.MyInnerBody = body;
        });
        return (host, runner, centre);
    }

    /// <summary>
    /// Lead and target both wrap. With the featured runner at 95 and this one at 6, the lead is 6 +
    /// 100 − 95 = 11 and the target 95 − 4 = 91. With the featured runner at 2, the target is 2 − 4
    /// + 100 = 98.
    /// </summary>
    [Theory]
    [InlineData(2, 13, 98, "11 ahead of a featured runner near the start: to the end of the loop")]
    [InlineData(95, 6, 91, "wrapped past the end, 11 ahead in unwrapped terms")]
    [InlineData(50, 61, 46, "11 ahead on the back of the loop")]
    [InlineData(92, 10, 88, "wrapped past the end, 18 ahead")]
    public void A_runner_too_far_ahead_goes_four_behind_the_featured_runner_hidden_for_four_seconds(int featured, int at, int to, string because)
    {
        var (host, runner, _) = Rig(featured, at);
        using (host)
        {
            host.Frames(1);
            Assert.Equal(to, runner.MyPathFollower!.CurrentPoint);
            Assert.False(runner.MyInnerBody!.ActiveSelf, $"{because}: the runner still shows");
            Assert.False(runner.GetComponent<ObjectFollowCS>()!.Enabled, $"{because}: the runner still follows");

            // The return is bracketed between 3.9 s and 4.05 s after the first frame. By then the
            // root must also sit exactly on its mover, not be gliding towards it.
            host.Seconds(3.9);
            Assert.False(runner.MyInnerBody.ActiveSelf, $"{because}: the runner is back too soon");
            host.Seconds(0.15);
            Assert.True(runner.MyInnerBody.ActiveSelf, $"{because}: the runner is not back after 4 s");
            Assert.True(runner.GetComponent<ObjectFollowCS>()!.Enabled);
            Assert.Equal(runner.Mover!.Position, runner.Transform.Position);
        }
    }

    /// <summary>
    /// Ten ahead is the last lead allowed. The final two rows guard the wrap the other way: 98
    /// against 2 looks like 96 ahead but is four behind, which is also where a moved runner is put,
    /// so it must not be moved again.
    /// </summary>
    [Theory]
    [InlineData(2, 12, "10 ahead")]
    [InlineData(50, 60, "10 ahead on the back of the loop")]
    [InlineData(95, 50, "behind, not wrapped")]
    [InlineData(95, 5, "wrapped but only 10 ahead")]
    [InlineData(2, 98, "four behind a featured runner just past the start")]
    [InlineData(3, 92, "eleven behind a featured runner just past the start")]
    public void A_runner_near_the_featured_runner_stays_where_it_is(int featured, int at, string because)
    {
        var (host, runner, _) = Rig(featured, at);
        using (host)
        {
            host.Frames(3);
            Assert.True(at == runner.MyPathFollower!.CurrentPoint, $"{because}: moved to {runner.MyPathFollower.CurrentPoint}");
            Assert.True(runner.MyInnerBody!.ActiveSelf, $"{because}: hidden");
        }
    }
}
