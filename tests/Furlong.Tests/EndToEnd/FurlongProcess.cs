/*
 * Wraps one child process and gathers its output while it runs. Start launches it and the reader
 * callbacks pass each line to Collect, which stores it and wakes a waiting SeenOnErrorAsync.
 * WaitAsync returns the exit code and both texts once the process has ended and both streams are
 * drained; RunAsync does the whole round in one call. Whoever calls Start owns the object and must
 * dispose it.
 */
using System.Diagnostics;

namespace Furlong.Tests.EndToEnd;

/// <summary>Starts the real executable (<c>dotnet Furlong.dll</c>) as a separate process.</summary>
public sealed class FurlongProcess : IDisposable
{
    /// <summary>
    /// Applies to each wait separately, not to the life of the process.
    /// </summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly TaskCompletionSource _output = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource _error = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly System.Text.StringBuilder _stdout = new();
    private readonly System.Text.StringBuilder _stderr = new();
    /// <summary>
    /// Guards both builders and _watch, because the callbacks of the two streams can run on
    /// different threads, alongside the test.
    /// </summary>
    private readonly object _gate = new();
    /// <summary>
    /// Holds one watch at a time: a second call replaces one still pending, so await each before
    /// asking for the next.
    /// </summary>
    private (string Fragment, TaskCompletionSource Seen)? _watch;

    private FurlongProcess(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(Furlong.Running.Launcher).Assembly.Location);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        if (environment is not null)
        {
            foreach ((string name, string? value) in environment)
            {
                // A null value removes an inherited variable; any other value sets or overrides
                // it.
                if (value is null)
                {
                    start.Environment.Remove(name);
                }
                else
                {
                    start.Environment[name] = value;
                }
            }
        }

        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Collect(e.Data, _stdout, _output);
        _process.ErrorDataReceived += (_, e) => Collect(e.Data, _stderr, _error);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    /// <summary>Runs the program to its end.</summary>
    public static async Task<ProgramRun> RunAsync(params string[] args) => await RunAsync(args, null);

    public static async Task<ProgramRun> RunAsync(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment)
    {
        using var process = Start(args, environment);
        return await process.WaitAsync();
    }

    public static FurlongProcess Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null) => new(args, environment);

    /// <summary>Completes when a line of standard error contains <paramref name="fragment"/>.</summary>
    public Task SeenOnErrorAsync(string fragment)
    {
        // Searching the text so far and registering the watch happen under one lock, so a line
        // arriving in between cannot be missed. Keep the fragment within one line, since later
        // output is matched line by line.
        lock (_gate)
        {
            var seen = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            if (_stderr.ToString().Contains(fragment, StringComparison.Ordinal))
            {
                seen.SetResult();
            }
            else
            {
                _watch = (fragment, seen);
            }

            return seen.Task.WaitAsync(Timeout);
        }
    }

    public async Task<ProgramRun> WaitAsync()
    {
        using var cancel = new CancellationTokenSource(Timeout);
        try
        {
            await _process.WaitForExitAsync(cancel.Token);
            // The process can exit before its last lines are delivered, so the end of both streams
            // is awaited too; otherwise the captured text could be cut short.
            await Task.WhenAll(_output.Task, _error.Task).WaitAsync(cancel.Token);
        }
        catch (OperationCanceledException)
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Furlong did not exit within {Timeout}.\n{_stderr}");
        }

        lock (_gate)
        {
            return new ProgramRun(_process.ExitCode, _stdout.ToString(), _stderr.ToString());
        }
    }

    private void Collect(string? line, System.Text.StringBuilder into, TaskCompletionSource closed)
    {
        // A null line marks the end of the stream.
        if (line is null)
        {
            closed.TrySetResult();
            return;
        }

        lock (_gate)
        {
            into.Append(line).Append('\n');
            if (ReferenceEquals(into, _stderr) && _watch is { } watch && line.Contains(watch.Fragment, StringComparison.Ordinal))
            {
                // This runs with the lock held; the source's asynchronous continuations keep the
                // awaiting test from resuming inside it.
                watch.Seen.TrySetResult();
                _watch = null;
            }
        }
    }

    public void Dispose()
    {
        // Disposing a Process does not stop it, so a game still running, for instance after a
        // failed assertion, is killed first with its children.
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }

        _process.Dispose();
    }
}
