using Furlong.Engine.Core;

namespace Furlong.Engine.Scenes;

internal interface ITrackedList
{
    void TryAdd(Component component);

    void RemoveDestroyed();
}

/// <summary>The components of one type in a scene, kept as they are added and destroyed.</summary>
internal sealed class TrackedList<T> : ITrackedList where T : class
{
    public List<T> Items { get; } = new();

    public void TryAdd(Component component)
    {
        if (component is T item)
        {
            Items.Add(item);
        }
    }

    public void RemoveDestroyed() => Items.RemoveAll(static x => ((Component)(object)x).IsDestroyed);
}
