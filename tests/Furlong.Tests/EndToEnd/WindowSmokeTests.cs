using System.Diagnostics;

namespace Furlong.Tests.EndToEnd;

/// <summary>
/// The real window, drawn under a virtual screen (xvfb-run): the showcase runs a few hundred
/// frames headed and its last frame must be a real picture, not a blank or one-colour screen.
/// Skipped where xvfb-run is not installed (.ci/run installs it).
/// </summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class WindowSmokeTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [XvfbFact]
    public async Task The_showcase_draws_a_full_varied_picture_in_the_window_and_exits_cleanly()
    {
        // The folder of a --screenshot must exist, as a --report's must.
        string shot = Path.Combine(Directory.CreateDirectory(_folder.File("shots")).FullName, "showcase.png");
        string report = _folder.File("report.json");

        (int code, string output) = await RunUnderXvfb("--scene", "Showcase", "--frames", "300", "--seed", "5",
            "--screenshot", shot, "--report", report, "--data-dir", _folder.File("data"));

        Assert.True(code == 0, $"exit code {code}\n{output}");
        // Without the world shaders the picture would still be varied, but unlit and without fog.
        Assert.DoesNotContain("lit shader did not compile", output);
        Assert.DoesNotContain("UI shader did not compile", output);
        using (var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report)))
        {
            Assert.Equal(300, json.RootElement.GetProperty("frames").GetInt32());
            Assert.Equal("frames", json.RootElement.GetProperty("end").GetString());
            Assert.Equal(0, json.RootElement.GetProperty("errorLines").GetInt32());
        }
        PngPicture picture = PngPicture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));

        var counts = new Dictionary<int, int>();
        for (int y = 0; y < picture.Height; y += 2)
        {
            for (int x = 0; x < picture.Width; x += 2)
            {
                (byte r, byte g, byte b) = picture.At(x, y);
                int key = (r >> 3) << 10 | (g >> 3) << 5 | (b >> 3);
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        }

        int samples = counts.Values.Sum();
        int commonest = counts.Values.Max();
        Assert.True(counts.Count > 200, $"only {counts.Count} distinct colours: a blank or flat picture");
        Assert.True(commonest < samples / 3, $"one colour covers {100.0 * commonest / samples:0}% of the picture");
    }

    /// <summary>
    /// The largest race, launched straight into the window and ridden by the autopilot past its
    /// start and first bends: what building it left behind is cleared before its first frame, so
    /// no full collection stops the race.
    /// </summary>
    [XvfbFact]
    public async Task A_windowed_race_runs_without_a_full_collection_from_its_first_frame()
    {
        string report = _folder.File("race.json");

        (int code, string output) = await RunUnderXvfb("--scene", "Level5", "--frames", "900", "--seed", "3", "--autopilot", "--mute",
            "--report", report, "--data-dir", _folder.File("data"));

        Assert.True(code == 0, $"exit code {code}\n{output}");
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(900, json.RootElement.GetProperty("frames").GetInt32());
        Assert.Equal(0, json.RootElement.GetProperty("errorLines").GetInt32());
        Assert.True(json.RootElement.GetProperty("gen2Collections").GetInt32() == 0, $"full collections during the race\n{output}");
    }

    /// <summary>
    /// The same for a race reached as a player reaches it, through the menus: it is built at the
    /// end of a menu frame, not at start-up, and what its build left behind must be cleared too.
    /// </summary>
    [XvfbFact]
    public async Task A_race_reached_from_the_menu_runs_without_a_full_collection_from_its_first_frame()
    {
        string report = _folder.File("race.json");
        // The first race as a new player opens it: the privacy notice, PLAY, the horse, the card.
        string script = _folder.Write("menu.txt", string.Join('\n', FirstLaunchTests.WinFirstRace.Split('\n')[..5]));

        (int code, string output) = await RunUnderXvfb("--frames", "900", "--seed", "3", "--autopilot", "--mute",
            "--input", script, "--report", report, "--data-dir", _folder.File("data"));

        Assert.True(code == 0, $"exit code {code}\n{output}");
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("Level1", json.RootElement.GetProperty("scene").GetString());
        Assert.True(json.RootElement.GetProperty("gameSeconds").GetDouble() > 5, $"the race ran too briefly to tell\n{output}");
        Assert.True(json.RootElement.GetProperty("gen2CollectionsInScene").GetInt32() == 0, $"full collections during the race\n{output}");
    }

    /// <summary>
    /// With a sound device the race's music loops are synthesised, some 190 MB of short-lived
    /// samples: a race launched directly makes them before its first frame, not in its first laps.
    /// </summary>
    [XvfbSoundFact]
    public async Task A_race_with_sound_runs_without_a_full_collection_from_its_first_frame()
    {
        string report = _folder.File("race.json");
        var alsa = new Dictionary<string, string> { ["ALSA_CONFIG_PATH"] = _folder.Write("asound.conf", XvfbSoundFactAttribute.NullDeviceConfig) };

        (int code, string output) = await RunUnderXvfb(alsa, "--scene", "Level5", "--frames", "600", "--seed", "3", "--autopilot",
            "--report", report, "--data-dir", _folder.File("data"));

        Assert.True(code == 0, $"exit code {code}\n{output}");
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report));
        string log = string.Join('\n', json.RootElement.GetProperty("log").EnumerateArray().Select(static line => line.GetString()));
        Assert.True(json.RootElement.GetProperty("gen2Collections").GetInt32() == 0, $"full collections during the race\n{output}");
        Assert.Contains("music made", log, StringComparison.Ordinal);
    }

    private static Task<(int Code, string Output)> RunUnderXvfb(params string[] args) => RunUnderXvfb(null, args);

    private static async Task<(int Code, string Output)> RunUnderXvfb(Dictionary<string, string>? environment, params string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach ((string name, string value) in environment ?? [])
        {
            start.Environment[name] = value;
        }

        foreach (string a in (string[])["-a", "-s", "-screen 0 1280x720x24", "dotnet", typeof(Furlong.Running.Launcher).Assembly.Location, .. args])
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(90));
        try
        {
            await process.WaitForExitAsync(cancel.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the windowed run did not end within 90 s");
        }

        return (process.ExitCode, await stdout + await stderr);
    }
}
