using Furlong.Engine.Hosting;

namespace Furlong.Engine.Core;

public abstract partial class Behaviour
{
    /// <summary>Calls this component's own method <paramref name="methodName"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => GameHost.Current.Scheduler.Invoke(this, methodName, delay);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="delay"/>, then every <paramref name="rate"/> scaled seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) => GameHost.Current.Scheduler.InvokeRepeating(this, methodName, delay, rate);

    /// <summary>Cancels every scheduled call of this component.</summary>
    public void CancelInvoke() => GameHost.Current.Scheduler.CancelAll(this);

    public void CancelInvoke(string methodName) => GameHost.Current.Scheduler.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => GameHost.Current.Scheduler.IsInvoking(this, methodName);

    public bool IsInvoking() => GameHost.Current.Scheduler.IsInvoking(this);
}
