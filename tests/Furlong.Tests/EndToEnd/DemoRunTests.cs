/*
 * Each test launches the executable headless on its own data folder, waits for it to exit, then
 * reads the evidence: the JSON report, prefs.json or standard error. Frame counts stand in for
 * time, at 60 frames to the game second, so scripts and expected values can be worked out exactly.
 * The store is parsed only after the exit, once no process is writing it.
 */
using System.Text.Json;

namespace Furlong.Tests.EndToEnd;

/// <summary>Headless runs of the demo scene: the report, the store on disk, and scripted input.</summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class DemoRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string DataDir => _folder.File("data");

    private string PrefsFile => Path.Combine(DataDir, "prefs.json");

    [Fact]
    public async Task A_demo_run_of_300_frames_exits_with_0_and_reports_the_run()
    {
        string report = _folder.File("r.json");

        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--scene", "Demo", "--frames", "300", "--seed", "42", "--data-dir", DataDir, "--report", report);

        Assert.True(run.ExitCode == 0, run.ToString());
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement root = json.RootElement;
        Assert.Equal("Demo", root.GetProperty("scene").GetString());
        Assert.Equal(300, root.GetProperty("frames").GetInt32());
        // The first frame adds no time, so 300 frames make 299 steps: 299 / 60 = 4.983 s, compared
        // to three decimals. That is just short of five seconds, which fits tick 4 being the last
        // one in the log below.
        Assert.Equal(299 / 60.0, root.GetProperty("gameSeconds").GetDouble(), 3);
        Assert.Equal("No Reason", root.GetProperty("failureReason").GetString());
        Assert.Equal(1.0, root.GetProperty("timeScale").GetDouble());
        Assert.Equal("frames", root.GetProperty("end").GetString());
        Assert.Equal(42UL, root.GetProperty("seed").GetUInt64());
        JsonElement logic = root.GetProperty("logicMs");
        double p50 = logic.GetProperty("p50").GetDouble();
        double p95 = logic.GetProperty("p95").GetDouble();
        double p99 = logic.GetProperty("p99").GetDouble();
        double max = logic.GetProperty("max").GetDouble();
        // Timings vary between machines, so only their order is checked, along with a median above
        // zero.
        Assert.True(0 < p50 && p50 <= p95 && p95 <= p99 && p99 <= max, $"frame times out of order: {logic}");
        Assert.True(root.GetProperty("allocBytesPerFrame").GetDouble() >= 0);
        Assert.True(root.GetProperty("gen2Collections").GetInt32() >= 0);
        Assert.Equal(0, root.GetProperty("componentExceptions").GetInt32());
        Assert.Equal(0, root.GetProperty("errorLines").GetInt32());
        string[] log = [.. root.GetProperty("log").EnumerateArray().Select(static l => l.GetString()!)];
        Assert.Contains("Demo: tick 4.", log);
        Assert.DoesNotContain("Demo: tick 5.", log);

        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllText(PrefsFile));
        // The store must agree with the log: four ticks counted, and one run because the folder
        // was new.
        Assert.Equal(4, prefs.RootElement.GetProperty("DEMO_TICKS").GetInt32());
        Assert.Equal(1, prefs.RootElement.GetProperty("DEMO_RUNS").GetInt32());
    }

    [Fact]
    public async Task The_store_outlives_the_program()
    {
        // Both launches share the data folder and run one after the other, since a folder still in
        // use is refused.
        string[] args = ["--headless", "--scene", "Demo", "--frames", "10", "--data-dir", DataDir];

        ProgramRun first = await FurlongProcess.RunAsync(args);
        ProgramRun second = await FurlongProcess.RunAsync(args);

        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, $"{first}\n{second}");
        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllText(PrefsFile));
        // The count reaches 2 only if the second launch read what the first had saved; a fresh
        // start would leave 1.
        Assert.Equal(2, prefs.RootElement.GetProperty("DEMO_RUNS").GetInt32());
    }

    [Fact]
    public async Task A_script_drives_the_touches_and_its_back_key_quits()
    {
        // The leading number is the frame on which a command acts, and # starts a comment, also at
        // the end of a line. Two gestures may share a frame. The swipe, the tap and the push each
        // put one finger down, while "push up" only lifts one, hence the 3 touches expected below.
        string script = _folder.Write("input.txt", """
            # three gestures that each put a finger down, then the back key
            5   swipe right
            5   tap 100 100     # waits for nothing: its own finger
            20  push down
            40  push up
            60  key Escape
            """);
        string report = _folder.File("r.json");

        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--scene", "Demo", "--frames", "600", "--data-dir", DataDir, "--input", script, "--report", report);

        Assert.True(run.ExitCode == 0, run.ToString());
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("quit", json.RootElement.GetProperty("end").GetString());
        // The run stops at the Escape on frame 60, well before the 600 frames allowed, and still
        // saves the touches.
        Assert.Equal(60, json.RootElement.GetProperty("frames").GetInt32());
        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllText(PrefsFile));
        Assert.Equal(3, prefs.RootElement.GetProperty("DEMO_TOUCHES").GetInt32());
    }

    [Fact]
    public async Task A_scripted_click_presses_the_button_and_a_click_on_nothing_is_logged()
    {
        // The first two clicks reach the same button, once by its own name and once by the name of
        // its handler, so two resets are expected. The third names nothing that exists.
        string script = _folder.Write("input.txt", "100 click ResetButton\n110 click OnResetButtonClick\n120 click NoSuchButton\n");

        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--scene", "Demo", "--frames", "200", "--data-dir", DataDir, "--input", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllText(PrefsFile));
        Assert.Equal(2, prefs.RootElement.GetProperty("DEMO_RESETS").GetInt32());
        // Script lines are numbered from 1, and a click that finds nothing is reported without
        // changing the exit code.
        Assert.Contains("input line 3: click NoSuchButton did nothing", run.Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_autopilot_rides_the_first_level_to_a_win_and_the_store_keeps_it()
    {
        // 9000 frames give the autopilot about 150 s of game time to finish, and the fixed seed
        // keeps the race repeatable.
        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--autopilot", "--scene", "Level1", "--seed", "5", "--frames", "9000", "--data-dir", DataDir);

        Assert.True(run.ExitCode == 0, run.ToString());
        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllText(PrefsFile));
        // Despite the key's name, 1 means level 2 is open. TryGetProperty turns a missing key into
        // a failed assertion that shows the run's output.
        Assert.True(prefs.RootElement.TryGetProperty("IS_LEVEL2_LOCKED", out JsonElement unlocked) && unlocked.GetInt32() == 1, run.ToString());
        Assert.DoesNotContain("no autopilot", run.Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Without_a_scene_the_splash_starts()
    {
        // One frame is enough, because the scene's loading line is all that is checked.
        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--frames", "1", "--data-dir", DataDir);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Scene Splash loaded", run.Error, StringComparison.Ordinal);
    }
}
