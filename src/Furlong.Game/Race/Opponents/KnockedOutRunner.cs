using Furlong.Engine.Core;

namespace Furlong.Game.Race.Opponents;

/// <summary>
/// On a knockout runner's root. The finish line takes a runner out by switching off the object
/// that crossed it, which is the runner's small counted zone; this sees that and takes the whole
/// runner off the track, so it stops running, sounding and blocking the lanes.
/// </summary>
public class KnockedOutRunner : Behaviour
{
    /// <summary>The runner's zone tagged "opp_e" that the finish line counts.</summary>
    public GameObject? CountedZone;

    protected override void Update()
    {
        if (!CountedZone!.ActiveSelf)
        {
            GameObject.SetActive(false);
        }
    }
}
