/*
 * Sets up a main-menu manager, in the menu scene or another named one, with bare objects in its
 * fields, and condenses what it shows into short strings. The constructor starts the host, runs
 * the caller's hook, registers the destination scenes and then loads the chosen scene, whose
 * callback assigns Gm and Effect. Tests call methods on Gm, step time through Test, and compare
 * Groups, Flags or Showroom, which read the live objects on each access.
 */
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Menus.MainMenu;

namespace Furlong.Game.Tests.Menus;

/// <summary>A main-menu manager with plain groups, labels, buttons, indicators and one effect template; scenes it loads are registered empty.</summary>
public sealed class MainMenuRig : IDisposable
{
    public MainMenuRig(string sceneName = SceneNames.Menu, string? dataDirectory = null, Action? before = null)
    {
        Test = new RaceTestHost(dataDirectory);
        // Must come before the scene loads: a test uses this hook to store the ridden mount that
        // start-up then reads.
        before?.Invoke();
        foreach (string name in new[] { SceneNames.LevelSelection, SceneNames.Store, SceneNames.ModeSelection })
        {
            // Each destination holds one object named after its scene, so a finished load can be
            // recognised by what is in the active scene.
            Test.Host.Scenes.Register(name, _ => new GameObject("Loaded " + name));
        }

        Test.Load(sceneName, _ =>
        {
            Gm = new GameObject("GameManager").AddComponent<Game_Manager_Main_Menu_New>();
            Gm.MainObjects = new GameObject("Main");
            Gm.ShopObjects = new GameObject("Shop");
            Gm.QuitObjects = new GameObject("Quit");
            Gm.SettingObjects = new GameObject("Settings");
            // Only the settings group is hidden here; main, shop and quit are left active, so
            // hiding them is up to the manager.
            Gm.SettingObjects.SetActive(false);
            Gm.Bike2LockText = new GameObject("Lock2");
            Gm.Bike3LockText = new GameObject("Lock3");
            Gm.Bike4LockText = new GameObject("Lock4");
            Gm.PurchaseButton = new GameObject("Purchase");
            Gm.NextButton = new GameObject("Next");
            Gm.InsuffTextObj = new GameObject("Insufficient");
            Gm.InsuffTextObj.SetActive(false);
            Gm.loading = new GameObject("StoreLoading");
            Gm.loading.SetActive(false);
            Gm.LoadingObjects = new GameObject("Loading");
            Gm.LoadingObjects.SetActive(false);
            Gm.LoadingText = new GameObject("LoadingText").AddComponent<Text>();
            Gm.TotalCashText = new GameObject("Cash").AddComponent<Text>();
            // In both arrays index 0 is the off indicator and index 1 the on indicator.
            Gm.sound_obj = [new GameObject("SoundOff"), new GameObject("SoundOn")];
            Gm.music_obj = [new GameObject("MusicOff"), new GameObject("MusicOn")];
            // All six effect slots share this one template, so EffectCopies counts page turns
            // whichever slot was used.
            Effect = GameObject.CreateTemplate("Spark");
            Gm.BikeSwitchEffect1 = Gm.BikeSwitchEffect2 = Gm.BikeSwitchEffect3 = Effect;
            Gm.BikeSwitchEffect4 = Gm.BikeSwitchEffect5 = Gm.BikeSwitchEffect6 = Effect;
            Gm.BikeSwitchEffectCube = new GameObject("EffectPoint");
            // A point away from the origin, so a copy placed by default at zero cannot pass for
            // one placed here.
            Gm.BikeSwitchEffectCube.Transform.Position = new System.Numerics.Vector3(1, 2, 3);
        });
    }

    public RaceTestHost Test { get; }

    public Game_Manager_Main_Menu_New Gm { get; private set; } = null!;

    public GameObject Effect { get; private set; } = null!;

    /// <summary>Which groups show: main, shop, quit, settings.</summary>
    public string Groups => string.Concat(
        Gm.MainObjects!.ActiveSelf ? "M" : "-",
        Gm.ShopObjects!.ActiveSelf ? "S" : "-",
        Gm.QuitObjects!.ActiveSelf ? "Q" : "-",
        Gm.SettingObjects!.ActiveSelf ? "O" : "-");

    /// <summary>Which screen flags are set: main, shop, quit.</summary>
    public string Flags => string.Concat(Gm.Main_Objects ? "M" : "-", Gm.Shop_Objects ? "S" : "-", Gm.Quit_Objects ? "Q" : "-");

    /// <summary>Which lock label shows (2, 3, 4 or -), then P when the purchase button shows or N for next.</summary>
    public string Showroom
    {
        // The first active label wins in the order 2, 3, 4, so two labels showing at once read as
        // the lower one. The buttons are appended separately: mount 3 for sale reads "3P", an
        // owned mount reads "-N", and both buttons together would read "PN".
        get
        {
            string label = Gm.Bike2LockText!.ActiveSelf ? "2" : Gm.Bike3LockText!.ActiveSelf ? "3" : Gm.Bike4LockText!.ActiveSelf ? "4" : "-";
            string button = Gm.PurchaseButton!.ActiveSelf ? "P" : "";
            button += Gm.NextButton!.ActiveSelf ? "N" : "";
            return label + button;
        }
    }

    /// <summary>Copies of the effect template made so far.</summary>
    public int EffectCopies => Test.Host.Scenes.Active.Objects.Count(o => o.Name == "Spark" && !o.IsTemplate);

    /// <summary>
    /// Sends Escape and runs one frame so that the manager's update can see the key; on return its
    /// reaction can be checked.
    /// </summary>
    public void Back()
    {
        Test.Fingers.Key(Furlong.Engine.Input.Key.Escape);
        Test.Frames(1);
    }

    public void Dispose() => Test.Dispose();
}
