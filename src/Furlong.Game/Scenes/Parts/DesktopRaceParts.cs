using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Race;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// What a race needs on the desktop: the settings screen from the pause screen, the pause on focus loss, and the play screen's controls
/// kept out of key navigation (the arrows steer the mount there, they must not move a focus).
/// </summary>
public static class DesktopRaceParts
{
    public static PauseOnFocusLoss Add(GameObject controller, Game_Manager_CS gm, RaceHud hud, Transform canvas, RaceScreens screens)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(screens);

        // The settings screen over the pause card, opened from a fourth button under MENU.
        Furlong.Game.Menus.Settings.SettingsPanel settings = SettingsScreen.Build(canvas);
        UiBuilder.Button(screens.Pause.Transform.Find("Card")!, "SettingsButton", "SETTINGS",
            UiPlace.At(Anchors.Center, new System.Numerics.Vector2(0, -250), new System.Numerics.Vector2(420, 110)),
            settings.Open, nameof(Furlong.Game.Menus.Settings.SettingsPanel.Open));

        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(gm);
        ArgumentNullException.ThrowIfNull(hud);

        PauseOnFocusLoss pause = controller.AddComponent<PauseOnFocusLoss>();
        pause.GMCS = gm;

        var controls = new List<Selectable>();
        hud.PlayScreen.GetComponentsInChildren(controls, includeInactive: true);
        foreach (Selectable control in controls)
        {
            control.Navigable = false;
        }

        return pause;
    }
}
