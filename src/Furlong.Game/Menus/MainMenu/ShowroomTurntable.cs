using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>
/// The showroom's stage: the turntable turns slowly and carries the model of the mount the menu
/// has on display, with its name and stats beside it. The page arrows only page through mounts 1 to 4, so
/// they stand aside while a store-only mount (5 or 6) is shown.
/// </summary>
public class ShowroomTurntable : Behaviour
{
    public Game_Manager_Main_Menu_New? Menu;

    /// <summary>The turning platform.</summary>
    public Transform? Platform;

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed = 18f;

    /// <summary>Models of mounts 1 to 6 (index 0 unused).</summary>
    public GameObject?[] Models = new GameObject?[7];

    /// <summary>Names of mounts 1 to 6 (index 0 unused).</summary>
    public string[] Names = new string[7];

    public Text? NameText;

    /// <summary>Stats panels of mounts 1 to 6 (index 0 unused).</summary>
    public GameObject?[] Stats = new GameObject?[7];

    /// <summary>The page arrows.</summary>
    public GameObject? Arrows;

    /// <summary>Told while a store-only mount is shown.</summary>
    public GameObject? StoreOnlyNote;

    private int _shown = -1;

    protected override void Update()
    {
        Platform?.Rotate(0f, TurnSpeed * Time.DeltaTime, 0f);
        if (Menu is null)
        {
            return;
        }

        // Before any mount is on display the turntable carries the one the player rides.
        int mount = Menu.CurrentActiveBike;
        if (mount is < 1 or > 6)
        {
            int ridden = Prefs.GetInt(PrefKeys.OPPONENT_CAR, 0);
            mount = ridden is >= 1 and <= 6 ? ridden : 1;
        }

        if (mount == _shown)
        {
            return;
        }

        _shown = mount;
        for (int i = 1; i < Models.Length; i++)
        {
            Models[i]?.SetActive(i == mount);
            if (i < Stats.Length)
            {
                Stats[i]?.SetActive(i == mount);
            }
        }

        if (NameText is not null)
        {
            NameText.Value = Names[mount];
        }

        Arrows?.SetActive(mount <= 4);
        StoreOnlyNote?.SetActive(mount > 4);
    }
}
