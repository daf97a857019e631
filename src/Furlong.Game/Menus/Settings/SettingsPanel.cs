using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.Settings;
using Furlong.Engine.UI;
using Furlong.Game.Menus.MainMenu;

namespace Furlong.Game.Menus.Settings;

/// <summary>
/// The settings screen, over the menu or over a race's pause screen. Every row acts at once:
/// the sound and music switches write "SOUND" and "MUSIC" in the store as the menu's own
/// switches do, everything else goes to settings.json. A key row waits for the next key
/// (Escape gives up) and gives it to that control. Escape or DONE closes the screen; while it is
/// open the screen under it does not see the back key.
/// </summary>
public partial class SettingsPanel : Behaviour
{
    private static readonly ProgramLocal<long> s_backTakenAt = new(-1);
    private static readonly Key[] s_keys = Enum.GetValues<Key>();

    public GameObject? Panel;

    /// <summary>The value shown on each row's control, rebuilt only when a setting changes.</summary>
    public Text?[] values = [];

    public Slider?[] volumes = [];

    /// <summary>Over the menu: its back key is held while this screen is open.</summary>
    public Game_Manager_Main_Menu_New? MenuGM;

    /// <summary>The control waiting for a key, or null.</summary>
    public ControlAction? listening;

    private int _shownVersion = -1;
    private int _shownWidth = -1;
    private int _shownHeight = -1;
    private int _shownSound = -1;
    private int _shownMusic = -1;
    private bool _wasOpen;

    /// <summary>True while a settings screen is open, and in the frame it closed: the back key was its own.</summary>
    public static bool TakesBackKey => s_backTakenAt.Value >= Time.FrameCount - 1 && s_backTakenAt.Value >= 0;

    public bool IsOpen => Panel is not null && Panel.ActiveSelf;

    public void Open()
    {
        Panel!.SetActive(true);
        listening = null;
        _shownVersion = -1;
        s_backTakenAt.Value = Time.FrameCount;
        if (MenuGM is not null)
        {
            MenuGM.FreezeEscapeKey = true;
        }

        Refresh();
    }

    public void Close()
    {
        StopListening();
        Panel!.SetActive(false);
        s_backTakenAt.Value = Time.FrameCount;
        if (MenuGM is not null)
        {
            // Released next frame, so this Escape does not also close the dialog beneath.
            Invoke(nameof(ReleaseMenuBackKey), 0f);
        }
    }

    public void ReleaseMenuBackKey()
    {
        if (MenuGM is not null && !IsOpen)
        {
            MenuGM.FreezeEscapeKey = false;
        }
    }

    protected override void Update()
    {
        if (!IsOpen)
        {
            _wasOpen = false;
            return;
        }

        s_backTakenAt.Value = Time.FrameCount;
        if (!_wasOpen)
        {
            // Opened this frame: the press that opened it is not a key for a control.
            _wasOpen = true;
        }
        else if (listening is { } action)
        {
            TakeKey(action);
        }
        else if (TouchInput.BackKeyDown)
        {
            Close();
            return;
        }

        Refresh();
    }

    private void TakeKey(ControlAction action)
    {
        if (TouchInput.BackKeyDown)
        {
            StopListening();
            return;
        }

        for (int i = 0; i < s_keys.Length; i++)
        {
            Key key = s_keys[i];
            if (TouchInput.GetKeyDown(key) && !GameSettings.IsReserved(key))
            {
                PlayerSettings.Current.Bind(action, key);
                StopListening();
                return;
            }
        }
    }

    private void StopListening()
    {
        listening = null;
        _shownVersion = -1;
        if (Host.GetSystem<UiSystem>() is { } ui)
        {
            ui.NavigationSuspended = false;
        }
    }

    /// <summary>Waits for the next key for this control.</summary>
    public void Listen(ControlAction action)
    {
        listening = action;
        _shownVersion = -1;
        if (Host.GetSystem<UiSystem>() is { } ui)
        {
            ui.NavigationSuspended = true;
        }

        Refresh();
    }
}
