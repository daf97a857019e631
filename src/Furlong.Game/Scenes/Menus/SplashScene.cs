/*
 * Lays out the splash screen and wires it to a MenuLoaderAfterSplash, which Build returns. The
 * loader is created before the dialog because both buttons call its methods by name. Build sets
 * the target scene and hands over the notice, but leaves it to the loader when to show the notice
 * and when to move on.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Menus.Loading;

namespace Furlong.Game.Scenes.Menus;

/// <summary>
/// The first scene: the game's name, and on the very first launch the privacy notice, which says
/// plainly that the game keeps only its progress file and sends nothing. Accepting goes to the menu.
/// </summary>
public static class SplashScene
{
    public const string Name = SceneNames.Splash;

    public static MenuLoaderAfterSplash Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        MenuKit.Camera(new Vector3(0, 2, -10), Vector3.Zero, MenuPalette.Screen, sky: false);
        GameObject canvas = UiBuilder.Canvas("SplashCanvas");
        MenuKit.Backdrop(canvas.Transform);
        Text title = UiBuilder.Text(canvas.Transform, "GameTitle", "FURLONG", 150, UiPlace.Centered(1600, 200, 0, 400), color: MenuPalette.Title, bold: true);
        title.OutlineWidth = 5f;
        UiBuilder.Text(canvas.Transform, "Subtitle", "HORSE RACING", 60, UiPlace.Centered(1200, 80, 0, 290), color: MenuPalette.Muted, bold: true);
        UiBuilder.Text(canvas.Transform, "Wait", "Loading...", 44, UiPlace.At(Anchors.Bottom, new Vector2(0, 30), new Vector2(800, 60)), color: MenuPalette.Muted);

        var loaderObject = new GameObject("MenuLoader");
        MenuLoaderAfterSplash loader = loaderObject.AddComponent<MenuLoaderAfterSplash>();
        loader.SceneName = SceneNames.Menu;

        Image card = MenuKit.Dialog(canvas.Transform, "PrivacyPolicy", "BEFORE YOU RIDE", new Vector2(1400, 700));
        Text body = UiBuilder.Text(card.Transform, "Notice",
            "Furlong collects nothing and sends nothing.\n\nYour progress stays in one small file on this computer. " +
            "No accounts and no tracking: the game never goes online.",
            42, UiPlace.Stretch(70, 300, 70, 140), TextAnchor.UpperCenter, MenuPalette.Text);
        body.Wrap = true;
        // Offsets count up from the card's lower edge: this button spans 190 to 286 and the accept
        // button 50 to 170, which leaves a gap of 20 between them.
        MenuKit.Button(card.Transform, "PolicyLinkButton", "READ THE PRIVACY NOTICE", UiPlace.At(Anchors.Bottom, new Vector2(0, 190), new Vector2(760, 96)),
            loader, nameof(MenuLoaderAfterSplash.PolicyLink), MenuPalette.Side);
        MenuKit.Button(card.Transform, "AcceptButton", "ACCEPT AND PLAY", UiPlace.At(Anchors.Bottom, new Vector2(0, 50), new Vector2(760, 120)),
            loader, nameof(MenuLoaderAfterSplash.waitforPolicy), MenuPalette.Go, UiIcon.Check);
        // Moves the card down to keep the titles in view: with a centred card 700 high, the top
        // edge comes to 350 - 110 = 240, just below the subtitle's lower edge at 290 - 40 = 250.
        card.RectTransform!.AnchoredPosition = new Vector2(0, -110);
        // The loader gets the card's parent, the root of the whole dialog, so that switching it
        // off takes away everything the dialog put up and not just the card.
        loader.privacy = card.Transform.Parent!.GameObject;
        return loader;
    }
}
