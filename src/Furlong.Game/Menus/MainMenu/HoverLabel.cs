using Furlong.Engine.Core;
using Furlong.Engine.UI;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>
/// The name of an icon-only button, shown on a small plate above it while the pointer is over it
/// or the key focus is on it, so a round icon never has to be guessed.
/// </summary>
public class HoverLabel : Behaviour
{
    public Selectable? Control;
    public GameObject? Plate;

    /// <summary>Whether the label is up.</summary>
    public bool Showing => Plate is { ActiveSelf: true };

    protected override void Update()
    {
        if (Control is null || Plate is null)
        {
            return;
        }

        bool show = Control.IsInteractableNow && (Control.IsPointerInside || Control.IsFocused);
        if (show != Plate.ActiveSelf)
        {
            Plate.SetActive(show);
        }
    }

    /// <summary>Puts the name <paramref name="label"/> over <paramref name="button"/>, hidden until hovered or focused.</summary>
    public static HoverLabel Add(Selectable button, string label, Color plate, Color ink)
    {
        ArgumentNullException.ThrowIfNull(button);
        Image back = UiBuilder.Panel(button.Transform, "HoverLabel", UiPlace.At(Anchors.Top, new System.Numerics.Vector2(0, 56), new System.Numerics.Vector2(260, 56)), plate, 16f);
        back.RaycastTarget = false;
        Text text = UiBuilder.Text(back.Transform, "HoverText", label, 30, UiPlace.Fill, color: ink, bold: true);
        text.RaycastTarget = false;
        back.GameObject.SetActive(false);
        HoverLabel hover = button.GameObject.AddComponent<HoverLabel>();
        hover.Control = button;
        hover.Plate = back.GameObject;
        return hover;
    }
}
