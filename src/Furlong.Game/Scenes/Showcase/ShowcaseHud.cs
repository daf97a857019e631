using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.UI;

namespace Furlong.Game.Scenes.Showcase;

/// <summary>
/// The showcase's screen: a bar and a ring that fill and empty, a button that counts its clicks
/// in a text and clicks audibly, and a strip of cards that glides in on a scroll view.
/// </summary>
public sealed class ShowcaseHud : Behaviour
{
    public Image? Bar;
    public Image? Ring;
    public Text? Counter;
    public ScrollRect? Cards;
    public AudioSource? ClickSound;
    public int Clicks;

    protected override void Start()
    {
        if (Cards is not null)
        {
            // A push to the left at the start: the strip glides and slows to a stop.
            Cards.Velocity = new Vector2(-1400f, 0f);
        }
    }

    protected override void Update()
    {
        float t = Time.TimeSinceSceneStart;
        if (Bar is not null)
        {
            Bar.FillAmount = 0.5f + 0.5f * MathF.Sin(t * 0.8f);
        }

        if (Ring is not null)
        {
            Ring.FillAmount = t * 0.25f % 1f;
        }
    }

    /// <summary>Bound to the showcase button.</summary>
    public void OnShowcaseButtonClick()
    {
        Clicks++;
        if (Counter is not null)
        {
            Counter.Value = Clicks == 1 ? "Clicked once" : $"Clicked {Clicks} times";
        }

        ClickSound?.PlayOneShot(ClickSound.Clip);
    }
}
