/*
 * Wraps listener calls in a try block whose filter reads
 * GameHost.Current.RethrowsComponentExceptions at the moment of the throw: false sends the
 * exception to ReportException under the source component, true lets it travel on to the caller.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;

namespace Furlong.Engine.UI;

/// <summary>Raises UI events so that a throwing listener is logged as a component error and the game goes on.</summary>
internal static class UiEvents
{
    public static void Raise<T>(Component source, Action<T>? handler, T value)
    {
        if (handler is null)
        {
            return;
        }

        try
        {
            // A throw here also skips the listeners after it in the same multicast delegate.
            handler(value);
        }
        catch (Exception e) when (!GameHost.Current.RethrowsComponentExceptions)
        {
            GameHost.Current.ReportException(source, e);
        }
    }

    /// <summary>
    /// Errors are reported against source, not against the target being called.
    /// </summary>
    public static void Run(Component source, Component target, Action<object> call)
    {
        try
        {
            call(target);
        }
        catch (Exception e) when (!GameHost.Current.RethrowsComponentExceptions)
        {
            GameHost.Current.ReportException(source, e);
        }
    }

    public static void Run(Component source, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e) when (!GameHost.Current.RethrowsComponentExceptions)
        {
            GameHost.Current.ReportException(source, e);
        }
    }
}
