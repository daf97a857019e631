using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;

namespace Furlong.Game.Menus.Store;

/// <summary>Flings the offer panel to the left when the scene starts, to show that it slides.</summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class InappSceneFirstTimeAnim : Behaviour
{
    public ScrollRect? PanelRect;

    protected override void Start()
    {
        if (PanelRect is not null)
        {
            PanelRect.Velocity = new Vector2(-3000f, 0f);
        }
    }
}
