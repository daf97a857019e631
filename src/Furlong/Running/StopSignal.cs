using System.Runtime.InteropServices;

namespace Furlong.Running;

/// <summary>
/// Turns Ctrl+C (SIGINT) and SIGTERM into a polite request: the runner finishes the frame, the
/// store is saved and the report written, and the program exits with 130 or 143. It listens from
/// the first moment of the launch, so a signal during start-up ends the run the same way, with its
/// report. A program that cannot finish politely (blocked opening a named pipe given as the
/// report, say) is ended with the same exit code once <see cref="GraceSeconds"/> have passed
/// after the signal without a step of its ending (<see cref="Beat"/>). A second signal while the
/// first is being handled ends the program at once, as the system would.
/// </summary>
internal sealed partial class StopSignal : IDisposable
{
    /// <summary>How long a program may go without a step of its ending, after a signal, before it is ended.</summary>
    public const int GraceSeconds = 5;

    private readonly List<PosixSignalRegistration> _registrations = new(2);
    private readonly TextWriter? _error;
    private volatile int _signal;
    private volatile bool _settled;
    private int _beats;
    private int _beatsSeen = -1;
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

    /// <summary>Tells the stop that the program is still making its way to the end (a frame, a start-up step, a save).</summary>
    public void Beat() => Interlocked.Increment(ref _beats);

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
        ArmDeadline(_signal);
    }

    private bool ArmDeadline(int signal)
    {
        int code = signal == (int)PosixSignal.SIGINT ? ExitCodes.Interrupted : ExitCodes.Terminated;
        TimeSpan grace = TimeSpan.FromSeconds(GraceSeconds);
        if (_deadline is null)
        {
            _beatsSeen = Volatile.Read(ref _beats);
        }

        _deadline ??= new Timer(_ => EndIfStuck(code), null, grace, grace);
        return true;
    }

    private void EndIfStuck(int code)
    {
        int beats = Volatile.Read(ref _beats);
        if (beats != _beatsSeen)
        {
            _beatsSeen = beats;
            return;
        }

        EndNow(code);
    }

    private void EndNow(int code)
    {
        try
        {
            _error?.WriteLine($"furlong: stopped by a signal and stuck for {GraceSeconds} s (waiting on a file?); ending without finishing");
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

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void Exit(int code);
}
