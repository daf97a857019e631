/*
 * Animates a property through two delegates given at construction: Bind finds the T on the object
 * and wraps it with them in a Target, whose Read and Write only call them.
 */
using Furlong.Engine.Core;

namespace Furlong.Engine.Animation;

/// <summary>A property registered in code with a reader and a writer.</summary>
internal sealed class DelegateBinder<T> : PropertyBinder where T : Component
{
    private readonly Func<T, float> _read;
    private readonly Action<T, float> _write;

    public DelegateBinder(Func<T, float> read, Action<T, float> write)
    {
        _read = read;
        _write = write;
    }

    public override AnimatedTarget? Bind(GameObject obj, PoseMixer mixer) =>
        obj.GetComponent<T>() is { } component ? new Target(component, _read, _write) : null;

    /// <summary>
    /// The component is the owner, so PoseMixer tells two properties of one T apart by name.
    /// </summary>
    public override object? OwnerOn(GameObject obj) => obj.GetComponent<T>();

    private sealed class Target(T component, Func<T, float> read, Action<T, float> write) : AnimatedTarget
    {
        public override float Read() => read(component);

        public override void Write(float value) => write(component, value);
    }
}
