using Furlong.Engine.Core;

namespace Furlong.Engine.UI;

/// <summary>How an overlay label is drawn. Sizes are in window pixels.</summary>
public sealed class GuiStyle
{
    /// <summary>White 16-pixel text at the rect's upper left, with a thin dark outline so it reads over any scene.</summary>
    public static readonly GuiStyle Default = new();

    public int FontSize { get; init; } = 16;

    public Color Color { get; init; } = Color.White;

    public TextAnchor Alignment { get; init; } = TextAnchor.UpperLeft;

    public bool Bold { get; init; }

    public Color OutlineColor { get; init; } = new(0, 0, 0, 0.8f);

    public float OutlineWidth { get; init; } = 1f;
}
