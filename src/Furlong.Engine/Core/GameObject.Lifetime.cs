using System.Numerics;
using Furlong.Engine.Hosting;

namespace Furlong.Engine.Core;

public sealed partial class GameObject
{
    /// <summary>A copy of a template's whole tree at the root of the running scene, where the template is in the world.</summary>
    public static GameObject Instantiate(GameObject template) =>
        ObjectCloner.Clone(template, template.Transform.Position, template.Transform.Rotation, null);

    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation) =>
        ObjectCloner.Clone(template, position, rotation, null);

    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform parent) =>
        ObjectCloner.Clone(template, position, rotation, parent);

    /// <summary>Removes the object and its children at the end of the frame (or after <paramref name="delay"/> scaled seconds).</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed || obj.Scene is null)
        {
            return;
        }

        if (delay > 0f)
        {
            GameHost.Current.Scheduler.DestroyLater(obj, null, delay);
            return;
        }

        obj.Scene.QueueDestroy(obj);
    }

    /// <summary>Removes one component at the end of the frame (or after a delay). Transforms cannot be removed.</summary>
    public static void Destroy(Component? component, float delay = 0f)
    {
        if (component is null || component.IsDestroyed || !component.HasGameObject || component.GameObject.Scene is null)
        {
            return;
        }

        if (delay > 0f)
        {
            GameHost.Current.Scheduler.DestroyLater(component.GameObject, component, delay);
            return;
        }

        component.GameObject.Scene.QueueDestroy(component);
    }

    /// <summary>Calls the parameterless method <paramref name="methodName"/> on every component of this object that has one; none is fine.</summary>
    public void SendMessage(string methodName)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            Component c = _components[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            Action<object>? call = Timing.MethodCache.Get(c.GetType(), methodName);
            if (call is null)
            {
                continue;
            }

            if (c is Behaviour b)
            {
                GameHost.Current.RunGuarded(b, call);
            }
            else
            {
                call(c);
            }
        }
    }

    /// <summary>As <see cref="SendMessage"/>, on this object and all its descendants.</summary>
    public void BroadcastMessage(string methodName)
    {
        SendMessage(methodName);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.BroadcastMessage(methodName);
        }
    }
}
