using System.Text.Json;

namespace Furlong.Tests.EndToEnd;

/// <summary>
/// A level run headless by the program for a minute of play. The levels' own minute of racing is
/// checked in process, more closely, for every level (LevelScenesTests); here one level goes
/// through the executable's whole path.
/// </summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class LevelRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task A_minute_of_a_level_through_the_program_runs_without_an_exception_or_an_error_line()
    {
        const string scene = "Level1";
        string report = _folder.File(scene + ".json");

        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--scene", scene, "--frames", "3600", "--seed", "5", "--data-dir", _folder.File("data"), "--report", report);

        Assert.True(run.ExitCode == 0, run.ToString());
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement root = json.RootElement;
        string log = string.Join("\n", root.GetProperty("log").EnumerateArray().Select(static l => l.GetString()));
        Assert.Equal(scene, root.GetProperty("scene").GetString());
        Assert.Equal(3600, root.GetProperty("frames").GetInt32());
        Assert.True(root.GetProperty("componentExceptions").GetInt32() == 0, $"{scene}:\n{log}");
        Assert.True(root.GetProperty("errorLines").GetInt32() == 0, $"{scene}:\n{log}");
    }
}
