/*
 * Runs two hosts one after the other on the same folder. The first changes the switches and buys
 * the second mount through the menu and store buttons, and is disposed; the second reads the
 * stored values back and loads a race to see which mount body is shown and what speeds it has.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race.Player;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Scenes;

/// <summary>
/// Two launches of the game on one data folder, each a program of its own: what the first one
/// changes through the menus (the switches, a mount bought with banked cash) is what the second
/// one finds, and the mount bought is the one that runs the race.
/// </summary>
public sealed class ProgressAcrossLaunchesTests : IDisposable
{
    /// <summary>
    /// Shared by both hosts and released in Dispose, which xUnit calls after the test method, when
    /// both hosts are already closed.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Switches_and_a_bought_mount_outlive_the_launch_and_the_bought_mount_runs()
    {
        // The block ends the first launch before the second opens the folder, so the second can
        // only know what was really stored.
        using (var first = new RaceTestHost(_folder.Path))
        {
            Prefs.SetInt(PrefKeys.PrivacyPolicy, 1);
            Prefs.SetInt(PrefKeys.FIRST_TIME_1, 1);
            Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
            Prefs.SetInt(PrefKeys.TOTAL_CASH, 12_000);
            SceneCatalog.Register(first.Host.Scenes);
            first.Host.Scenes.LoadNow(SceneNames.Menu);
            first.Seconds(1);
            Press(first, "SettingsButton");
            Press(first, "OnSoundButtonClick");
            Press(first, "OnMusicButtonClick");
            Press(first, "CloseSettingsButton");
            Press(first, "StoreButton");
            first.Seconds(1);
            Assert.Equal(SceneNames.Store, SceneLoader.ActiveSceneName);
            Press(first, "OnRightButtonClicked");
            Press(first, "OnPurchaseButtonClick");
        }

        using var second = new RaceTestHost(_folder.Path);
        // The default of -1 tells a stored 0 from a value that was never saved.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.SOUND, -1));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.MUSIC, -1));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.IS_BIKE2_LOCKED));
        Assert.Equal(2, Prefs.GetInt(PrefKeys.OPPONENT_CAR));
        // 12,000 banked less the 10,000 spent on the mount.
        Assert.Equal(2_000, Prefs.GetInt(PrefKeys.TOTAL_CASH));

        SceneCatalog.Register(second.Host.Scenes);
        second.Host.Scenes.LoadNow(SceneNames.Level1);
        second.Seconds(6);
        PlayerCarAI_CS mount = GameObject.FindObjectOfType<PlayerCarAI_CS>()!;
        GameObject?[] bodies = [mount.PlayerCar1, mount.PlayerCar2, mount.PlayerCar3, mount.PlayerCar4, mount.PlayerCar5, mount.PlayerCar6];
        for (int i = 0; i < bodies.Length; i++)
        {
            // Index 1 is body 2, the one bought; it must be the only body shown.
            Assert.True((i == 1) == bodies[i]!.ActiveSelf, $"mount body {i + 1} shown {bodies[i]!.ActiveSelf}");
        }

        Assert.Equal(2, mount.player_carNumber);
        Assert.Equal(56f, mount.PushSpeed, 3);
        Assert.Equal(50.8f, mount.OrignalMaxSpeed, 3);
    }

    /// <summary>
    /// Fails at once with the current scene's name if the button is missing, then runs 40 frames so
    /// panels and scene loads can finish before the next press.
    /// </summary>
    private static void Press(RaceTestHost test, string name)
    {
        Assert.True(test.Host.GetSystem<UiSystem>()!.ClickByName(name), $"{name} is not there to press in {SceneLoader.ActiveSceneName}");
        test.Frames(40);
    }
}
