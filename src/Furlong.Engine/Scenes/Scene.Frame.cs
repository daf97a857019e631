using Furlong.Engine.Core;
using Furlong.Engine.Hosting;

namespace Furlong.Engine.Scenes;

public sealed partial class Scene
{
    private readonly List<GameObject> _destroyQueue = new(16);
    private readonly List<Component> _componentDestroyQueue = new(4);
    private readonly List<GameObject> _destroyScratch = new(32);

    /// <summary>Start for every component made before this frame that is now enabled and active.</summary>
    internal void RunStarts()
    {
        int count = _startQueue.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = _startQueue[i];
            if (b.IsDestroyed)
            {
                b.QueuedForStart = false;
                continue;
            }

            if (!b.Live)
            {
                // Start waits until the component is first enabled on an active object.
                _startQueue[kept++] = b;
                continue;
            }

            b.QueuedForStart = false;
            b.Started = true;
            if ((b.Phases & Phases.Start) != 0)
            {
                Host.RunGuarded(b, static x => x.Start());
            }
        }

        // Components queued while starting (made in Start) keep their place for the next frame.
        int added = _startQueue.Count - count;
        for (int i = 0; i < added; i++)
        {
            _startQueue[kept + i] = _startQueue[count + i];
        }

        _startQueue.RemoveRange(kept + added, _startQueue.Count - kept - added);
    }

    internal void RunUpdate() => RunPhase<UpdateCall>(_update);

    internal void RunLateUpdate() => RunPhase<LateUpdateCall>(_lateUpdate);

    internal void RunGui() => RunPhase<GuiCall>(_gui);

    internal void DispatchApplicationPause(bool paused)
    {
        int count = _pauseListeners.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = _pauseListeners[i];
            if (b.Live && !b.IsDestroyed)
            {
                Host.RunGuarded(b, paused, static (x, p) => x.OnApplicationPause(p));
            }
        }
    }

    // The phase's method is called through a struct the JIT compiles a copy of this loop for, and
    // each call is guarded here as GameHost.RunGuarded guards it: hundreds of behaviours run a
    // phase every frame, and a shared delegate and a guard call per behaviour were a tenth of it.
    private void RunPhase<TCall>(List<Behaviour> list) where TCall : struct, IPhaseCall
    {
        GameHost host = Host;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = list[i];
            if (b.Started && b.Live && !b.IsDestroyed)
            {
                try
                {
                    default(TCall).Call(b);
                }
                catch (Exception e) when (!host.RethrowsComponentExceptions)
                {
                    host.ReportException(b, e);
                }
            }
        }
    }

    private interface IPhaseCall
    {
        void Call(Behaviour b);
    }

    private readonly struct UpdateCall : IPhaseCall
    {
        public void Call(Behaviour b) => b.Update();
    }

    private readonly struct LateUpdateCall : IPhaseCall
    {
        public void Call(Behaviour b) => b.LateUpdate();
    }

    private readonly struct GuiCall : IPhaseCall
    {
        public void Call(Behaviour b) => b.OnGui();
    }

    internal void QueueDestroy(GameObject obj)
    {
        if (!obj.IsDestroyed && !_destroyQueue.Contains(obj))
        {
            _destroyQueue.Add(obj);
        }
    }

    internal void QueueDestroy(Component component)
    {
        if (!component.IsDestroyed && !_componentDestroyQueue.Contains(component))
        {
            _componentDestroyQueue.Add(component);
        }
    }

    /// <summary>End of frame: destroys requested this frame take effect.</summary>
    internal void ProcessDestroys()
    {
        // Destroying may request more destroys (OnDestroy of one object destroying another): loop until quiet.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            for (int i = 0; i < _componentDestroyQueue.Count; i++)
            {
                DestroyComponentNow(_componentDestroyQueue[i]);
            }

            _componentDestroyQueue.Clear();
            for (int i = 0; i < _destroyQueue.Count; i++)
            {
                DestroyObjectNow(_destroyQueue[i]);
            }

            _destroyQueue.Clear();
        }

        if (_removedSomething)
        {
            Compact();
        }
    }

    /// <summary>Tears the whole scene down, as a scene load does.</summary>
    internal void Unload()
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            if (_objects[i].Transform.Parent is null)
            {
                DestroyObjectNow(_objects[i]);
            }
        }

        Compact();
        _objects.Clear();
        _startQueue.Clear();
        IsUnloaded = true;
    }

    private void DestroyObjectNow(GameObject root)
    {
        if (root.IsDestroyed)
        {
            return;
        }

        _destroyScratch.Clear();
        CollectTree(root.Transform, _destroyScratch);

        // Disable first (children before parents see themselves go), then destroy. Indexed
        // loops: a foreach over the read-only component list would box an enumerator per object.
        for (int o = 0; o < _destroyScratch.Count; o++)
        {
            IReadOnlyList<Component> disabling = _destroyScratch[o].Components;
            for (int i = 0; i < disabling.Count; i++)
            {
                if (disabling[i] is Behaviour b && b.Live)
                {
                    b.Live = false;
                    if ((b.Phases & Phases.OnDisable) != 0)
                    {
                        Host.RunGuarded(b, static x => x.OnDisable());
                    }
                }
            }
        }

        for (int o = 0; o < _destroyScratch.Count; o++)
        {
            GameObject obj = _destroyScratch[o];
            IReadOnlyList<Component> components = obj.Components;
            for (int i = 0; i < components.Count; i++)
            {
                MarkComponentDestroyed(components[i]);
            }

            obj.IsDestroyed = true;
        }

        root.Transform.SetParent(null, false);
        _removedSomething = true;
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed || component is Transform)
        {
            return;
        }

        if (component is Behaviour b && b.Live)
        {
            b.Live = false;
            if ((b.Phases & Phases.OnDisable) != 0)
            {
                Host.RunGuarded(b, static x => x.OnDisable());
            }
        }

        MarkComponentDestroyed(component);
        component.GameObject.RemoveComponent(component);
        _removedSomething = true;
    }

    private void MarkComponentDestroyed(Component component)
    {
        if (component is Behaviour b)
        {
            if (b.Awoken && (b.Phases & Phases.OnDestroy) != 0)
            {
                Host.RunGuarded(b, static x => x.OnDestroy());
            }

            Host.Scheduler.CancelAll(b);
        }

        component.IsDestroyed = true;
        component.OnRemoved();
    }

    private static void CollectTree(Transform t, List<GameObject> into)
    {
        into.Add(t.GameObject);
        for (int i = 0; i < t.ChildCount; i++)
        {
            CollectTree(t.GetChild(i), into);
        }
    }

    private void Compact()
    {
        _removedSomething = false;
        _objects.RemoveAll(static o => o.IsDestroyed);
        _behaviours.RemoveAll(static b => b.IsDestroyed);
        _update.RemoveAll(static b => b.IsDestroyed);
        _lateUpdate.RemoveAll(static b => b.IsDestroyed);
        _gui.RemoveAll(static b => b.IsDestroyed);
        _pauseListeners.RemoveAll(static b => b.IsDestroyed);
        for (int i = 0; i < _trackedLists.Count; i++)
        {
            _trackedLists[i].RemoveDestroyed();
        }
    }
}
