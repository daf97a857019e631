using Furlong.Engine;
using Furlong.Game.Common;

namespace Furlong.Game.Menus.MainMenu;

// Operations the scene may bind that have nothing to do in this game: there are no ads (nothing
// sets "CAN_SHOW_ADS"), no sharing, and the showroom's models and stats follow the mount on
// display by themselves.
public partial class Game_Manager_Main_Menu_New
{
    public void removeAdsbtn()
    {
    }

    public void shareBT()
    {
    }

    public void DisableAllBikes()
    {
    }

    public void DisableAllBikesStats()
    {
    }

    public void ShowBike1Stats()
    {
    }

    public void ShowBike2Stats()
    {
    }

    public void ShowBike3Stats()
    {
    }

    public void ShowBike4Stats()
    {
    }

    public void play_horse_sound()
    {
    }

    public void play_shoosh_sound()
    {
    }

    public void hide_ad()
    {
    }

    public void hide_banner()
    {
    }

    /// <summary>The quit screen's ad; "CAN_SHOW_ADS" is never set, so nothing shows.</summary>
    public void show_ad() => ShowAdIfAllowed();

    public void show_fullscreen_ad() => ShowAdIfAllowed();

    public void show_banner()
    {
        if (AdsAllowed)
        {
            Advertising.RequestBanner();
        }
    }

    private static bool AdsAllowed => Prefs.GetInt(PrefKeys.CAN_SHOW_ADS, 0) == 1;

    private static void ShowAdIfAllowed()
    {
        if (AdsAllowed)
        {
            Advertising.ShowFullScreen();
        }
    }
}
