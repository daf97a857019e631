using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Mathematics;
using Furlong.Engine.UI;
using Furlong.Game.Menus.MainMenu;

namespace Furlong.Game.Menus.Selection;

/// <summary>
/// Keeps the level screen's ribbon of races and its cards together: when the cards are paged the
/// ribbon glides to the card's stop, and when the player drags the ribbon to another stop the
/// cards page there, one arrow press at a time, so the Next button follows its usual rules.
/// Cards 1 to 5 have stops 0, 0.25, 0.5, 0.75 and 1; card 6 shares the last.
/// </summary>
public class LevelRibbon : Behaviour
{
    public LevelSelectionManagerNew? Cards;
    public ScrollRect? Ribbon;
    public Scrollbar? Bar;

    /// <summary>Settles the bar on its stops while the ribbon is left alone.</summary>
    public ScrollManager? Stops;

    private bool _dragged;

    protected override void Update()
    {
        if (Cards is null || Ribbon is null || Bar is null)
        {
            return;
        }

        if (Ribbon.IsDragging)
        {
            _dragged = true;
            SetStops(true);
            return;
        }

        int card = Cards.MissionAtDisplay;
        if (_dragged)
        {
            FollowDrag(card);
            return;
        }

        float target = StopOf(card);
        float v = Bar.Value;
        if (MathF.Abs(v - target) < 0.001f)
        {
            SetStops(true);
            return;
        }

        // The ribbon glides to the card on its own; the stops would pull it back meanwhile.
        SetStops(false);
        Ribbon.StopMovement();
        Bar.Value = MathF.Abs(v - target) < 0.002f ? target : Mathf.Lerp(v, target, Time.UnscaledDeltaTime * 8f);
    }

    /// <summary>The bar's stop for a card.</summary>
    public static float StopOf(int card) => Math.Clamp(card - 1, 0, 4) / 4f;

    // Once the dragged ribbon has come to rest on a stop, page the cards toward it.
    private void FollowDrag(int card)
    {
        if (MathF.Abs(Ribbon!.Velocity.X) > 5f || !ScrollManager.TryStop(Bar!.Value, out float stop) && Bar.Value != 0f)
        {
            return;
        }

        float settled = Bar.Value == 0f ? 0f : stop;
        if (MathF.Abs(Bar.Value - settled) > 0.01f)
        {
            return;
        }

        int wanted = (int)MathF.Round(settled * 4f) + 1;
        int shown = Math.Min(card, 5);
        if (wanted > shown)
        {
            Cards!.onRightNavigation();
        }
        else if (wanted < shown)
        {
            Cards!.onLeftNavigation();
        }
        else
        {
            _dragged = false;
        }
    }

    private void SetStops(bool on)
    {
        if (Stops is not null)
        {
            Stops.Enabled = on;
        }
    }
}
