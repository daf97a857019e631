using Furlong.Engine;
using Furlong.Game.Common;

namespace Furlong.Game.Race;

// Advertising hooks. The facade only logs; the hooks read "CAN_SHOW_ADS" (never written, so 0)
// and change nothing. The screens call some of them after their own request.
public partial class Game_Manager_CS
{
    public void show_adbanner() => _ = Prefs.GetInt(PrefKeys.CAN_SHOW_ADS, 0);

    public void show_adIntestitial() => _ = Prefs.GetInt(PrefKeys.CAN_SHOW_ADS, 0);

    public void show_mediation() => _ = Prefs.GetInt(PrefKeys.CAN_SHOW_ADS, 0);

    public void show_adNetwork2() => _ = Prefs.GetInt(PrefKeys.CAN_SHOW_ADS, 0);

    public void show_adNetwork3() => _ = Prefs.GetInt(PrefKeys.CAN_SHOW_ADS, 0);

    public void show_adNetwork4() => _ = Prefs.GetInt(PrefKeys.CAN_SHOW_ADS, 0);

    public void hide_adbanner()
    {
    }

    public void hide_adIntestitial()
    {
    }

    public void hide_mediation()
    {
    }

    private static void RequestFullScreenAd() => Advertising.ShowFullScreen();

    private static void RequestSecondNetworkAd() => Advertising.ShowSecondNetworkFullScreen();
}
