using System.Runtime.InteropServices;

namespace Furlong.Running;

/// <summary>
/// Turns Ctrl+C (SIGINT) and SIGTERM into a polite request: the runner finishes the frame, the
/// store is saved and the report written, and the program exits with 130 or 143. It listens from
/// the first moment of the launch, so a signal during start-up ends the run the same way, with its
/// report. A step that may wait on the outside world for ever (opening a named pipe given as the
/// report, say) is marked with <see cref="MayBlock"/>: when a signal has come, the program is ended
/// with the same exit code <see cref="GraceSeconds"/> after that step began or the signal came,
/// whichever is later, if it has not finished by then. A second signal while the first is being
/// handled ends the program at once, as the system would.
/// </summary>
internal sealed partial class StopSignal : IDisposable
{
    /// <summary>How long a step that may block has, once a signal has come, before the program is ended.</summary>
    public const int GraceSeconds = 3;

    private readonly List<PosixSignalRegistration> _registrations = new(2);
    private readonly TextWriter? _error;
    private volatile int _signal;
    private volatile bool _settled;
    private int _blocking;
    private Timer? _deadline;

    private StopSignal(TextWriter? error)
    {
        _error = error;
    }

    /// <summary>A signal that never fires (tests that run the program in their own process).</summary>
    public static StopSignal None() => new(null);

    /// <summary>Listens for SIGINT and SIGTERM until disposed; <paramref name="error"/> hears why a stuck program was ended.</summary>
    public static StopSignal Listen(TextWriter error)
    {
        var stop = new StopSignal(error);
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

    /// <summary>Asks the run to stop as the signal would (tests): the first request counts, and none after <see cref="Settle"/>.</summary>
    public void Request(PosixSignal signal)
    {
        if (_signal == 0 && !_settled)
        {
            _signal = (int)signal;
        }
    }

    /// <summary>Marks a step that may wait for ever, until the returned value is disposed.</summary>
    public BlockingStep MayBlock()
    {
        Interlocked.Increment(ref _blocking);
        if (_signal != 0)
        {
            ArmDeadline(_signal);
        }

        return new BlockingStep(this);
    }

    /// <summary>
    /// Fixes how the run ended, just before it is reported: a signal that came after this still
    /// ends a stuck program on time, but no longer changes the exit code or the report.
    /// </summary>
    public void Settle() => _settled = true;

    private void OnSignal(PosixSignalContext context)
    {
        if (_signal != 0 || _settled)
        {
            // A second signal: let the system end the program. After the run has been settled the
            // program is only writing its report; a signal then waits for the deadline below.
            context.Cancel = _settled && _signal == 0 && ArmDeadline((int)context.Signal);
            return;
        }

        context.Cancel = true;
        _signal = (int)context.Signal;
        if (Volatile.Read(ref _blocking) > 0)
        {
            ArmDeadline(_signal);
        }
    }

    private bool ArmDeadline(int signal)
    {
        int code = signal == (int)PosixSignal.SIGINT ? ExitCodes.Interrupted : ExitCodes.Terminated;
        Timer timer = new(_ => EndIfStillBlocked(code), null, Timeout.Infinite, Timeout.Infinite);
        if (Interlocked.CompareExchange(ref _deadline, timer, null) is null)
        {
            timer.Change(TimeSpan.FromSeconds(GraceSeconds), Timeout.InfiniteTimeSpan);
        }
        else
        {
            timer.Dispose();
        }

        return true;
    }

    private void EndIfStillBlocked(int code)
    {
        if (Volatile.Read(ref _blocking) == 0)
        {
            // The step finished; the program is on its way out. A later blocking step re-arms.
            Interlocked.Exchange(ref _deadline, null)?.Dispose();
            if (Volatile.Read(ref _blocking) > 0)
            {
                ArmDeadline(code == ExitCodes.Interrupted ? (int)PosixSignal.SIGINT : (int)PosixSignal.SIGTERM);
            }

            return;
        }

        EndNow(code);
    }

    private void EndNow(int code)
    {
        try
        {
            _error?.WriteLine($"furlong: stopped by a signal while waiting on a file for {GraceSeconds} s; ending without finishing");
            _error?.Flush();
        }
        catch (IOException)
        {
            // Nothing more can be told.
        }

        // The main thread is blocked in the system; only leaving the process ends it.
        if (OperatingSystem.IsWindows())
        {
            Environment.Exit(code);
        }

        Exit(code);
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in _registrations)
        {
            registration.Dispose();
        }

        _registrations.Clear();
        _deadline?.Dispose();
    }

    /// <summary>The span of a step that may block (see <see cref="MayBlock"/>).</summary>
    public readonly struct BlockingStep(StopSignal stop) : IDisposable
    {
        public void Dispose() => Interlocked.Decrement(ref stop._blocking);
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void Exit(int code);
}
