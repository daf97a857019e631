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

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
