namespace Furlong.Engine.UI;

/// <summary>How wide a line of text is drawn, in em (multiples of the font size), as the screen's fonts lay it out.</summary>
public interface ITextMeasure
{
    /// <summary>The width of <paramref name="text"/> on one line, in em; 0 for an empty text.</summary>
    float WidthEm(string text, bool bold);
}
