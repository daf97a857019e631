using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Input;
using Furlong.Engine.UI;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Race.Hud;

/// <summary>
/// Fades the push area's panel out once the player pushes with a key or a pad, who has no use for
/// a place on the screen to hold, and back in when they touch or use the mouse again. The fade
/// multiplies whatever colours the panel has (the high-contrast HUD changes them), so it never
/// fights another component over them; a colour set by someone else becomes the new base.
/// </summary>
public class PushAreaFade : Behaviour
{
    /// <summary>Real seconds for a full fade either way.</summary>
    public const float FadeSeconds = 0.5f;

    public Graphic[] Graphics = [];

    private Color[] _base = [];
    private Color[] _written = [];
    private bool _keyPushed;

    /// <summary>1 shown, 0 gone.</summary>
    public float Shown { get; private set; } = 1f;

    protected override void Start()
    {
        _base = new Color[Graphics.Length];
        _written = new Color[Graphics.Length];
        for (int i = 0; i < Graphics.Length; i++)
        {
            _base[i] = Graphics[i].Color;
            _written[i] = _base[i];
        }
    }

    protected override void Update()
    {
        InputDevice device = Host.Input.LastDevice;
        bool pointer = device is InputDevice.Mouse or InputDevice.Touch;
        if (pointer)
        {
            _keyPushed = false;
        }
        else if (PlayerCarAI_CS.instance is { PUSH: true })
        {
            _keyPushed = true;
        }

        float target = _keyPushed ? 0f : 1f;
        float step = Time.UnscaledDeltaTime / FadeSeconds;
        float shown = target > Shown ? MathF.Min(target, Shown + step) : MathF.Max(target, Shown - step);
        for (int i = 0; i < Graphics.Length && i < _base.Length; i++)
        {
            Graphic g = Graphics[i];
            if (g.Color != _written[i])
            {
                _base[i] = g.Color;
            }
            else if (shown == Shown)
            {
                continue;
            }

            _written[i] = _base[i].WithAlpha(_base[i].A * shown);
            g.Color = _written[i];
        }

        Shown = shown;
    }
}
