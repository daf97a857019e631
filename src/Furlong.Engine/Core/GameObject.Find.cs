using Furlong.Engine.Hosting;

namespace Furlong.Engine.Core;

public sealed partial class GameObject
{
    /// <summary>The first active object of the running scene with this name, or null.</summary>
    public static GameObject? Find(string objectName)
    {
        IReadOnlyList<GameObject> objects = GameHost.Current.Scenes.SceneForNewObjects.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject o = objects[i];
            if (o.ActiveInHierarchy && !o.IsDestroyed && o.Name == objectName)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>The first active object of the running scene with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tagName)
    {
        IReadOnlyList<GameObject> objects = GameHost.Current.Scenes.SceneForNewObjects.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject o = objects[i];
            if (o.ActiveInHierarchy && !o.IsDestroyed && o.CompareTag(tagName))
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Every active object of the running scene with this tag.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tagName)
    {
        var found = new List<GameObject>();
        IReadOnlyList<GameObject> objects = GameHost.Current.Scenes.SceneForNewObjects.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject o = objects[i];
            if (o.ActiveInHierarchy && !o.IsDestroyed && o.CompareTag(tagName))
            {
                found.Add(o);
            }
        }

        return found.ToArray();
    }

    /// <summary>The first component of type T on any active object of the running scene.</summary>
    public static T? FindObjectOfType<T>() where T : class
    {
        IReadOnlyList<GameObject> objects = GameHost.Current.Scenes.SceneForNewObjects.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject o = objects[i];
            if (o.ActiveInHierarchy && !o.IsDestroyed && o.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
