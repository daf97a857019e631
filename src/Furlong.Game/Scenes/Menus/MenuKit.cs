using System.Numerics;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Scenes.Parts;

namespace Furlong.Game.Scenes.Menus;

/// <summary>
/// The pieces every menu screen is made of, so all of them read alike: a camera, the music,
/// a title band, big buttons, the cash badge, a card, a notice.
/// </summary>
public static class MenuKit
{
    public const float ButtonHeight = 120f;

    public static AudioClip Click => GameSounds.Get(SoundNames.Click1);

    public static AudioClip SoftClick => GameSounds.Get(SoundNames.Click2);

    /// <summary>The scene's camera (tagged "MainCamera", with the listener) and the menu music.</summary>
    public static Camera Camera(Vector3 position, Vector3 angles, Color? background = null, bool sky = true)
    {
        var obj = new GameObject("MainCamera") { Tag = Tags.MainCamera };
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = angles;
        Camera camera = obj.AddComponent<Camera>();
        camera.DrawSky = sky;
        if (background is { } colour)
        {
            camera.BackgroundColor = colour;
        }

        obj.AddComponent<AudioListener>();
        AudioRig.Music(SoundNames.MenuMusic, Content.Sounds.Mix.SoundLevels.MenuMusicVolume);
        return camera;
    }

    /// <summary>A full-screen backdrop for a screen with nothing 3D behind it: a deep blue with a soft glow.</summary>
    public static void Backdrop(Transform canvas)
    {
        Image back = UiBuilder.Image(canvas, "Backdrop", UiPlace.Fill, MenuPalette.Screen);
        back.RaycastTarget = false;
        Image glow = UiBuilder.Image(back.Transform, "Glow", UiPlace.Centered(1500, 1500, 0, 120), MenuPalette.ScreenGlow, ImageShape.Circle);
        glow.RaycastTarget = false;
    }

    /// <summary>The title band across the top of a screen.</summary>
    public static Text TitleBand(Transform parent, string title)
    {
        Image band = UiBuilder.Image(parent, "TitleBand", UiPlace.Span(new Vector2(0, 1), Vector2.One, new Vector2(0, -150), Vector2.Zero), MenuPalette.Band);
        band.RaycastTarget = false;
        Text text = UiBuilder.Text(band.Transform, "Title", title, 72, UiPlace.Stretch(360, 0, 360, 0), color: MenuPalette.Title, bold: true);
        text.OutlineWidth = 3f;
        return text;
    }

    /// <summary>The cash badge in the top-right corner; returns the readout.</summary>
    public static Text CashBadge(Transform parent)
    {
        Image badge = UiBuilder.Panel(parent, "CashBadge", UiPlace.At(Anchors.TopRight, new Vector2(-36, -30), new Vector2(330, 90)), MenuPalette.Card, 45f);
        badge.RaycastTarget = false;
        UiBuilder.Icon(badge.Transform, "CoinIcon", UiPlace.At(Anchors.Left, new Vector2(14, 0), new Vector2(66, 66)), UiIcon.Coin, MenuPalette.Coin);
        Text cash = UiBuilder.Text(badge.Transform, "TotalCashText", "0", 50, UiPlace.Stretch(92, 0, 24, 0), TextAnchor.MiddleRight, MenuPalette.Text, bold: true);
        return cash;
    }

    /// <summary>A big rounded button with a bold label (and an icon on its left, if given), running the bound operation.</summary>
    public static Button Button(Transform parent, string name, string label, UiPlace place, Component target, string operation, Color color, UiIcon icon = UiIcon.None)
    {
        Button button = UiBuilder.Button(parent, name, icon == UiIcon.None ? label : "", place, target, operation, color);
        Label(button, label, icon, place);
        return button;
    }

    /// <summary>As <see cref="Button(Transform, string, string, UiPlace, Component, string, Color, UiIcon)"/>, for an operation that takes an argument.</summary>
    public static Button Button(Transform parent, string name, string label, UiPlace place, Action operation, string operationName, Color color, UiIcon icon = UiIcon.None)
    {
        Button button = UiBuilder.Button(parent, name, icon == UiIcon.None ? label : "", place, operation, operationName, color);
        Label(button, label, icon, place);
        return button;
    }

    /// <summary>A back button in the top-left corner.</summary>
    /// <summary>
    /// The least height the menu screens need, in canvas units (their full 1920 across): a larger
    /// UI scale grows a menu only where the window is wide enough to give it more than that.
    /// </summary>
    public const float LeastCanvasHeight = 960f;

    /// <summary>Lets a menu screen's canvas follow the UI scale as far as its layout allows.</summary>
    public static GameObject FitUiScale(GameObject canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        canvas.GetComponent<Canvas>()!.MinimumHeight = LeastCanvasHeight;
        return canvas;
    }

    public static Button BackButton(Transform parent, string label, Component target, string operation) =>
        Button(parent, "BackButton", label, UiPlace.At(Anchors.TopLeft, new Vector2(36, -30), new Vector2(300, 90)), target, operation, MenuPalette.Back, UiIcon.ArrowLeft);

    /// <summary>A dimmed full screen with a centred card; the card is returned, the screen is its parent.</summary>
    public static Image Dialog(Transform parent, string name, string title, Vector2 size, Color? titleColour = null)
    {
        Image dim = UiBuilder.Blocker(parent, name, MenuPalette.Dim);
        Image card = UiBuilder.Panel(dim.Transform, "Card", UiPlace.Centered(size.X, size.Y), MenuPalette.Card, 36f);
        card.BorderWidth = 3f;
        card.GameObject.AddComponent<FitInCanvas>();
        card.BorderColor = MenuPalette.Title.WithAlpha(0.35f);
        UiBuilder.Text(card.Transform, "Title", title, 70, UiPlace.At(Anchors.Top, new Vector2(0, -36), new Vector2(size.X - 60, 100)), color: titleColour ?? MenuPalette.Title, bold: true);
        return card;
    }

    /// <summary>A short notice that floats over the screen (hidden until shown).</summary>
    public static Image Notice(Transform parent, string name, string text, float y = 0f, float width = 1000f)
    {
        Image notice = UiBuilder.Panel(parent, name, UiPlace.Centered(width, 150, 0, y), MenuPalette.Warn, 30f);
        notice.RaycastTarget = false;
        UiBuilder.Text(notice.Transform, "Text", text, 46, UiPlace.Stretch(20), color: MenuPalette.Text, bold: true).Wrap = true;
        notice.GameObject.SetActive(false);
        return notice;
    }

    /// <summary>Adds the click sound to a button, after its own operation.</summary>
    public static Button WithClick(this Button button, Component target, string clickOperation)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.Bind(target, clickOperation);
        return button;
    }

    private static void Label(Button button, string label, UiIcon icon, UiPlace place)
    {
        if (icon == UiIcon.None)
        {
            return;
        }

        float h = place.SizeDelta.Y > 0 ? place.SizeDelta.Y : ButtonHeight;
        UiBuilder.Icon(button.Transform, "Icon", UiPlace.At(Anchors.Left, new Vector2(h * 0.22f, 0), new Vector2(h * 0.56f, h * 0.56f)), icon, UiBuilder.ButtonTextColor);
        if (label.Length > 0)
        {
            UiBuilder.Text(button.Transform, "Label", label, Math.Max(12, (int)(h * 0.42f)), UiPlace.Stretch(h * 0.85f, 0, h * 0.2f, 0), TextAnchor.MiddleCenter, UiBuilder.ButtonTextColor, bold: true);
        }
    }
}
