/*
 * Runs the game headless in a separate process and compares two places its messages can land:
 * standard error and the "log" array of the JSON report. One case plays a seeded race with and
 * without --verbose, the other opens the menu. Both read the report only after the process has
 * exited with code 0.
 */
using System.Text.Json;

namespace Furlong.Tests.EndToEnd;

/// <summary>The console shows the start-up lines, warnings and errors; the game's own commentary only with --verbose.</summary>
public sealed class ConsoleChatterTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_headless_race_prints_the_games_commentary_only_with_verbose_and_reports_it_either_way(bool verbose)
    {
        string report = _folder.File("r.json");
        string[] args = ["--headless", "--scene", "Level1", "--autopilot", "--frames", "2400", "--seed", "7", "--data-dir", _folder.File("data"), "--report", report];
        ProgramRun run = await FurlongProcess.RunAsync(verbose ? [.. args, "--verbose"] : args);

        Assert.True(run.ExitCode == 0, run.ToString());
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        string[] log = [.. json.RootElement.GetProperty("log").EnumerateArray().Select(static l => l.GetString()!)];
        string[] chatter = [.. log.Where(static l => l.StartsWith("col ", StringComparison.Ordinal) || l.StartsWith("collide", StringComparison.Ordinal))];
        // Without this check a race that logged no such line would let the loop below pass with
        // nothing compared.
        Assert.NotEmpty(chatter);

        Assert.Contains(run.ErrorLines, static l => l.StartsWith("Furlong ", StringComparison.Ordinal));
        Assert.Contains("Scene Level1 loaded", run.Error, StringComparison.Ordinal);
        foreach (string line in chatter)
        {
            // The equality tests both directions: with verbose true each line must be on the
            // console, with false each must be absent. Contains matches a whole console line, so
            // the report's entry is trimmed first.
            Assert.True(verbose == run.ErrorLines.Contains(line.Trim()), $"\"{line}\" with verbose {verbose}:\n{run}");
        }
    }

    [Fact]
    public async Task The_menu_asks_for_adverts_in_the_log_only()
    {
        string report = _folder.File("r.json");
        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--scene", "Menu", "--frames", "60", "--data-dir", _folder.File("data"), "--report", report);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("Ads:", run.Error, StringComparison.Ordinal);
        Assert.Contains("Ads:", File.ReadAllText(report), StringComparison.Ordinal);
    }
}
