using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;

namespace Furlong.Game.Menus.Store;

/// <summary>The offer panel's fling each time it opens: left, then right, then left again.</summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class InappGamePlayScene : Behaviour
{
    public ScrollRect? PanelRect;

    /// <summary>Direction of the next fling: 1 left, 2 right.</summary>
    public int temp = 1;

    protected override void OnEnable()
    {
        if (PanelRect is null)
        {
            return;
        }

        if (temp == 1)
        {
            PanelRect.Velocity = new Vector2(-3000f, 0f);
            temp = 2;
        }
        else if (temp == 2)
        {
            PanelRect.Velocity = new Vector2(3000f, 0f);
            temp = 1;
        }
    }
}
