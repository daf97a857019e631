using Furlong.Engine.Core;

namespace Furlong.Game.Scenes.Menus;

/// <summary>The menus' colours: night-blue cards, warm gold titles, one colour per kind of button.</summary>
public static class MenuPalette
{
    public static readonly Color Screen = Color.FromHex(0x14202E);
    public static readonly Color ScreenGlow = Color.FromHex(0x1D3147);
    public static readonly Color Dim = new(0.03f, 0.05f, 0.08f, 0.72f);
    public static readonly Color Card = Color.FromHex(0x1E2A3A);
    public static readonly Color CardLight = Color.FromHex(0x2A3B52, 0.96f);
    public static readonly Color Band = Color.FromHex(0x0E1721, 0.78f);
    public static readonly Color Title = Color.FromHex(0xFFE08A);
    public static readonly Color Text = Color.FromHex(0xF4F1EA);
    public static readonly Color Muted = Color.FromHex(0xA9B6C6);

    /// <summary>Go on, play, ride.</summary>
    public static readonly Color Go = Color.FromHex(0x3DBE5C);

    /// <summary>The main choices.</summary>
    public static readonly Color Main = Color.FromHex(0xF2A81D);

    /// <summary>Side trips: store, modes, settings.</summary>
    public static readonly Color Side = Color.FromHex(0x5B8DEF);

    /// <summary>Back, close, no.</summary>
    public static readonly Color Back = Color.FromHex(0x6B7A8F);

    /// <summary>Leave, a warning.</summary>
    public static readonly Color Warn = Color.FromHex(0xE0574F);

    public static readonly Color Lock = Color.FromHex(0x0B1119, 0.82f);
    public static readonly Color Coin = Color.FromHex(0xFFC83D);
    public static readonly Color StatBack = new(0f, 0f, 0f, 0.45f);
    public static readonly Color Stat = Color.FromHex(0x6FD0FF);
}
