using System.Text.Json;
using Furlong.Game.Common;

namespace Furlong.Tests.EndToEnd;

/// <summary>
/// A new player's first two launches through the executable, headless, on a fresh data folder:
/// the privacy notice, the menus, the guided first race won, level 2 found open; then a second
/// launch that goes straight to the menu, keeps everything the first one earned, and wins the
/// first knockout to find the second open.
/// </summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class FirstLaunchTests : IDisposable
{
    // Level1 starts on frame 235 (the press at 210 and the 24-frame load); its guidance asks for a
    // lane swipe at 6.5 s, a jump 4 s after it and a push 2 s after that. The rider goes back to
    // the middle lane, which level 1 keeps clear, and pushes for a minute. The race is won at
    // about 115 s and the complete screen is up 5 s later; its NEXT LEVEL button (LoadLevel2)
    // opens level selection on card 2, whose objectives open only on an open card.
    internal const string WinFirstRace = """
        10   click waitforPolicy
        60   click PlayButton
        120  click NextButton
        200  click onNextButtonClicked
        210  click onPlayButtonClicked
        640  swipe left
        900  swipe up
        1040 push down
        1080 swipe right
        4740 push up
        """;

    private const string FirstScript = WinFirstRace + """

        7600 click LoadLevel2
        7700 click onNextButtonClicked
        7710 click onPlayButtonClicked
        """;

    // No notice this time (the press finds nothing); the modes, the knockout cards, card 1's race
    // pushed for a minute from the middle lane, which its obstacles leave clear, then NEXT LEVEL:
    // the knockout cards open on card 2, whose objectives open only on an open card.
    private const string SecondScript = """
        10   click waitforPolicy
        100  click ModesButton
        200  click KnockoutButton
        300  click onNextButtonClicked
        310  click onPlayButtonClicked
        640  push down
        4240 push up
        7600 click LoadKnockoutLevelSelection
        7700 click onNextButtonClicked
        7710 click onPlayButtonClicked
        """;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string DataDir => _folder.File("data");

    [Fact]
    public async Task A_new_player_wins_the_first_race_finds_level_2_open_and_comes_back_to_the_menu_for_a_knockout()
    {
        string report = _folder.File("first.json");
        ProgramRun first = await FurlongProcess.RunAsync(
            "--headless", "--frames", "7800", "--seed", "3", "--data-dir", DataDir,
            "--input", _folder.Write("first.txt", FirstScript), "--report", report);

        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.DoesNotContain("did nothing", first.Error, StringComparison.Ordinal);
        string[] scenes = [SceneNames.Splash, SceneNames.Menu, SceneNames.LevelSelection, SceneNames.Level1, SceneNames.LevelSelection, SceneNames.Level2];
        AssertLoadedInOrder(first.Error, scenes);
        AssertCleanReport(report, SceneNames.Level2);

        JsonElement store = Store();
        Assert.Equal(1, store.GetProperty(PrefKeys.PrivacyPolicy).GetInt32());
        Assert.Equal(1, store.GetProperty(PrefKeys.IS_LEVEL2_LOCKED).GetInt32());
        Assert.Equal(TutorialSteps.NoStepPending, store.GetProperty(PrefKeys.tutorial).GetInt32());
        int cash = store.GetProperty(PrefKeys.TOTAL_CASH).GetInt32();
        Assert.True(cash > 0, $"the race's cash was not banked: {cash}");
        Assert.False(store.TryGetProperty(PrefKeys.IS_LEVEL3_LOCKED, out JsonElement three) && three.GetInt32() == 1, "level 3 opened without a win");

        // The second launch: no notice to accept, straight on to the menu, nothing lost.
        string second = _folder.File("second.json");
        ProgramRun again = await FurlongProcess.RunAsync(
            "--headless", "--frames", "7800", "--seed", "4", "--data-dir", DataDir,
            "--input", _folder.Write("second.txt", SecondScript), "--report", second);

        Assert.True(again.ExitCode == 0, again.ToString());
        Assert.Contains("click waitforPolicy did nothing", again.Error, StringComparison.Ordinal);
        Assert.True(again.Error.Split("did nothing").Length == 2, "a press other than the notice's found nothing:\n" + again.Error);
        AssertLoadedInOrder(again.Error, [SceneNames.Splash, SceneNames.Menu, SceneNames.ModeSelection, SceneNames.KnockoutLevelSelection, SceneNames.Level6_N, SceneNames.KnockoutLevelSelection, SceneNames.Level7_N]);
        AssertCleanReport(second, SceneNames.Level7_N);
        JsonElement kept = Store();
        Assert.Equal(1, kept.GetProperty(PrefKeys.IS_LEVEL2_LOCKED).GetInt32());
        Assert.Equal(1, kept.GetProperty(PrefKeys.IS_LEVEL7_KNOCKOUT_LOCKED).GetInt32());
        Assert.Equal(1, kept.GetProperty(PrefKeys.OPPONENT_CAR).GetInt32());
        Assert.True(kept.GetProperty(PrefKeys.TOTAL_CASH).GetInt32() > cash, "the knockout's cash was not banked on top");
    }

    private JsonElement Store()
    {
        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, "prefs.json")));
        return prefs.RootElement.Clone();
    }

    private static void AssertLoadedInOrder(string log, string[] scenes)
    {
        int from = 0;
        foreach (string scene in scenes)
        {
            int at = log.IndexOf($"Scene {scene} loaded", from, StringComparison.Ordinal);
            Assert.True(at >= 0, $"{scene} was not loaded after the scenes before it:\n{log}");
            from = at + 1;
        }
    }

    private static void AssertCleanReport(string report, string scene)
    {
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement root = json.RootElement;
        Assert.Equal(scene, root.GetProperty("scene").GetString());
        Assert.Equal(0, root.GetProperty("componentExceptions").GetInt32());
        Assert.True(root.GetProperty("errorLines").GetInt32() == 0, File.ReadAllText(report));
    }
}
