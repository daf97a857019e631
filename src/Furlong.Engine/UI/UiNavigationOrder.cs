namespace Furlong.Engine.UI;

/// <summary>Reading order for Tab and for wrapping round: navigation order, then top to bottom, then left to right.</summary>
internal sealed class UiNavigationOrder : IComparer<UiNavigationEntry>
{
    public static readonly UiNavigationOrder Instance = new();

    // Rows closer than this (pixels) count as one row, so a row of buttons reads left to right.
    private const float RowTolerance = 8f;

    public int Compare(UiNavigationEntry a, UiNavigationEntry b)
    {
        int order = a.Control.NavigationOrder.CompareTo(b.Control.NavigationOrder);
        if (order != 0)
        {
            return order;
        }

        if (MathF.Abs(a.Centre.Y - b.Centre.Y) > RowTolerance)
        {
            return b.Centre.Y.CompareTo(a.Centre.Y);
        }

        return a.Centre.X.CompareTo(b.Centre.X);
    }
}
