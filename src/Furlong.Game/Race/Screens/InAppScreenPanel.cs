using Furlong.Engine.Core;

namespace Furlong.Game.Race.Screens;

/// <summary>
/// Shows the in-app panel while the race screen controller's in-app screen is up. The controller
/// only hides its five groups and stops time for that screen; the panel follows its flag.
/// </summary>
public class InAppScreenPanel : Behaviour
{
    public Game_Manager_CS? GMCS;
    public GameObject? Panel;

    protected override void Update()
    {
        bool show = GMCS!.In_App_Screen;
        if (Panel!.ActiveSelf != show)
        {
            Panel.SetActive(show);
        }
    }
}
