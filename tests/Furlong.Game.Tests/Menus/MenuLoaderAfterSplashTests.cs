/*
 * Tests the splash scene's choice between waiting for the privacy notice and going on to the menu
 * by itself. Build prepares a host with the stored acceptance value, registers a menu scene that
 * counts how often it is built, and loads the splash with the loader in it. The tests then press
 * accept or let time pass, and check the active scene and that count.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;
using Furlong.Game.Menus.Loading;

namespace Furlong.Game.Tests.Menus;

public sealed class MenuLoaderAfterSplashTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The build count comes back as a
    /// function because it changes after this method returns; a plain int would stay at 0.
    /// </summary>
    private static (RaceTestHost Test, MenuLoaderAfterSplash Loader, Func<int> MenuBuilds) Build(int accepted)
    {
        var test = new RaceTestHost();
        // With 0 the key is left unwritten, as on a first launch, rather than stored as 0.
        if (accepted != 0)
        {
            Prefs.SetInt(PrefKeys.PrivacyPolicy, accepted);
        }

        int builds = 0;
        test.Host.Scenes.Register(SceneNames.Menu, _ => builds++);
        MenuLoaderAfterSplash loader = null!;
        test.Load(SceneNames.Splash, _ =>
        {
            loader = new GameObject("Loader").AddComponent<MenuLoaderAfterSplash>();
            loader.SceneName = SceneNames.Menu;
            loader.privacy = new GameObject("PrivacyPanel");
        });
        return (test, loader, () => builds);
    }

    [Fact]
    public void The_first_launch_holds_on_the_notice_until_it_is_accepted_then_loads_the_menu_at_once()
    {
        var (test, loader, builds) = Build(accepted: 0);
        using (test)
        {
            // Thirty seconds is far beyond the one-second delay of later launches, so a timer
            // running behind the notice would be caught.
            test.Seconds(30);
            Assert.Equal(SceneNames.Splash, SceneLoader.ActiveSceneName);
            Assert.True(loader.privacy!.ActiveSelf, "notice up");

            loader.waitforPolicy();
            Assert.Equal(1, Prefs.GetInt(PrefKeys.PrivacyPolicy));
            Assert.False(loader.privacy.ActiveSelf, "notice down");
            // Accepting again before the next frame must not queue a second load; the count below
            // stays at 1.
            loader.waitforPolicy();
            test.Frames(1);
            Assert.Equal(SceneNames.Menu, SceneLoader.ActiveSceneName);
            Assert.Equal(1, builds());
        }
    }

    [Fact]
    public void Pressing_accept_twice_loads_the_menu_once()
    {
        var (test, loader, builds) = Build(accepted: 0);
        using (test)
        {
            test.Frames(1);
            loader.waitforPolicy();
            test.Frames(1);
            Assert.Equal(1, builds());
            // Sixty more frames give a late second load time to show up in the count.
            test.Frames(60);
            Assert.Equal(1, builds());
        }
    }

    [Fact]
    public void Later_launches_hide_the_notice_and_load_the_menu_after_one_second()
    {
        var (test, loader, _) = Build(accepted: 1);
        using (test)
        {
            test.Frames(1);
            Assert.False(loader.privacy!.ActiveSelf, "no notice");
            // One frame plus 0.9 s is still under the one-second delay; the further 0.2 s passes
            // it.
            test.Seconds(0.9);
            Assert.Equal(SceneNames.Splash, SceneLoader.ActiveSceneName);
            test.Seconds(0.2);
            Assert.Equal(SceneNames.Menu, SceneLoader.ActiveSceneName);
        }
    }

    [Fact]
    public void The_privacy_link_asks_for_the_games_own_page_only()
    {
        var (test, loader, _) = Build(accepted: 0);
        using (test)
        {
            var opened = new List<string>();
            // Replaces the opener the game calls, so the address is recorded and no browser
            // starts.
            Browser.Opener = new RecordingOpener(opened);
            loader.PolicyLink();
            Assert.Equal([WebAddresses.PrivacyPolicy], opened);
        }
    }

    private sealed class RecordingOpener(List<string> opened) : IBrowserOpener
    {
        /// <summary>
        /// Returns true to tell the caller that the address was opened.
        /// </summary>
        public bool Open(string address)
        {
            opened.Add(address);
            return true;
        }
    }
}
