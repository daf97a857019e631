using Furlong.Engine.Core;
using Furlong.Engine.Paths;

namespace Furlong.Game.race;

/// <summary>
/// A runner in the menu's background. It circles the menu loop near the featured runner: once
/// it is more than ten waypoints ahead, it is put four waypoints behind, out of sight for four
/// seconds, and comes past again. It sits on the runner's body, which follows <see cref="Mover"/>
/// through its <see cref="ObjectFollowCS"/>.
/// </summary>
public class MenuOppAI : Behaviour
{
    /// <summary>The runner's path-follower object.</summary>
    public Transform? Mover;

    public PathFollower? MyPathFollower;

    /// <summary>The featured runner's follower.</summary>
    public PathFollower? CenterBike;

    public int StartingPoint;

    /// <summary>The visible runner.</summary>
    public GameObject? MyInnerBody;

    private ObjectFollowCS? _follow;

    protected override void Start()
    {
        _follow = GetComponent<ObjectFollowCS>();
        MyPathFollower?.SetCurrentPoint(StartingPoint);
    }

    protected override void Update()
    {
        if (MyPathFollower is null || CenterBike is null)
        {
            return;
        }

        int c = CenterBike.CurrentPoint;
        int m = MyPathFollower.CurrentPoint;
        if (c is >= 0 and <= 4)
        {
            if (m >= c + 11)
            {
                Relocate(c + 96);
            }
        }
        else if (c is >= 5 and <= 89)
        {
            if (m >= c + 11)
            {
                Relocate(c - 4);
            }
        }
        else if (c is >= 90 and <= 99)
        {
            // Only a runner that has already wrapped past the end of the loop is ahead here.
            if (m is >= 1 and <= 10 && m + 100 >= c + 11)
            {
                Relocate(c - 4);
            }
        }
    }

    public void EnableInnerBody()
    {
        if (Mover is not null)
        {
            Transform.Position = Mover.Position;
        }

        if (_follow is not null)
        {
            _follow.Enabled = true;
        }

        MyInnerBody?.SetActive(true);
    }

    private void Relocate(int waypoint)
    {
        MyInnerBody?.SetActive(false);
        MyPathFollower!.SetCurrentPoint(waypoint);
        if (_follow is not null)
        {
            _follow.Enabled = false;
        }

        Invoke(nameof(EnableInnerBody), 4f);
    }
}
