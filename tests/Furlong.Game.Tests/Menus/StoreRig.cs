/*
 * Builds a store scene in a RaceTestHost and gives tests a compact view of its state. The
 * constructor creates the host, runs the caller's preparation, registers the destination scenes
 * and only then loads the store, whose callback creates the manager and fills its fields. Display
 * and Loading are worked out afresh on each read, so they follow the manager as frames run.
 * Disposing the rig disposes the host.
 */
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Menus.Store;

namespace Furlong.Game.Tests.Menus;

/// <summary>A store manager with six markers in a row, six stats panels, five lock labels, its buttons, notice, prize and panel.</summary>
public sealed class StoreRig : IDisposable
{
    /// <summary>
    /// The before action runs once the host exists but ahead of the scene load, which makes it the
    /// place to set Prefs that the manager should find on starting.
    /// </summary>
    public StoreRig(Action? before = null)
    {
        Test = new RaceTestHost();
        before?.Invoke();
        // Empty scenes are enough here, since the tests check which scene is being loaded and not
        // what it contains.
        foreach (string name in new[] { SceneNames.Menu, SceneNames.ModeSelection, SceneNames.LevelSelection })
        {
            Test.Host.Scenes.Register(name, _ => { });
        }

        Test.Load(SceneNames.Store, _ =>
        {
            Store = new GameObject("StoreManager").AddComponent<StoreManager>();
            Store.PositionCube = new GameObject("Camera");
            Store.Bike1 = Marker(1);
            Store.Bike2 = Marker(2);
            Store.Bike3 = Marker(3);
            Store.Bike4 = Marker(4);
            Store.Bike5 = Marker(5);
            Store.Bike6 = Marker(6);
            // Seven slots let the index equal the mount number; slot 0 stays null. Lock 1 is
            // created only to fill its slot and is not handed to the manager.
            Stats = new GameObject[7];
            Locks = new GameObject[7];
            for (int i = 1; i <= 6; i++)
            {
                Stats[i] = new GameObject("Stats" + i);
                Locks[i] = new GameObject("Lock" + i);
            }

            Store.Bike1Stats = Stats[1];
            Store.Bike2Stats = Stats[2];
            Store.Bike3Stats = Stats[3];
            Store.Bike4Stats = Stats[4];
            Store.Bike5Stats = Stats[5];
            Store.Bike6Stats = Stats[6];
            Store.Bike2LockText = Locks[2];
            Store.Bike3LockText = Locks[3];
            Store.Bike4LockText = Locks[4];
            Store.Bike5LockText = Locks[5];
            Store.Bike6LockText = Locks[6];
            Store.PurchaseButton = new GameObject("Purchase");
            Store.NextButton = new GameObject("Next");
            Store.InsuffTextObj = new GameObject("Insufficient");
            // The notice and both loading objects start hidden, so a test that finds one active
            // knows the manager showed it.
            Store.InsuffTextObj.SetActive(false);
            Store.TotalCashText = new GameObject("Cash").AddComponent<Text>();
            // The prize panel and prize button are left active, so tests that find them hidden
            // after the first frame prove that the manager hid them.
            Store.RewardedVideoObjects = new GameObject("PrizePanel");
            Store.prizeButton = new GameObject("PrizeButton");
            Store.loading = new GameObject("StoreLoading");
            Store.loading.SetActive(false);
            Store.LoadingObjects = new GameObject("Loading");
            Store.LoadingObjects.SetActive(false);
        });
    }

    public RaceTestHost Test { get; }

    /// <summary>
    /// Filled by the scene callback during construction, hence the null-forgiving start value;
    /// Stats and Locks work the same way.
    /// </summary>
    public StoreManager Store { get; private set; } = null!;

    public GameObject[] Stats { get; private set; } = null!;

    public GameObject[] Locks { get; private set; } = null!;

    /// <summary>Shown stats panels, then shown lock labels, then P (purchase) and/or N (next): "3|3|P".</summary>
    public string Display
    {
        // Digits are joined without separators, so a panel left on by mistake is visible: mounts 1
        // and 2 together would give "12||N". The lock range is 2 to 6, because mount 1 has no lock
        // label.
        get
        {
            string stats = string.Concat(Enumerable.Range(1, 6).Where(i => Stats[i].ActiveSelf));
            string locks = string.Concat(Enumerable.Range(2, 5).Where(i => Locks[i].ActiveSelf));
            string buttons = (Store.PurchaseButton!.ActiveSelf ? "P" : "") + (Store.NextButton!.ActiveSelf ? "N" : "");
            return stats + "|" + locks + "|" + buttons;
        }
    }

    /// <summary>
    /// Null until the manager holds a load operation, which lets tests assert that nothing has
    /// started.
    /// </summary>
    public string? Loading => Store.loading_obj?.SceneName;

    public void Dispose() => Test.Dispose();

    // Markers stand 10 apart along x, each turned a little more.
    private static GameObject Marker(int mount)
    {
        // Mount 4, for example, stands at x = 30 turned 40 degrees about y. Distinct positions and
        // angles let a test tell which marker the view reached.
        var marker = new GameObject("Bike" + mount);
        marker.Transform.Position = new System.Numerics.Vector3((mount - 1) * 10f, 2f, -5f);
        marker.Transform.LocalEulerAngles = new System.Numerics.Vector3(5f, mount * 10f, 0f);
        return marker;
    }
}
