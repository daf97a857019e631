using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Contacts;

/// <summary>Removes its object once the race's controller shows the level-failed screen.</summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class DestroyOnFuelEndedCS : Behaviour
{
    protected override void Update()
    {
        Game_Manager_CS? controller = Game_Manager_CS.instance;
        if (controller != null && controller.Level_Failed_Screen)
        {
            GameObject.Destroy(GameObject);
        }
    }
}
