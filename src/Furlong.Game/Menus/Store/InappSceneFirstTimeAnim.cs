using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;

namespace Furlong.Game.Menus.Store;

/// <summary>Flings the offer panel to the left when the scene starts, to show that it slides.</summary>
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
