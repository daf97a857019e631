using Furlong.Engine.Hosting;

namespace Furlong.Engine.Core;

/// <summary>
/// Carries a delayed destroy: a hidden behaviour on the doomed object that schedules its own
/// destroy, so the delay runs in scaled time and ends with the scene like any scheduled call.
/// </summary>
internal sealed class DelayedDestroyer : Behaviour
{
    private Component? _component;

    internal static void Schedule(GameObject obj, Component? component, float delay)
    {
        var carrier = new DelayedDestroyer { _component = component };
        obj.AddComponent(carrier);
        GameHost.Current.Scheduler.Invoke(carrier, nameof(Fire), delay);
    }

    private void Fire()
    {
        if (_component is not null)
        {
            GameObject.Destroy(_component);
            GameObject.Destroy(this);
        }
        else
        {
            GameObject.Destroy(GameObject);
        }
    }
}
