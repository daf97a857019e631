using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Fx;

/// <summary>
/// A spectator's camera flash: its sprite lights for 0.1 s, then stays dark for 0.5 to 2.75 s
/// (one of ten steps of 0.25 s, drawn each time). Scaled time: the flashes stop while time does.
/// The player's reduced-motion setting keeps them dark.
/// </summary>
public class CamFlashBlinker : Behaviour
{
    public const float FlashLength = 0.1f;

    private SpriteRenderer? _sprite;

    protected override void Start()
    {
        _sprite = GetComponent<SpriteRenderer>();
        Invoke(nameof(OnRender), 0.1f);
    }

    public void OnRender()
    {
        // With reduced motion the flashes keep their timing (and their draws of the random source) unseen.
        _sprite!.Enabled = !PlayerSettings.Current.ReducedMotion;
        Invoke(nameof(OffRender), FlashLength);
    }

    public void OffRender()
    {
        _sprite!.Enabled = false;
        Invoke(nameof(OnRender), 0.5f + (0.25f * Rng.Range(0, 10)));
    }
}
