using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Race.Hud;

/// <summary>
/// The high-contrast HUD: while the player's setting is on, the readouts' and hints' panels are
/// solid dark plates, their texts white with a thick black outline, and bar fills take their
/// own hue at full strength. The HUD's own colours are kept and come back when it is turned off.
/// The switch is watched through the settings' version, so a toggle shows in the same frame.
/// </summary>
public class HighContrastHud : Behaviour
{
    public const float OutlineWidth = 4f;

    private Text[] _texts = [];
    private Color[] _textColours = [];
    private Color[] _outlineColours = [];
    private float[] _outlineWidths = [];
    private Image[] _images = [];
    private Color[] _imageColours = [];
    private bool[] _isFill = [];
    private int _seenVersion = -1;

    /// <summary>True while the high-contrast colours are on the HUD.</summary>
    public bool Applied { get; private set; }

    /// <summary>Takes every text, panel and bar fill under <paramref name="roots"/>; buttons and icons keep their looks.</summary>
    public static HighContrastHud Attach(GameObject host, params GameObject?[] roots)
    {
        ArgumentNullException.ThrowIfNull(host);
        var texts = new List<Text>();
        var images = new List<Image>();
        foreach (GameObject? root in roots)
        {
            if (root is null)
            {
                continue;
            }

            root.GetComponentsInChildren(texts, includeInactive: true);
            root.GetComponentsInChildren(images, includeInactive: true);
        }

        images.RemoveAll(i => i.Icon != UiIcon.None || i.GetComponent<Selectable>() is not null);
        HighContrastHud hud = host.AddComponent<HighContrastHud>();
        hud._texts = texts.ToArray();
        hud._textColours = texts.ConvertAll(t => t.Color).ToArray();
        hud._outlineColours = texts.ConvertAll(t => t.OutlineColor).ToArray();
        hud._outlineWidths = texts.ConvertAll(t => t.OutlineWidth).ToArray();
        hud._images = images.ToArray();
        hud._imageColours = images.ConvertAll(i => i.Color).ToArray();

        // A bar's fill is the image inside a bar's backdrop (see UiBuilder.Bar).
        hud._isFill = images.ConvertAll(i => i.Transform.Parent?.GameObject.GetComponent<Image>() is not null && i.Name.EndsWith("Fill", StringComparison.Ordinal)).ToArray();
        return hud;
    }

    /// <summary>The colour's own hue at full saturation and brightness; greys stay as they are.</summary>
    public static Color Saturated(Color c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        float min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        float range = max - min;
        if (range < 0.02f)
        {
            return c with { A = 1f };
        }

        return new Color((c.R - min) / range, (c.G - min) / range, (c.B - min) / range, 1f);
    }

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        int version = Host.Settings.Version;
        if (version == _seenVersion)
        {
            return;
        }

        _seenVersion = version;
        bool on = Host.Settings.HighContrastHud;
        if (on != Applied || version == 0)
        {
            Apply(on);
        }
    }

    private void Apply(bool on)
    {
        Applied = on;
        for (int i = 0; i < _texts.Length; i++)
        {
            Text t = _texts[i];
            t.Color = on ? Color.White : _textColours[i];
            t.OutlineColor = on ? Color.Black : _outlineColours[i];
            t.OutlineWidth = on ? MathF.Max(OutlineWidth, _outlineWidths[i]) : _outlineWidths[i];
        }

        for (int i = 0; i < _images.Length; i++)
        {
            Color normal = _imageColours[i];
            _images[i].Color = !on ? normal : _isFill[i] ? Saturated(normal) : RacePalette.ContrastPlate;
        }
    }
}
