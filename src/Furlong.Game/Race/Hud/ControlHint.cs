using Furlong.Engine.Core;
using Furlong.Engine.Input;
using Furlong.Engine.UI;

namespace Furlong.Game.Race.Hud;

/// <summary>
/// Keeps a hint's control line in the words of the device in use and the player's keys. The
/// line is rebuilt only when the last device or the settings (the key bindings among them)
/// change, so a shown hint makes no garbage from frame to frame. On a gamepad the label keeps
/// the line in words while <see cref="Glyphs"/>, where there is one, draws it with the pad's
/// button glyphs in its place.
/// </summary>
public class ControlHint : Behaviour
{
    public Text? Label;
    public ControlHintKind Kind;
    public PadHintGlyphs? Glyphs;

    private InputDevice _shownDevice;
    private int _shownVersion = -1;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (Label is null)
        {
            return;
        }

        InputDevice device = Host.Input.LastDevice;
        int version = Host.Settings.Version;
        if (device == _shownDevice && version == _shownVersion)
        {
            return;
        }

        _shownDevice = device;
        _shownVersion = version;
        Label.Value = ControlHintText.For(Kind, device, Host.Settings);
        Glyphs?.Want(device == InputDevice.Gamepad ? ControlHintText.PadPieces(Kind, Host.Settings.PushMode) : null);
    }

    /// <summary>A hint line in <paramref name="parent"/>, kept up to date by its own <see cref="ControlHint"/>.</summary>
    public static Text Add(Transform parent, ControlHintKind kind, UiPlace place, int fontSize)
    {
        Text text = UiBuilder.Text(parent, "ControlHint", "", fontSize, place, bold: true);
        text.OutlineWidth = 2f;
        text.Wrap = true;
        ControlHint hint = text.GameObject.AddComponent<ControlHint>();
        hint.Label = text;
        hint.Kind = kind;
        PadHintGlyphs glyphs = text.GameObject.AddComponent<PadHintGlyphs>();
        glyphs.Label = text;
        hint.Glyphs = glyphs;
        return text;
    }
}
