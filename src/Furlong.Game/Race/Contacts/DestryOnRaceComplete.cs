using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Contacts;

/// <summary>Removes its object after the race is won: looks every second, from 2 s after it started.</summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class DestryOnRaceComplete : Behaviour
{
    protected override void Start() => InvokeRepeating(nameof(Update_), 2f, 1f);

    public void Update_()
    {
        if (LapCountManagerCS.isLevelComplete)
        {
            GameObject.Destroy(GameObject);
        }
    }
}
