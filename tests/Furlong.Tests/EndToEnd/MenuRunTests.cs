/*
 * Plays two scripted visits to the menus in a separate headless process and judges them by what
 * the process leaves behind. Each test writes a script of frame numbers and clicks, runs the
 * program on a data folder under the test's temporary folder, then reads the exit code, the scene
 * lines on standard error, the JSON report and the saved prefs.json. The first starts with no
 * store at all, while the second writes one beforehand. The store is read only after the process
 * has ended, so the checks cover what reached the disk.
 */
using System.Text.Json;

namespace Furlong.Tests.EndToEnd;

/// <summary>The menus played through the executable, headless, by scripted clicks on a data folder of their own.</summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class MenuRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string DataDir => _folder.File("data");

    private string PrefsFile => Path.Combine(DataDir, "prefs.json");

    [Fact]
    public async Task A_new_player_accepts_the_notice_and_reaches_the_first_race_through_the_menus()
    {
        // Splash → accept → menu → PLAY (the showroom) → RIDE → level selection → card 1 → RACE!
        string script = _folder.Write("first.txt", """
            10  click waitforPolicy
            60  click PlayButton
            120 click NextButton
            200 click onNextButtonClicked
            210 click onPlayButtonClicked
            """);
        string report = _folder.File("first.json");

        // The last click is at frame 210, so a run of 400 frames leaves 190 for the race to load
        // and its first values to be stored.
        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--frames", "400", "--seed", "3", "--data-dir", DataDir, "--input", script, "--report", report);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Looks for each scene's load line in the log, but not for their order; the report further
        // down tells which scene the run ended in.
        foreach (string scene in new[] { "Splash", "Menu", "LevelSelection", "Level1" })
        {
            Assert.Contains($"Scene {scene} loaded", run.Error, StringComparison.Ordinal);
        }

        // A scripted click without effect is logged with these words, so a renamed button fails
        // here and not only through a missing scene.
        Assert.DoesNotContain("did nothing", run.Error, StringComparison.Ordinal);
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("Level1", json.RootElement.GetProperty("scene").GetString());
        Assert.Equal(0, json.RootElement.GetProperty("componentExceptions").GetInt32());
        Assert.Equal(0, json.RootElement.GetProperty("errorLines").GetInt32());

        // The store: the notice accepted once, the first-run gifts, sound and music on, mount 1
        // chosen in the showroom, the first race started (its guidance scheduled).
        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllText(PrefsFile));
        JsonElement store = prefs.RootElement;
        (string Key, int Value)[] expected =
        [
            ("PrivacyPolicy", 1), ("FIRST_TIME_1", 1), ("SOUND", 1), ("MUSIC", 1), ("BOOST_PICKUP_NUMBERS", 2), ("SLOW_PICKUP_NUMBERS", 2),
            ("OPPONENT_CAR", 1), ("FIRST_TIME_2", 1), ("tutorial", 5), ("IS_LEVEL7_KNOCKOUT_LOCKED", 0),
        ];
        foreach ((string key, int value) in expected)
        {
            // The && keeps GetInt32 from being called on a missing key, which would throw; the
            // message looks the key up again to tell an absent value from a wrong one.
            Assert.True(store.TryGetProperty(key, out JsonElement stored) && stored.GetInt32() == value, $"{key}: {(store.TryGetProperty(key, out JsonElement s) ? s.ToString() : "absent")}, expected {value}");
        }

        Assert.False(store.TryGetProperty("TOTAL_CASH", out _), "no cash yet");
    }

    [Fact]
    public async Task With_cash_in_the_store_a_player_buys_a_mount_and_is_told_when_cash_runs_short()
    {
        Directory.CreateDirectory(DataDir);
        // With the notice already accepted, the script needs no click on the splash. The cash is
        // chosen to cover the first price of 10000 but not 10000 and 15000 together.
        File.WriteAllText(PrefsFile, """{ "PrivacyPolicy": 1, "FIRST_TIME_1": 1, "TOTAL_CASH": 20000 }""");

        // Splash (1 s) → menu → STORE → the next mount (10000) → buy → the next (15000) → buy again.
        string script = _folder.Write("buy.txt", """
            100 click StoreButton
            200 click OnRightButtonClicked
            210 click OnPurchaseButtonClick
            220 click OnRightButtonClicked
            230 click OnPurchaseButtonClick
            """);
        string report = _folder.File("buy.json");

        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--frames", "300", "--seed", "4", "--data-dir", DataDir, "--input", script, "--report", report);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Scene Store loaded", run.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("did nothing", run.Error, StringComparison.Ordinal);
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("Store", json.RootElement.GetProperty("scene").GetString());

        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllText(PrefsFile));
        JsonElement store = prefs.RootElement;
        // 20000 - 10000 leaves 10000, which is less than the 15000 asked next, so the second
        // purchase must leave the cash untouched.
        Assert.Equal(10000, store.GetProperty("TOTAL_CASH").GetInt32());
        // Despite the key's name, 1 marks a mount that has been bought.
        Assert.Equal(1, store.GetProperty("IS_BIKE2_LOCKED").GetInt32());
        Assert.Equal(2, store.GetProperty("OPPONENT_CAR").GetInt32());
        // Passes when the key is absent as well as when it holds another value than 1.
        Assert.False(store.TryGetProperty("IS_BIKE3_LOCKED", out JsonElement three) && three.GetInt32() == 1, "mount 3 was too dear");
    }
}
