using System.Collections;

namespace Furlong.Game.Placement;

/// <summary>A manager's placement rows by the name of the operation that places each; written as a collection initializer.</summary>
public sealed class PlacementTable : IEnumerable<PlacementRow>
{
    private readonly Dictionary<string, PlacementRow> _rows = new(StringComparer.Ordinal);
    private readonly List<PlacementRow> _ordered = [];

    public PlacementRow this[string name] => _rows[name];

    public void Add(string name, params PlacementStep[] steps)
    {
        var row = new PlacementRow(name, steps);
        _rows.Add(name, row);
        _ordered.Add(row);
    }

    public IEnumerator<PlacementRow> GetEnumerator() => _ordered.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
