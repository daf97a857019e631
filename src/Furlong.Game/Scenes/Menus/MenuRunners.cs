using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Game.Content.Models;
using Furlong.Game.Content.Track;
using Furlong.Game.Race.Opponents;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Scenes.Menus;

/// <summary>
/// The menu's background race: a featured runner circles the loop at an easy gallop and three
/// quicker ones keep coming past it, each put back behind it once it gets too far ahead.
/// </summary>
public static class MenuRunners
{
    public const float FeaturedSpeed = 15f;

    // Speed, sideways place and starting waypoint of each passing runner.
    private static readonly (float Speed, float Lateral, int Start)[] s_passing = [(17.5f, -3.5f, 96), (18.5f, 3.5f, 2), (19.5f, 0f, 92)];

    /// <summary>Builds the runners on the loop's path and returns the featured runner's follower.</summary>
    public static PathFollower Build(Transform path)
    {
        var featuredMover = new GameObject("FeaturedRunner");
        PathFollower featured = Follower(featuredMover, path, FeaturedSpeed, 0f);
        HorseFigure.Galloping("FeaturedHorse", HorseLooks.PlayerMount(1), featuredMover.Transform);

        for (int i = 0; i < s_passing.Length; i++)
        {
            (float speed, float lateral, int start) = s_passing[i];
            var mover = new GameObject("MenuRunnerMover" + i);
            PathFollower follower = Follower(mover, path, speed, lateral);

            // The visible runner follows its mover smoothly, so a relocation can hide it and bring it back.
            var runner = new GameObject("MenuRunner" + i);
            runner.Transform.Position = MenuLoopLayout.WaypointPosition(start);
            ObjectFollowCS follow = runner.AddComponent<ObjectFollowCS>();
            follow.Object_To_Follow = mover;
            GameObject body = HorseFigure.Galloping("Body", HorseLooks.OpponentGroups[i], runner.Transform).GameObject;
            MenuOppAI ai = runner.AddComponent<MenuOppAI>();
            ai.Mover = mover.Transform;
            ai.MyPathFollower = follower;
            ai.CenterBike = featured;
            ai.StartingPoint = start;
            ai.MyInnerBody = body;
        }

        return featured;
    }

    private static PathFollower Follower(GameObject obj, Transform path, float speed, float lateral)
    {
        PathFollower follower = obj.AddComponent<PathFollower>();
        follower.Path = path;
        follower.Speed = speed;
        follower.Lateral = lateral;
        follower.TurnSpeed = 6f;
        return follower;
    }
}
