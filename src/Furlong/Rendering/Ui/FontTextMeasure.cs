using Furlong.Engine.UI;

namespace Furlong.Rendering.Ui;

/// <summary>Text widths from the loaded fonts, exactly as <see cref="TextLayout"/> measures a line (each glyph's advance and the spacing between glyphs).</summary>
internal sealed class FontTextMeasure(FontCache fonts) : ITextMeasure
{
    public float WidthEm(string text, bool bold)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!fonts.IsLoaded)
        {
            return EstimatedTextMeasure.Instance.WidthEm(text, bold);
        }

        FontFace face = fonts.Layout(bold);
        float spacing = face.SpacingEm;
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }

            width += face.AdvanceEm(cp) + spacing;
        }

        return MathF.Max(0f, width - spacing);
    }
}
