/*
 * Checks the path from a won race to its replay across two runs of the program that share a data
 * folder. The first run fills records.json and a replay file; the second plays that file and
 * reports its verdict, which is compared with the recorded result. The other tests cover replays
 * refused before playing: damaged contents, and options that clash with --replay. Those refusals
 * must give exit code 2 and a single line on standard error.
 */
using System.Text.Json;

namespace Furlong.Tests.EndToEnd;

/// <summary>A race won by the autopilot leaves a record and a replay; --replay of it headless comes to the same result.</summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class ReplayRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task An_autopilot_win_of_level1_is_recorded_and_its_replay_reports_the_same_finish()
    {
        string data = _folder.File("data");
        // The rest of the test needs a win within these 7200 frames; the seed is fixed so that the
        // race does not vary by chance.
        ProgramRun race = await FurlongProcess.RunAsync("--headless", "--autopilot", "--scene", "Level1", "--seed", "21", "--frames", "7200", "--data-dir", data);
        Assert.True(race.ExitCode == 0, race.ToString());

        using JsonDocument records = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "records.json")));
        JsonElement book = records.RootElement;
        Assert.Equal(1, book.GetProperty("Level1.wins").GetInt32());
        Assert.Equal(1, book.GetProperty("Level1.bestPlace").GetInt32());
        // The record holds a name relative to the replays folder, not a full path.
        string replay = Path.Combine(data, "replays", book.GetProperty("Level1.bestReplay").GetString()!);
        Assert.True(File.Exists(replay), replay);
        using JsonDocument recorded = JsonDocument.Parse(File.ReadAllText(replay));
        JsonElement result = recorded.RootElement.GetProperty("result");
        Assert.Equal("Won", result.GetProperty("end").GetString());
        // The record is in whole milliseconds, rounded up, and leaves out the first 3.8 of the
        // replay's seconds. For 63.8 seconds that is 60000; taking off 1e-6 keeps a floating-point
        // product a hair above 60000 from becoming 60001.
        Assert.Equal(book.GetProperty("Level1.bestTime").GetInt32(), (int)Math.Ceiling((result.GetProperty("seconds").GetDouble() - 3.8) * 1000 - 1e-6));

        // Taken before the replay runs, to show at the end that watching a race changes neither
        // the store nor the records.
        byte[] prefsBefore = File.ReadAllBytes(Path.Combine(data, "prefs.json"));
        byte[] recordsBefore = File.ReadAllBytes(Path.Combine(data, "records.json"));
        string report = _folder.File("replay.json");
        ProgramRun played = await FurlongProcess.RunAsync("--headless", "--replay", replay, "--data-dir", data, "--report", report);

        Assert.True(played.ExitCode == 0, played.ToString());
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement verdict = json.RootElement.GetProperty("replay");
        Assert.True(verdict.GetProperty("matches").GetBoolean(), verdict.GetProperty("message").GetString());
        JsonElement replayed = verdict.GetProperty("replayed");
        foreach (string member in new[] { "end", "place", "frames", "seconds", "cash" })
        {
            // The values are compared as text, so seconds must agree digit for digit, with no
            // tolerance.
            Assert.Equal(result.GetProperty(member).ToString(), replayed.GetProperty(member).ToString());
        }

        Assert.Equal(prefsBefore, File.ReadAllBytes(Path.Combine(data, "prefs.json")));
        Assert.Equal(recordsBefore, File.ReadAllBytes(Path.Combine(data, "records.json")));
        // Still one file: playing a replay must not record another.
        Assert.Single(Directory.GetFiles(Path.Combine(data, "replays")));
    }

    /// <summary>
    /// The first text is not JSON at all; the second parses, but carries a layout number that the
    /// message must quote.
    /// </summary>
    [Theory]
    [InlineData("not a replay", "it is not a replay")]
    [InlineData("{ \"format\": 7 }", "layout 7")]
    public async Task A_damaged_replay_is_refused_with_code_2_and_one_line(string contents, string expected)
    {
        string file = _folder.Write("broken.json", contents);

        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--replay", file, "--data-dir", _folder.File("data"));

        Assert.True(run.ExitCode == 2, run.ToString());
        string line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("furlong: --replay " + file, line, StringComparison.Ordinal);
        Assert.Contains(expected, line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--scene", "Level1")]
    [InlineData("--autopilot", null)]
    public async Task A_replay_cannot_be_given_with_its_own_race_or_input(string option, string? value)
    {
        // An empty object is no recording either, yet the message expected below concerns the
        // options, so the clash must be reported instead of the contents.
        string file = _folder.Write("some.json", "{}");
        // A null value stands for an option that takes no argument, such as --autopilot.
        string[] args = value is null ? ["--headless", "--replay", file, option] : ["--headless", "--replay", file, option, value];

        ProgramRun run = await FurlongProcess.RunAsync(args);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("cannot be given with " + option, Assert.Single(run.ErrorLines), StringComparison.Ordinal);
    }
}
