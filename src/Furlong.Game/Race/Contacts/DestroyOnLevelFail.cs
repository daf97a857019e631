using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Contacts;

/// <summary>Removes its object once its race controller shows the level-failed screen.</summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class DestroyOnLevelFail : Behaviour
{
    public Game_Manager_CS? GMCS;

    protected override void Update()
    {
        if (GMCS!.Level_Failed_Screen)
        {
            GameObject.Destroy(GameObject);
        }
    }
}
