using System.Text.Json;

namespace Furlong.Tests.EndToEnd;

/// <summary>A disk that fills up mid-play: the player is told once, the report counts every failed save, and the run exits 1.</summary>
public sealed class FullDiskTests : IDisposable
{
    // The sound switch is progress, saved at once: each press is a save the full disk refuses.
    // The presses come late enough for the disk to have been filled after the menu appeared.
    private const string ToggleSound = """
        19990 click SettingsButton
        20000 click OnSoundButtonClick
        20100 click OnSoundButtonClick
        """;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SmallDiskFact]
    public async Task A_full_disk_shows_the_notice_once_counts_the_failed_saves_and_exits_1()
    {
        using var disk = new SmallDisk(_folder.File("disk"), 512);
        string data = Path.Combine(disk.Path, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"PrivacyPolicy\": 1, \"FIRST_TIME_1\": 1, \"SOUND\": 1, \"MUSIC\": 1}");
        string report = _folder.File("report.json");
        using FurlongProcess game = FurlongProcess.Start(["--headless", "--scene", "Menu", "--frames", "20200", "--data-dir", data,
            "--input", _folder.Write("sound.txt", ToggleSound), "--report", report]);
        await game.SeenOnErrorAsync("Scene Menu loaded");
        byte[] before = File.ReadAllBytes(Path.Combine(data, "prefs.json"));
        disk.Fill();

        ProgramRun run = await game.WaitAsync();

        Assert.True(run.ExitCode == 1, run.ToString());
        string notice = Assert.Single(run.ErrorLines, line => line.Contains("Shown to the player: Progress could not be saved", StringComparison.Ordinal));
        Assert.DoesNotContain(".tmp-", notice, StringComparison.Ordinal);
        Assert.DoesNotContain("progress is saved", run.Error, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(data, "prefs.json")));
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        // The two presses and the save at exit.
        Assert.True(json.RootElement.GetProperty("errorLines").GetInt32() >= 3, File.ReadAllText(report));
    }
}
