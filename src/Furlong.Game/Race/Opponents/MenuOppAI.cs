using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Race.Opponents;

/// <summary>
/// A runner circling the menu's loop with the featured runner: once it gets more than ten
/// waypoints ahead, it is put four waypoints behind the featured runner, hidden, and shown again
/// 4 s later, so it keeps coming past. The loop has 100 waypoints.
/// </summary>
public class MenuOppAI : Behaviour
{
    /// <summary>How far ahead of the featured runner a menu runner may get.</summary>
    public const int MaxLead = 11;

    /// <summary>Where a relocated runner goes: this many waypoints behind the featured runner.</summary>
    public const int DropBack = 4;

    public const int LoopLength = 100;

    /// <summary>
    /// With the featured runner on waypoints 0 to 4, a runner on the loop's last ten waypoints is
    /// behind it, not ahead: it has not wrapped yet.
    /// </summary>
    public const int UnwrappedBehind = 90;
    public const float HiddenFor = 4f;

    public Transform? Mover;
    public PathFollower? MyPathFollower;
    public PathFollower? CenterBike;
    public int StartingPoint;
    public GameObject? MyInnerBody;

    protected override void Start() => MyPathFollower!.SetCurrentPoint(StartingPoint);

    protected override void Update()
    {
        int c = CenterBike!.CurrentPoint;
        int m = MyPathFollower!.CurrentPoint;
        if (c is >= 0 and <= 4)
        {
            // Four behind a featured runner near the start is near the end of the loop. A runner
            // already back there is left alone, or it would be put back there, hidden, every frame.
            if (m >= c + MaxLead && m < UnwrappedBehind)
            {
                Relocate(c + LoopLength - DropBack);
            }
        }
        else if (c is >= 5 and <= 89)
        {
            if (m >= c + MaxLead)
            {
                Relocate(c - DropBack);
            }
        }
        else if (c is >= 90 and <= 99)
        {
            // Only a runner that has already wrapped past the end of the loop can be that far ahead.
            if (m is >= 1 and <= 10 && m + LoopLength >= c + MaxLead)
            {
                Relocate(c - DropBack);
            }
        }
    }

    public void EnableInnerBody()
    {
        Transform.Position = Mover!.Position;
        OwnFollower.Enabled = true;
        MyInnerBody!.SetActive(true);
    }

    private void Relocate(int waypoint)
    {
        MyInnerBody!.SetActive(false);
        MyPathFollower!.SetCurrentPoint(waypoint);
        OwnFollower.Enabled = false;
        Invoke(nameof(EnableInnerBody), HiddenFor);
    }

    private ObjectFollowCS OwnFollower => GetComponent<ObjectFollowCS>()
        ?? throw new InvalidOperationException($"{Name}: a menu runner rides on a smoothing follower of its own.");
}
