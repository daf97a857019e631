using System.Runtime.InteropServices;

namespace Furlong.Running;

/// <summary>
/// Turns Ctrl+C (SIGINT) and SIGTERM into a polite request: the runner finishes the frame, the
/// store is saved and the report written, and the program exits with 130 or 143. A second signal
/// while the first is being handled ends the program at once, as the system would.
/// </summary>
internal sealed class StopSignal : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new(2);
    private volatile int _signal;

    private StopSignal()
    {
    }

    /// <summary>A signal that never fires (tests that run the program in their own process).</summary>
    public static StopSignal None() => new();

    /// <summary>Listens for SIGINT and SIGTERM until disposed.</summary>
    public static StopSignal Listen()
    {
        var stop = new StopSignal();
        stop._registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGINT, stop.OnSignal));
        stop._registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGTERM, stop.OnSignal));
        return stop;
    }

    public bool IsRequested => _signal != 0;

    /// <summary>The exit code that reports the signal, or 0 when none came.</summary>
    public int ExitCode => _signal switch
    {
        0 => ExitCodes.Done,
        (int)PosixSignal.SIGINT => ExitCodes.Interrupted,
        _ => ExitCodes.Terminated,
    };

    /// <summary>Asks the run to stop as the signal would (tests).</summary>
    public void Request(PosixSignal signal) => _signal = (int)signal;

    private void OnSignal(PosixSignalContext context)
    {
        if (_signal != 0)
        {
            return;
        }

        context.Cancel = true;
        _signal = (int)context.Signal;
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in _registrations)
        {
            registration.Dispose();
        }

        _registrations.Clear();
    }
}
