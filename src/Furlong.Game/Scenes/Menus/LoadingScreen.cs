using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Menus.Loading;
using Furlong.Game.Race.Hud;

namespace Furlong.Game.Scenes.Menus;

/// <summary>
/// The loading overlay every menu shows while its next scene loads: the percentage, a row of
/// lights that a highlight walks along, and the race's pick-ups turning over one by one with a
/// tip. It takes every press, and stays hidden until a load starts.
/// </summary>
public sealed class LoadingScreen
{
    /// <summary>The pick-ups the flip-book shows, in turn.</summary>
    public static readonly UiIcon[] PickUpIcons = [UiIcon.Coin, UiIcon.Bolt, UiIcon.Heart, UiIcon.Hourglass, UiIcon.Star, UiIcon.Diamond];

    private const int Lights = 9;

    private LoadingScreen(GameObject root, Text progress, GameObject firstTimeBackground, GameObject firstTimeText)
    {
        Root = root;
        Progress = progress;
        FirstTimeBackground = firstTimeBackground;
        FirstTimeText = firstTimeText;
    }

    public GameObject Root { get; }

    /// <summary>Shows the progress as "45%".</summary>
    public Text Progress { get; }

    /// <summary>A backdrop over the overlay for the very first race load (hidden).</summary>
    public GameObject FirstTimeBackground { get; }

    /// <summary>The first race load's words of welcome (hidden).</summary>
    public GameObject FirstTimeText { get; }

    public static LoadingScreen Build(Transform canvas, string name = "LoadingObjects")
    {
        Image overlay = UiBuilder.Blocker(canvas, name, new Color(0.04f, 0.06f, 0.09f, 0.97f));
        Transform root = overlay.Transform;
        UiBuilder.Text(root, "LoadingTitle", "LOADING", 72, UiPlace.Centered(900, 110, 0, 230), color: MenuPalette.Title, bold: true);
        Text progress = UiBuilder.Text(root, "LoadingText", "0%", 96, UiPlace.Centered(500, 130, 0, 100), color: MenuPalette.Text, bold: true);

        // The walking highlight: dim lights under bright ones, one bright light shown at a time.
        RectTransform row = UiBuilder.Rect(root, "LoadingLights", UiPlace.Centered(Lights * 70, 50, 0, -20));
        var bright = new GameObject?[Lights];
        for (int i = 0; i < Lights; i++)
        {
            var at = new Vector2(35 + i * 70, 0);
            Image dim = UiBuilder.Image(row.Transform, "Light" + i, UiPlace.At(Anchors.Left, at, new Vector2(34, 34), Anchors.Center), MenuPalette.Muted.WithAlpha(0.35f), ImageShape.Circle);
            dim.RaycastTarget = false;
            Image lit = UiBuilder.Image(row.Transform, "Lit" + i, UiPlace.At(Anchors.Left, at, new Vector2(46, 46), Anchors.Center), MenuPalette.Title, ImageShape.Circle);
            lit.RaycastTarget = false;
            lit.GameObject.SetActive(i == 0);
            bright[i] = lit.GameObject;
        }

        loading_animation walker = row.GameObject.AddComponent<loading_animation>();
        walker.loading_imgs = bright;
        walker.delay_time = 0.012f;

        Image flipBook = UiBuilder.Icon(root, "PickUpFlipBook", UiPlace.Centered(110, 110, -470, -180), PickUpIcons[0], MenuPalette.Coin);
        loading_dog pictures = flipBook.GameObject.AddComponent<loading_dog>();
        pictures.dog_img = flipBook;
        pictures.dogs_sprite = PickUpIcons;
        pictures.animate_speed = 0.35f;
        Text tip = UiBuilder.Text(root, "Tip", "Pick-ups on the track give cash, stamina, health,\nboosts, slow motion and revives.", 40,
            UiPlace.Centered(900, 130, 80, -180), TextAnchor.MiddleLeft, MenuPalette.Muted);
        tip.Wrap = true;

        Image first = UiBuilder.Image(root, "TempLoadingBackground", UiPlace.Fill, new Color(0.05f, 0.1f, 0.07f, 1f));
        first.RaycastTarget = false;
        UiBuilder.Text(first.Transform, "Welcome", "YOUR FIRST RACE", 80, UiPlace.Centered(1400, 120, 0, 300), color: MenuPalette.Title, bold: true);
        first.GameObject.SetActive(false);
        Text firstText = UiBuilder.Text(root, "TempLoadingText",
            "Swipe left or right to change lanes, swipe up to jump,\nand hold the bottom of the screen to push.", 44, UiPlace.Centered(1500, 160, 0, -340), color: MenuPalette.Text, bold: true);
        firstText.Wrap = true;
        firstText.GameObject.SetActive(false);

        // The race's controls as the player's own device and keys have them, under the tips.
        ControlHint.Add(root, ControlHintKind.Race, UiPlace.Centered(1600, 60, 0, -450), 34);

        // The backdrop goes under the readouts so the percentage stays in view.
        first.Transform.SetSiblingIndex(0);
        overlay.GameObject.SetActive(false);
        return new LoadingScreen(overlay.GameObject, progress, first.GameObject, firstText.GameObject);
    }
}
