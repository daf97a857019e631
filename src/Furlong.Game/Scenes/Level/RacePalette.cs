/*
 * Gives the race's HUD, cards and result screens one shared set of colours, so changing a field
 * here recolours each place that reads it.
 */
using Furlong.Engine.Core;

namespace Furlong.Game.Scenes.Level;

/// <summary>Colours of the race screens.</summary>
public static class RacePalette
{
    /// <summary>
    /// Alpha 0.72 lets 28% of the race show through behind a card.
    /// </summary>
    public static readonly Color Backdrop = new(0.05f, 0.06f, 0.09f, 0.72f);
    public static readonly Color Card = Color.FromHex(0x1E2A3A);
    public static readonly Color BarBack = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Stamina = Color.FromHex(0x46C35A);
    public static readonly Color Title = Color.FromHex(0xFFE08A);
    public static readonly Color Win = Color.FromHex(0x7CFF6B);
    public static readonly Color Lose = Color.FromHex(0xFF6B6B);
    public static readonly Color PushArea = new(1f, 1f, 1f, 0.16f);
    /// <summary>
    /// The shop card dims this with WithAlpha, to 0.8 or 0.7, for its quieter lines.
    /// </summary>
    public static readonly Color Hint = Color.FromHex(0xFFFFFF);
    public static readonly Color HintBack = new(0f, 0f, 0f, 0.5f);
    public static readonly Color SecondaryButton = Color.FromHex(0x5B8DEF);

    /// <summary>The high-contrast HUD's solid plate behind readouts and hints.</summary>
    public static readonly Color ContrastPlate = new(0.02f, 0.02f, 0.03f, 1f);
}
