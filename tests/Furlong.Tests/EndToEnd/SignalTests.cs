using System.Runtime.InteropServices;
using System.Text.Json;

namespace Furlong.Tests.EndToEnd;

/// <summary>Ctrl+C and SIGTERM end a run politely: the frame finishes, the store is saved, the report written.</summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class SignalTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [UnixTheory]
    [InlineData(2, 130, "SIGINT")]
    [InlineData(15, 143, "SIGTERM")]
    public async Task A_signal_saves_reports_and_exits_with_128_plus_its_number(int signal, int expectedExit, string name)
    {
        string data = _folder.File("data");
        string report = _folder.File("r.json");
        using FurlongProcess process = FurlongProcess.Start(["--headless", "--verbose", "--scene", "Demo", "--data-dir", data, "--report", report]);

        // The demo has started once its first tick is logged (on the console with --verbose); then the run goes on until stopped.
        await process.SeenOnErrorAsync("Demo: tick 1.");
        Assert.True(Kill(process.Id, signal) == 0, $"{name}: kill failed");
        ProgramRun run = await process.WaitAsync();

        Assert.True(run.ExitCode == expectedExit, $"{name}: {run}");
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("signal", json.RootElement.GetProperty("end").GetString());
        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        Assert.True(prefs.RootElement.GetProperty("DEMO_TICKS").GetInt32() >= 1, $"{name}: the ticks were not saved");
    }

    [UnixFact]
    public async Task One_SIGTERM_ends_a_run_blocked_opening_a_pipe_given_as_the_report()
    {
        string report = _folder.File("report.fifo");
        Assert.Equal(0, Posix.MakeFifo(report, 0b110_000_000));
        string data = _folder.File("data");
        using FurlongProcess process = FurlongProcess.Start(["--headless", "--scene", "Demo", "--data-dir", data, "--report", report]);
        await LockTaken(data);

        // The polite stop finishes the start, saves, then waits on the pipe, which nobody reads.
        Assert.Equal(0, Kill(process.Id, 15));
        ProgramRun run = await process.WaitAsync();

        Assert.True(run.ExitCode == 143, run.ToString());
        Assert.Contains("while waiting on a file", run.Error, StringComparison.Ordinal);
    }

    [UnixFact]
    public async Task A_signal_during_start_up_still_ends_the_run_with_its_report()
    {
        string data = _folder.File("data");
        string report = _folder.File("r.json");
        using FurlongProcess process = FurlongProcess.Start(["--headless", "--scene", "Level1", "--data-dir", data, "--report", report]);

        await LockTaken(data);
        Assert.Equal(0, Kill(process.Id, 15));
        ProgramRun run = await process.WaitAsync();

        Assert.True(run.ExitCode == 143, run.ToString());
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("signal", json.RootElement.GetProperty("end").GetString());
    }

    /// <summary>
    /// Waits for the lock file, made while the data folder is prepared: the program is listening for
    /// signals by then, and has not yet built its scene or run a frame.
    /// </summary>
    private static async Task LockTaken(string data)
    {
        string lockFile = Path.Combine(data, "furlong.lock");
        using var timeout = new CancellationTokenSource(FurlongProcess.Timeout);
        while (!File.Exists(lockFile) && !timeout.IsCancellationRequested)
        {
            await Task.Delay(2);
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
