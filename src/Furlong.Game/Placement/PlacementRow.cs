namespace Furlong.Game.Placement;

/// <summary>A named group of placement steps, placed in order: what one of a manager's lap operations puts out.</summary>
public sealed class PlacementRow(string name, PlacementStep[] steps)
{
    /// <summary>The operation that places the row (PlaceLap2Fuell, ...).</summary>
    public string Name { get; } = name;

    public IReadOnlyList<PlacementStep> Steps { get; } = steps;

    public int Items
    {
        get
        {
            int items = 0;
            foreach (PlacementStep step in Steps)
            {
                items += step.Items;
            }

            return items;
        }
    }
}
