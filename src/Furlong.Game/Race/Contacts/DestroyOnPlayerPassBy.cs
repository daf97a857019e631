using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Contacts;

/// <summary>
/// On track objects placed for a lap (the pick-ups): the object removes itself
/// <see cref="DestroyTime"/> seconds after the player's path follower reaches waypoint index
/// <see cref="destroy_point"/>, near the end of the lap it was placed for. It looks twice a second.
/// </summary>
public class DestroyOnPlayerPassBy : Behaviour
{
    public float DestroyTime = 2f;
    public bool once;
    public PathFollower? PlayerPathFollower;
    public int destroy_point = 92;

    // The next lap's objects are placed while the player is already past destroy_point (the rows
    // go out at index 94 or 95). They count the end of a lap only once the player has been short
    // of destroy_point since they appeared, or they would vanish before the player reached them.
    private bool _playerBeforeEnd;

    protected override void Start()
    {
        InvokeRepeating(nameof(Update_), 1f, 0.5f);
        GameObject? firstCube = GameObject.Find(ObjectNames.FirstCube);
        PlayerPathFollower = firstCube?.GetComponent<PathFollower>();
        if (PlayerPathFollower is null)
        {
            Log.Error("Gameobject with name FirstCube not found");
        }
    }

    public void Update_()
    {
        if (PlayerPathFollower is null || once)
        {
            return;
        }

        LapCountManagerCS? laps = LapCountManagerCS.instance;
        bool pastEnd = PlayerPathFollower.CurrentPoint >= destroy_point;
        if (!pastEnd)
        {
            _playerBeforeEnd = true;
        }

        // Every lap from the first on cleans up alike, however long the race runs.
        if (laps is not null && laps.CurrentLap >= 1 && pastEnd && _playerBeforeEnd)
        {
            once = true;
            GameObject.Destroy(GameObject, DestroyTime);
        }
    }
}
