/*
 * Swaps the main screen, the showroom and the quit question through Show, which sets each screen's
 * flag and object together. The delayed entry points schedule SMO or Sp by name, so the screen and
 * its flag change only when that call runs. DisableAll clears all three, and Start uses it before
 * it schedules the main screen. The settings panel and upBgObjects are switched apart from this
 * and leave the flags alone.
 */
using Furlong.Engine;

namespace Furlong.Game.Menus.MainMenu;

// Switching between the main screen, the showroom, the quit question and the settings panel.
public partial class Game_Manager_Main_Menu_New
{
    /// <summary>The main screen, through a call scheduled at once.</summary>
    public void ShowMainObjects() => Invoke(nameof(SMO), 0f);

    public void ShowMainObjectsWithDelay() => Invoke(nameof(SMO), 0.5f);

    /// <summary>The showroom, half a second later.</summary>
    public void ShowShop() => Invoke(nameof(Sp), 0.5f);

    public void SMO() => Show(main: true, shop: false, quit: false);

    public void Sp() => Show(main: false, shop: true, quit: false);

    public void ShowQuitObjects()
    {
        Show(main: false, shop: false, quit: true);
        Invoke(nameof(show_ad), 0.3f);
    }

    public void DisableAll()
    {
        MainObjects?.SetActive(false);
        ShopObjects?.SetActive(false);
        QuitObjects?.SetActive(false);
        Main_Objects = false;
        Shop_Objects = false;
        Quit_Objects = false;
    }

    public void SettingObjects_status(bool status)
    {
        if (SettingObjects is null)
        {
            Log.Info("Setting Object missing");
            return;
        }

        SettingObjects.SetActive(status);
    }

    public void enable_upBgObjects()
    {
        upBgObjects?.SetActive(true);
        PlayButtonClickSound();
    }

    public void disable_upBgObjects()
    {
        upBgObjects?.SetActive(false);
        PlayButtonClickSound();
    }

    public void EnableFadeOutImage(float Delay) => Invoke(nameof(FadeOut), Delay);

    public void FadeOut() => FadeOutImageObject?.SetActive(true);

    public void FreezeEscapeKeyy() => FreezeEscapeKey = true;

    public void QuitApplication() => SceneLoader.Quit();

    /// <summary>
    /// Flag and object must agree: OnBackKey treats the main screen or the quit question as open
    /// only when its flag is set and its object is active.
    /// </summary>
    private void Show(bool main, bool shop, bool quit)
    {
        Main_Objects = main;
        Shop_Objects = shop;
        Quit_Objects = quit;
        MainObjects?.SetActive(main);
        ShopObjects?.SetActive(shop);
        QuitObjects?.SetActive(quit);
    }
}
