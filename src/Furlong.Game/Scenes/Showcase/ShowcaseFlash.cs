/*
 * Blinks a sprite without an Update: Start darkens it and schedules On, then On and Off each
 * schedule the other by name.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Scenes.Showcase;

/// <summary>A spectator's camera flash: its sprite lights for a tenth of a second at random moments.</summary>
public sealed class ShowcaseFlash : Behaviour
{
    private SpriteRenderer? _sprite;

    protected override void Start()
    {
        _sprite = GetComponent<SpriteRenderer>();
        if (_sprite is not null)
        {
            _sprite.Enabled = false;
        }

        // A random first wait keeps flashes that start together from lighting in step.
        Invoke(nameof(On), Rng.Range(0.2f, 2.5f));
    }

    public void On()
    {
        if (_sprite is not null)
        {
            _sprite.Enabled = true;
        }

        Invoke(nameof(Off), 0.1f);
    }

    public void Off()
    {
        if (_sprite is not null)
        {
            _sprite.Enabled = false;
        }

        // With the 0.1 seconds lit, flashes begin 0.6 to 2.85 seconds apart.
        Invoke(nameof(On), Rng.Range(0.5f, 2.75f));
    }
}
