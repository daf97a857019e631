using System.Text.Json;
using Furlong.Game.Common;

namespace Furlong.Tests.EndToEnd;

/// <summary>The very first race, run by the executable from a fresh data folder with the three guided gestures scripted.</summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class Level1GuidedRunTests : IDisposable
{
    // Step 1 shows at 6.5 s (frame 390); step 2 four seconds after the lane swipe, step 3 two
    // seconds after the jump; the push ends the guidance.
    private const string Script = """
        # the three guided gestures of the first race
        420 swipe left
        700 swipe up
        860 push down
        900 push up
        """;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task The_guided_gestures_finish_the_guidance_and_the_store_keeps_it()
    {
        string data = _folder.File("data");
        string report = _folder.File("report.json");
        string script = _folder.Write("guided.txt", Script);

        ProgramRun run = await FurlongProcess.RunAsync(
            "--headless", "--scene", SceneNames.Level1, "--frames", "1100", "--seed", "7",
            "--data-dir", data, "--input", script, "--report", report);

        Assert.True(run.ExitCode == 0, run.ToString());
        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        JsonElement store = prefs.RootElement;
        Assert.Equal(TutorialSteps.NoStepPending, store.GetProperty(PrefKeys.tutorial).GetInt32());
        Assert.Equal(FailureReasons.NoReason, store.GetProperty(PrefKeys.LEVEL_FAILED_REASON).GetString());
        Assert.Equal(0, store.GetProperty(PrefKeys.IS_PAUSED).GetInt32());
        Assert.False(store.TryGetProperty(PrefKeys.IS_LEVEL2_LOCKED, out _), "no level unlocked by a race still running");

        using JsonDocument summary = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement root = summary.RootElement;
        Assert.Equal(SceneNames.Level1, root.GetProperty("scene").GetString());
        Assert.Equal(0, root.GetProperty("componentExceptions").GetInt32());
        Assert.True(root.GetProperty("errorLines").GetInt32() == 0, run.ToString() + File.ReadAllText(report));
    }
}
