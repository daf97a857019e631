/*
 * Builds the mode selection screen: a plain backdrop, four mode tiles, the menu, store and
 * more-games buttons, a notice and the loading overlay. The manager is created before the buttons
 * because each is bound to one of its methods by name, so a press goes straight to the manager and
 * no decision is taken here. Build then hands the manager the objects it works with, namely the
 * endless tile's animation, the notice and the loading parts, and returns it.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Menus.Selection;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Scenes.Menus;

/// <summary>
/// "ModeSelection": four tiles (tutorial, endless, levels, knockout), the menu and the store.
/// Levels and knockout carry a badge until the first race has been ridden.
/// </summary>
public static class ModeSelectionScene
{
    public const string Name = SceneNames.ModeSelection;

    /// <summary>
    /// The tiles are centred at -690, -230, 230 and 690, which is 460 apart, so a width of 400
    /// leaves 60 between them. A wider tile needs those positions changed too.
    /// </summary>
    private static readonly Vector2 s_tile = new(400, 520);

    public static ModeSelectionManager Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // The interface fills the screen, so the camera needs no particular place and only clears
        // to the menu colour, without a sky.
        MenuKit.Camera(Vector3.Zero, Vector3.Zero, MenuPalette.Screen, sky: false);
        GameObject canvas = MenuKit.FitUiScale(UiBuilder.Canvas("ModeCanvas"));
        Transform c = canvas.Transform;
        MenuKit.Backdrop(c);

        var managerObject = new GameObject("ModeManager");
        ModeSelectionManager manager = managerObject.AddComponent<ModeSelectionManager>();

        MenuKit.TitleBand(c, "CHOOSE A MODE");
        MenuKit.BackButton(c, "MENU", manager, nameof(ModeSelectionManager.LoadMenu));
        MenuKit.Button(c, "StoreButton", "STORE", UiPlace.At(Anchors.TopRight, new Vector2(-36, -30), new Vector2(300, 90)), manager, nameof(ModeSelectionManager.LoadStore), MenuPalette.Side, UiIcon.Cart);

        Tile(c, "TutorialButton", "TUTORIAL", "Learn lanes, jumps,\nboosts and slow motion", UiIcon.Hand, -690, MenuPalette.Side, manager, nameof(ModeSelectionManager.LoadTutorialLevel));
        Button endless = Tile(c, "EndlessButton", "ENDLESS", "Ride on and on:\nhow far can you go?", UiIcon.Refresh, -230, MenuPalette.Go, manager, nameof(ModeSelectionManager.LoadEndlessMode));
        Button levels = Tile(c, "LevelsButton", "LEVELS", "Five races:\nwin one to open the next", UiIcon.Flag, 230, MenuPalette.Main, manager, nameof(ModeSelectionManager.LoadLevelSelection));
        Button knockout = Tile(c, "KnockoutButton", "KNOCKOUT", "The last over the line\neach lap is out", UiIcon.Star, 690, MenuPalette.Warn, manager, nameof(ModeSelectionManager.LoadKnockoutLevelSelection));
        // Gate only adds a badge; it does not disable the button, so pressing a badged tile still
        // calls the manager's method.
        Gate(levels);
        Gate(knockout);

        EngineAnimation pulse = endless.GameObject.AddComponent<EngineAnimation>();
        // The pulse does not start by itself; it waits for a Play call, and the manager gets the
        // component for that.
        pulse.PlayAutomatically = false;
        pulse.AddClip(MenuClips.Pulse());
        // The clip is looked up by name, so it must be added first, and the clip from
        // MenuClips.Pulse must carry the name ButtonPulse for the lookup to find it.
        pulse.Clip = pulse.GetClip(MenuClipNames.ButtonPulse);
        manager.endless = pulse;

        UiBuilder.IconButton(c, "MoreGamesButton", UiIcon.Star, UiPlace.At(Anchors.BottomRight, new Vector2(-40, 40), new Vector2(110, 110)), manager, nameof(ModeSelectionManager.moreBT), MenuPalette.CardLight);

        Image alert = MenuKit.Notice(c, "alert_dialogue", "Ride your first race to open this mode: try ENDLESS or the TUTORIAL!", -420, 1500);
        manager.alert_dialogue = alert.GameObject;

        LoadingScreen loading = LoadingScreen.Build(c);
        // The manager also takes the first-time background, which the home menu leaves unused when
        // it builds the same overlay.
        manager.LoadingObjects = loading.Root;
        manager.LoadingText = loading.Progress;
        manager.TempLoadingBackground = loading.FirstTimeBackground;
        return manager;
    }

    private static Button Tile(Transform parent, string name, string title, string line, UiIcon icon, float x, Color colour, ModeSelectionManager manager, string operation)
    {
        // The button's own label stays empty, since the icon, title and description are laid out
        // separately from the top edge down. The description ends 410 below the top of a 520 high
        // tile, and the gate badge begins at 520 - 84 = 436, so it fits underneath.
        Button button = UiBuilder.Button(parent, name, "", UiPlace.Centered(s_tile.X, s_tile.Y, x, -40), manager, operation, colour);
        Transform t = button.Transform;
        UiBuilder.Icon(t, "Icon", UiPlace.At(Anchors.Top, new Vector2(0, -40), new Vector2(150, 150)), icon, UiBuilder.ButtonTextColor);
        UiBuilder.Text(t, "Title", title, 60, UiPlace.At(Anchors.Top, new Vector2(0, -210), new Vector2(380, 80)), color: UiBuilder.ButtonTextColor, bold: true);
        // Wrapping is on besides the line breaks in the text, so a longer line stays within the
        // width of 370 instead of running past the tile.
        UiBuilder.Text(t, "Line", line, 32, UiPlace.At(Anchors.Top, new Vector2(0, -300), new Vector2(370, 110)), color: UiBuilder.ButtonTextColor).Wrap = true;
        return button;
    }

    // A badge at the foot of a tile: "after your first race", while no race has started.
    private static void Gate(Button tile)
    {
        Image badge = UiBuilder.Panel(tile.Transform, "GateBadge", UiPlace.At(Anchors.Bottom, new Vector2(0, 20), new Vector2(360, 64)), MenuPalette.Lock, 30f);
        // The badge lies over the tile's button, so it is left out of pointer hits and a press on
        // it still counts for the tile.
        badge.RaycastTarget = false;
        UiBuilder.Icon(badge.Transform, "LockIcon", UiPlace.At(Anchors.Left, new Vector2(16, 0), new Vector2(46, 46)), UiIcon.Lock, MenuPalette.Title);
        UiBuilder.Text(badge.Transform, "Text", "OPENS AFTER A RACE", 28, UiPlace.Stretch(70, 0, 10, 0), color: MenuPalette.Title, bold: true);
        // The component sits on the tile and not on the badge, so hiding the badge does not switch
        // off the component that holds it.
        tile.GameObject.AddComponent<ModeGateBadge>().Badge = badge.GameObject;
    }
}
