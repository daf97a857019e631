using Furlong.Engine.Scenes;

namespace Furlong.Engine.UI;

/// <summary>The canvases of a scene from bottom to top: by sort order, then by creation order.</summary>
public static class CanvasOrder
{
    /// <summary>Fills <paramref name="into"/> (cleared first) with the scene's canvases, lowest first. Allocates nothing once the list has grown.</summary>
    public static void Collect(Scene scene, List<Canvas> into)
    {
        into.Clear();
        IReadOnlyList<Canvas> all = scene.Tracked<Canvas>();
        for (int i = 0; i < all.Count; i++)
        {
            Canvas c = all[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            // Insertion sort keeps creation order among equal sort orders (and the list is short).
            int at = into.Count;
            while (at > 0 && into[at - 1].SortOrder > c.SortOrder)
            {
                at--;
            }

            into.Insert(at, c);
        }
    }
}
