using Furlong.Engine.Core;
using Furlong.Engine.Hosting;

namespace Furlong.Engine.Timing;

/// <summary>
/// Delayed and repeated calls of a component's own method by name, in scaled scene time: they
/// wait while the time scale is 0. They keep running while their object is inactive or the
/// component disabled, and end with the component, its object or the scene.
/// Due calls run after Update, by due time and then by the order they were scheduled.
/// A negative delay counts as none. A delay that is not a finite number (of a call or of a delayed
/// destroy) is a fault of the caller: it is logged and counts as none too, so the step the game waits for still comes, where a call
/// that never ran would leave a race without its result screen.
/// </summary>
public sealed class Scheduler
{
    private readonly GameHost _host;
    // Room for what a race keeps scheduled at once. A bend asks for its second hoof-scrape
    // sound every frame, half a second ahead, so some thirty calls wait at a time: made up front,
    // the first bend of a program's first race takes them from the pool instead of allocating.
    private const int ReadyCalls = 64;

    private readonly List<ScheduledCall> _calls = new(2 * ReadyCalls);
    private readonly List<ScheduledCall> _due = new(ReadyCalls);
    private readonly Stack<ScheduledCall> _pool = new(2 * ReadyCalls);
    private long _sequence;

    // No waiting call is due before this scene time (a bound: a cancelled call may have set it).
    private double _earliest = double.PositiveInfinity;

    internal Scheduler(GameHost host)
    {
        _host = host;
        for (int i = 0; i < ReadyCalls; i++)
        {
            _pool.Push(new ScheduledCall());
        }
    }

    public int Count => _calls.Count;

    public void Invoke(Behaviour target, string methodName, float delay) => Add(target, methodName, delay, 0f, repeating: false);

    public void InvokeRepeating(Behaviour target, string methodName, float delay, float rate)
    {
        if (!(rate > 0f))
        {
            _host.Log.Write(Logging.LogLevel.Error, $"InvokeRepeating {methodName} on {target}: the repeat rate must be above 0 (was {rate}); it runs once.");
            Add(target, methodName, delay, 0f, repeating: false);
            return;
        }

        Add(target, methodName, delay, rate, repeating: true);
    }

    public void CancelAll(Behaviour target)
    {
        for (int i = _calls.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_calls[i].Target, target))
            {
                Release(i);
            }
        }
    }

    public void Cancel(Behaviour target, string methodName)
    {
        for (int i = _calls.Count - 1; i >= 0; i--)
        {
            ScheduledCall call = _calls[i];
            if (ReferenceEquals(call.Target, target) && call.MethodName == methodName)
            {
                Release(i);
            }
        }
    }

    public bool IsInvoking(Behaviour target, string methodName)
    {
        foreach (ScheduledCall call in _calls)
        {
            if (ReferenceEquals(call.Target, target) && call.MethodName == methodName)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsInvoking(Behaviour target)
    {
        foreach (ScheduledCall call in _calls)
        {
            if (ReferenceEquals(call.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs every call due by <paramref name="now"/>. Calls scheduled while running wait for the next frame.</summary>
    internal void RunDue(double now)
    {
        _due.Clear();
        if (now + 1e-7 < _earliest)
        {
            // Nothing waiting is due yet: most frames, with dozens of calls waiting.
            return;
        }

        double earliest = double.PositiveInfinity;
        foreach (ScheduledCall call in _calls)
        {
            if (call.Due <= now + 1e-7)
            {
                _due.Add(call);
            }
            else
            {
                earliest = Math.Min(earliest, call.Due);
            }
        }

        // Calls made while these run, and repeating ones put back, lower it again as they are due.
        _earliest = earliest;
        if (_due.Count == 0)
        {
            return;
        }

        if (_due.Count > 1)
        {
            _due.Sort(ScheduledCall.DueOrder);
        }

        long generation = ++_runGeneration;
        foreach (ScheduledCall call in _due)
        {
            call.RunGeneration = generation;
        }

        for (int i = 0; i < _due.Count; i++)
        {
            ScheduledCall call = _due[i];
            if (call.RunGeneration != generation)
            {
                // Cancelled (and maybe reused) by an earlier call in this batch: a release clears the mark.
                continue;
            }

            if (call.Doomed is { } doomed)
            {
                Component? part = call.DoomedPart;
                Release(_calls.IndexOf(call));
                if (part is not null)
                {
                    GameObject.Destroy(part);
                }
                else
                {
                    GameObject.Destroy(doomed);
                }

                continue;
            }

            Behaviour target = call.Target!;
            Action<object> action = call.Action;
            if (call.Repeating)
            {
                call.Due += call.Rate;
                if (call.Due <= now)
                {
                    // Never run a repeating call more than once per frame.
                    call.Due = now + call.Rate;
                }

                _earliest = Math.Min(_earliest, call.Due);
            }
            else
            {
                Release(_calls.IndexOf(call));
            }

            _host.RunGuarded(target, action);
        }

        _due.Clear();
    }

    internal void Clear()
    {
        for (int i = _calls.Count - 1; i >= 0; i--)
        {
            Release(i);
        }
    }

    private long _runGeneration;

    /// <summary>
    /// Destroys <paramref name="component"/> (or, without one, <paramref name="obj"/>) after
    /// <paramref name="delay"/> scaled seconds, among the scheduled calls due then. Pooled like
    /// every call, so a pick-up that lingers a moment before it goes costs no garbage.
    /// </summary>
    internal void DestroyLater(GameObject obj, Component? component, float delay)
    {
        if (!float.IsFinite(delay))
        {
            _host.Log.Write(Logging.LogLevel.Error, $"{obj.Name}: the delay before its destroy must be a finite number of seconds (was {delay}); it goes without one.");
            delay = 0f;
        }

        ScheduledCall call = _pool.Count > 0 ? _pool.Pop() : new ScheduledCall();
        call.Target = null;
        call.Doomed = obj;
        call.DoomedPart = component;
        call.MethodName = "";
        call.Action = null!;
        call.Due = _host.Clock.SceneTime + Math.Max(0f, delay);
        _earliest = Math.Min(_earliest, call.Due);
        call.Rate = 0f;
        call.Repeating = false;
        call.Sequence = ++_sequence;
        call.RunGeneration = 0;
        _calls.Add(call);
    }

    private void Add(Behaviour target, string methodName, float delay, float rate, bool repeating)
    {
        Action<object>? action = MethodCache.Get(target.GetType(), methodName);
        if (action is null)
        {
            _host.Log.Write(Logging.LogLevel.Error, $"{target}: no method {methodName} to call.");
            return;
        }

        if (target.IsDestroyed)
        {
            return;
        }

        if (!float.IsFinite(delay))
        {
            _host.Log.Write(Logging.LogLevel.Error, $"{target}: the delay before {methodName} must be a finite number of seconds (was {delay}); it runs without one.");
            delay = 0f;
        }

        ScheduledCall call = _pool.Count > 0 ? _pool.Pop() : new ScheduledCall();
        call.Target = target;
        call.MethodName = methodName;
        call.Action = action;
        call.Due = _host.Clock.SceneTime + Math.Max(0f, delay);
        _earliest = Math.Min(_earliest, call.Due);
        call.Rate = rate;
        call.Repeating = repeating;
        call.Sequence = ++_sequence;
        call.RunGeneration = 0;
        _calls.Add(call);
    }

    private void Release(int index)
    {
        if (index < 0)
        {
            return;
        }

        ScheduledCall call = _calls[index];
        _calls.RemoveAt(index);
        call.Target = null;
        call.Doomed = null;
        call.DoomedPart = null;
        call.Action = null!;
        call.RunGeneration = 0;
        _pool.Push(call);
    }

    private sealed class ScheduledCall
    {
        // A delegate, not a comparer: sorting with a comparer makes a new delegate on every sort.
        public static readonly Comparison<ScheduledCall> DueOrder = static (a, b) =>
        {
            int byDue = a.Due.CompareTo(b.Due);
            return byDue != 0 ? byDue : a.Sequence.CompareTo(b.Sequence);
        };

        public Behaviour? Target;

        // A delayed destroy instead of a call: the object, and the component when only that goes.
        public GameObject? Doomed;
        public Component? DoomedPart;
        public string MethodName = "";
        public Action<object> Action = null!;
        public double Due;
        public float Rate;
        public bool Repeating;
        public long Sequence;
        public long RunGeneration;
    }
}
