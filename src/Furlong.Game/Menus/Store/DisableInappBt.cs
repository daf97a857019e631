using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;

namespace Furlong.Game.Menus.Store;

/// <summary>Shows or hides the offer button by "CAN_SHOW_ADS": 0 (always, as nothing writes the key) enables its button and image.</summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class DisableInappBt : Behaviour
{
    protected override void Start()
    {
        int ads = Prefs.GetInt(PrefKeys.CAN_SHOW_ADS, 0);
        if (ads != 0 && ads != 1)
        {
            return;
        }

        bool on = ads == 0;
        if (GetComponent<Button>() is { } button)
        {
            button.Enabled = on;
        }

        if (GetComponent<Image>() is { } image)
        {
            image.Enabled = on;
        }
    }
}
