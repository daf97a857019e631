using System.Numerics;

namespace Furlong.Game.Menus.Selection;

// Cards grow as the draggable view brings them to its middle.
public partial class LevelSelectionManagerNew
{
    /// <summary>Bound to the scroll view's value change: scales the content child nearest the view's position.</summary>
    public void OnScroll()
    {
        if (ScrollView?.Content is not { } content)
        {
            return;
        }

        int p = (int)(ScrollView.HorizontalNormalizedPosition * 1000f);
        if (!TryCardScale(p, MaxObjectSize, MinObjectSize, out int child, out float s) || child >= content.Transform.ChildCount)
        {
            return;
        }

        content.Transform.GetChild(child).LocalScale = new Vector3(s, s, 0f);
    }

    /// <summary>
    /// Which child grows and to what scale at scroll position <paramref name="p"/> (0 to 1000):
    /// each child peaks at <paramref name="max"/> at its stop (0, 250, 500, 750, 1000) and falls
    /// off towards <paramref name="min"/> between stops. False outside 0 to 1000.
    /// </summary>
    public static bool TryCardScale(int p, float max, float min, out int child, out float scale)
    {
        (child, scale) = p switch
        {
            >= 0 and <= 100 => (0, max - p / 100f),
            >= 101 and <= 250 => (1, min + (p - 100) / 150f),
            >= 251 and <= 350 => (1, max - (p - 250) / 100f),
            >= 351 and <= 500 => (2, min + (p - 350) / 150f),
            >= 501 and <= 600 => (2, max - (p - 500) / 100f),
            >= 601 and <= 750 => (3, min + (p - 600) / 150f),
            >= 751 and <= 850 => (3, max - (p - 750) / 100f),
            >= 851 and <= 1000 => (4, min + (p - 850) / 150f),
            _ => (-1, 0f),
        };
        return child >= 0;
    }
}
