using System.Globalization;
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Content.Models;

namespace Furlong.Game.Scenes.Menus;

/// <summary>
/// What each mount is like in a race, as the mount controller sets it up: its top speed, its top
/// speed while pushing and the speed it starts the race with; and the panel that shows them.
/// </summary>
public static class MountStats
{
    // Mount index 1 to 6 (index 0 unused).
    public static readonly float[] TopSpeed = [0f, 50.3f, 50.8f, 51f, 51.5f, 52f, 52.5f];
    public static readonly float[] PushSpeed = [0f, 53f, 56f, 60f, 65f, 68f, 70f];
    public static readonly float[] StartSpeed = [0f, 14f, 14f, 16f, 18f, 20f, 22f];

    public static string NameOf(int mount) => HorseLooks.PlayerMount(mount).Name.ToUpperInvariant();

    /// <summary>A card with the mount's name and three bars (hidden or shown by the caller).</summary>
    public static GameObject Panel(Transform parent, string name, int mount, UiPlace place)
    {
        Image card = UiBuilder.Panel(parent, name, place, MenuPalette.Card, 28f);
        card.RaycastTarget = false;
        UiBuilder.Text(card.Transform, "MountName", NameOf(mount), 56, UiPlace.At(Anchors.Top, new Vector2(0, -20), new Vector2(place.SizeDelta.X - 40, 80)), color: MenuPalette.Title, bold: true);
        Bar(card.Transform, 0, "TOP SPEED", TopSpeed[mount], 49f, 53f);
        Bar(card.Transform, 1, "PUSH SPEED", PushSpeed[mount], 50f, 71f);
        Bar(card.Transform, 2, "QUICK START", StartSpeed[mount], 10f, 23f);
        return card.GameObject;
    }

    private static void Bar(Transform card, int row, string label, float value, float low, float high)
    {
        float y = -120 - row * 86;
        UiBuilder.Text(card, "Label" + row, label, 32, UiPlace.At(Anchors.TopLeft, new Vector2(30, y), new Vector2(250, 40)), TextAnchor.MiddleLeft, MenuPalette.Muted, bold: true);
        Image fill = UiBuilder.Bar(card, "Bar" + row, UiPlace.At(Anchors.TopLeft, new Vector2(30, y - 42), new Vector2(340, 30)), MenuPalette.StatBack, MenuPalette.Stat);
        fill.FillAmount = Math.Clamp((value - low) / (high - low), 0.05f, 1f);
        UiBuilder.Text(card, "Value" + row, value.ToString("0.#", CultureInfo.InvariantCulture), 34, UiPlace.At(Anchors.TopLeft, new Vector2(384, y - 36), new Vector2(100, 40)),
            TextAnchor.MiddleLeft, MenuPalette.Text, bold: true);
    }
}
