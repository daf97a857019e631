using EngineRenderer = Furlong.Engine.Rendering.Renderer;

namespace Furlong.Rendering;

/// <summary>One mesh part's cell (or a sprite) waiting to be drawn this frame, with its distance from the eye.</summary>
internal readonly record struct QueuedDraw(EngineRenderer Renderer, int Part, int Cell, float Distance);

/// <summary>
/// The draws of a frame, kept in a reused array and sorted by distance: solid ones nearest first
/// (the software renderer skips shading pixels already covered), see-through ones farthest first.
/// Insertion sort: the lists are short and nearly in order from frame to frame, and the library
/// sorts would allocate a comparison delegate on every call.
/// </summary>
internal sealed class DrawQueue
{
    private QueuedDraw[] _items = new QueuedDraw[256];

    public int Count { get; private set; }

    public QueuedDraw this[int index] => _items[index];

    public void Add(EngineRenderer renderer, int part, int cell, float distance)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[Count++] = new QueuedDraw(renderer, part, cell, distance);
    }

    /// <summary>Empties the queue, letting go of the renderers it held.</summary>
    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    public void SortNearestFirst() => Sort(farthestFirst: false);

    public void SortFarthestFirst() => Sort(farthestFirst: true);

    private void Sort(bool farthestFirst)
    {
        for (int i = 1; i < Count; i++)
        {
            QueuedDraw item = _items[i];
            int j = i - 1;
            while (j >= 0 && (farthestFirst ? _items[j].Distance < item.Distance : _items[j].Distance > item.Distance))
            {
                _items[j + 1] = _items[j];
                j--;
            }

            _items[j + 1] = item;
        }
    }
}
