/*
 * Draws text components and immediate-mode labels through one shared path. DrawText and DrawLabels
 * each skip what would not show, fetch a cached layout measured in ems, pick a face for the pixel
 * size and hand both to DrawLines, which aligns the lines and paints them. Component boxes are
 * scaled and flipped to y down first, while label rects are used as screen pixels directly.
 */
using System.Numerics;
using Furlong.Engine.UI;
using Furlong.Rendering.Ui;
using Raylib_cs;
using EngineColor = Furlong.Engine.Core.Color;
using RlColor = Raylib_cs.Color;
using UiText = Furlong.Engine.UI.Text;

namespace Furlong.Rendering;

public sealed partial class UiRenderer
{
    private void DrawText(UiText text, in UiNode node)
    {
        // A colour too faint for a level of alpha draws nothing (its outline is fainter still).
        if (text.Value.Length == 0 || !Shows(text.DrawColor))
        {
            return;
        }

        float fontPx = text.FontSize * _scale * node.ScaleMagnitude;
        // Besides skipping unreadable text, this stops a zero font size before the division below.
        if (fontPx < 1f)
        {
            return;
        }

        FontFace layoutFace = _fonts.Layout(text.Bold);
        // Node width and font size are both unscaled here, so the canvas scale does not affect
        // wrapping: width 300 at size 24 wraps at 12.5 em.
        float wrapEm = text.Wrap ? node.Local.Width / text.FontSize : float.PositiveInfinity;
        TextLayout layout = _texts.For(text, layoutFace, wrapEm, _frame);
        Rectangle box = ToScreen(node.WorldRect.Scaled(_scale));
        float outlinePx = text.OutlineWidth > 0f ? MathF.Max(1f, text.OutlineWidth * _scale * node.ScaleMagnitude) : 0f;
        // Multiplying by the text's alpha makes the outline fade together with the text.
        EngineColor outline = text.OutlineColor * new EngineColor(1, 1, 1, text.DrawColor.A);
        DrawLines(layout, _fonts.Pick(text.Bold, fontPx, layout), box, fontPx, text.LineSpacing, text.Alignment, ToRl(text.DrawColor), outlinePx, ToRl(outline));
    }

    private void DrawLabels(IReadOnlyList<GuiLabel> labels)
    {
        for (int i = 0; i < labels.Count; i++)
        {
            GuiLabel label = labels[i];
            GuiStyle style = label.Style;
            // The size check also guards the division that gives the wrap width.
            if (label.Text.Length == 0 || style.FontSize <= 0 || !Shows(style.Color))
            {
                continue;
            }

            TextLayout layout = _texts.For(label.Text, _fonts.Layout(style.Bold), label.Rect.Width / style.FontSize, _frame);
            var box = new Rectangle(label.Rect.X, label.Rect.Y, label.Rect.Width, label.Rect.Height);
            DrawLines(layout, _fonts.Pick(style.Bold, style.FontSize, layout), box, style.FontSize, 1f, style.Alignment, ToRl(style.Color),
                style.OutlineWidth, ToRl(style.OutlineColor * new EngineColor(1, 1, 1, style.Color.A)));
        }
    }

    /// <summary>The bytes of a line up to its terminating zero.</summary>
    private static int LineLength(byte[] bytes, int from)
    {
        int end = Array.IndexOf(bytes, (byte)0, from);
        // Without a zero, the line runs to the end of the array.
        return (end < 0 ? bytes.Length : end) - from;
    }

    /// <summary>Draws laid-out lines in a screen box (y down), aligned, on whole pixels for crisp glyphs.</summary>
    private void DrawLines(TextLayout layout, FontFace face, Rectangle box, float fontPx, float lineSpacing, TextAnchor alignment,
        RlColor color, float outlinePx, RlColor outlineColor)
    {
        int lines = layout.LineCount;
        float advance = fontPx * lineSpacing;
        // The first line takes one font height and each later one an advance: three lines at 20
        // pixels with spacing 1.5 give 20 + 2 * 30 = 80.
        float height = fontPx + ((lines - 1) * advance);
        // Relies on TextAnchor numbering its values row by row from the top left: 5 gives row 1,
        // column 2, which is middle right.
        int row = (int)alignment / 3;
        int column = (int)alignment % 3;
        float top = row switch
        {
            0 => box.Y,
            1 => box.Y + ((box.Height - height) * 0.5f),
            _ => box.Y + box.Height - height,
        };
        float spacing = face.SpacingEm * fontPx;
        for (int line = 0; line < lines; line++)
        {
            // Each line is aligned by its own width, so centred and right-aligned lines start at
            // different x positions.
            float width = layout.LineWidthEm(line) * fontPx;
            float left = column switch
            {
                0 => box.X,
                1 => box.X + ((box.Width - width) * 0.5f),
                _ => box.X + box.Width - width,
            };
            // Rounding happens per line from the exact offset, so errors do not build up down the
            // block.
            var at = new Vector2(MathF.Round(left), MathF.Round(top + (line * advance)));
            int offset = layout.LineByteOffset(line);

            // The layout ends every line with a zero, which raylib's own drawing needs.
            ReadOnlySpan<byte> utf8 = layout.Bytes.AsSpan(offset, LineLength(layout.Bytes, offset));
            _painter.Line(face, utf8, at, fontPx, spacing, color, outlinePx, outlineColor);
            TextLines++;
            TextObserver?.Text(face.Font, utf8, at, fontPx, spacing, color);
        }
    }

}
