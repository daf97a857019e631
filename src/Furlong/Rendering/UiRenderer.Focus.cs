using Furlong.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineRect = Furlong.Engine.UI.Rect;

namespace Furlong.Rendering;

// The key focus: a bright double ring a little outside the focused control, thick enough to
// read at 800×600 and thin enough not to cover a neighbour at 4K.
public sealed partial class UiRenderer
{
    private static readonly Raylib_cs.Color s_ringOuter = new(20, 20, 28, 230);
    private static readonly Raylib_cs.Color s_ringInner = new(255, 236, 120, 255);

    private void DrawFocusRing(UiSystem? ui)
    {
        if (ui is null || !ui.FocusVisible || ui.Focused is not { } focused)
        {
            return;
        }

        EngineRect r = ui.PixelRectOf(focused);
        float unit = MathF.Max(2f, MathF.Min(_width, _height) / 270f);
        float gap = unit * 1.5f;
        var box = new Rectangle(r.X - gap, _height - (r.Y + r.Height) - gap, r.Width + (gap * 2), r.Height + (gap * 2));
        DrawRectangleRoundedLinesEx(new Rectangle(box.X - unit, box.Y - unit, box.Width + (unit * 2), box.Height + (unit * 2)), 0.25f, 8, unit, s_ringOuter);
        DrawRectangleRoundedLinesEx(box, 0.25f, 8, unit * 1.2f, s_ringInner);
    }
}
