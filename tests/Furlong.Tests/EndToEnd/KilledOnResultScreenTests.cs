using System.Text.Json;
using Furlong.Game.Common;

namespace Furlong.Tests.EndToEnd;

/// <summary>A win the player has seen is on disk: the program killed outright on LEVEL COMPLETE loses none of it.</summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class KilledOnResultScreenTests : IDisposable
{
    // The first launch's guided first race, won from the middle lane (as in the first-launch
    // test); the script then leaves the player on the level-complete screen for good.
    private const string WinLevel1 = FirstLaunchTests.WinFirstRace;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [UnixFact]
    public async Task A_kill_on_the_level_complete_screen_finds_the_unlock_and_the_banked_cash_on_disk()
    {
        string data = _folder.File("data");
        string prefs = Path.Combine(data, "prefs.json");
        using FurlongProcess game = FurlongProcess.Start(["--headless", "--seed", "3", "--data-dir", data, "--input", _folder.Write("win.txt", WinLevel1)]);

        // The race is won at about 115 s of game time, a few seconds of a headless run; nothing
        // leaves the screen afterwards, so only a save made while it is up can put these on disk.
        bool seen = false;
        using var timeout = new CancellationTokenSource(FurlongProcess.Timeout);
        while (!seen && !timeout.IsCancellationRequested)
        {
            seen = Read(prefs) is { } store && Int(store, PrefKeys.IS_LEVEL2_LOCKED) == 1 && Int(store, PrefKeys.TOTAL_CASH) > 0;
            if (!seen)
            {
                await Task.Delay(20);
            }
        }

        Assert.Equal(0, Posix.Kill(game.Id, Posix.SigKill));
        ProgramRun run = await game.WaitAsync();
        Assert.True(seen, "the win never reached the disk while the game ran:\n" + run);
        JsonElement kept = Read(prefs) ?? throw new Xunit.Sdk.XunitException("prefs.json is unreadable after the kill");
        Assert.Equal(1, Int(kept, PrefKeys.IS_LEVEL2_LOCKED));
        Assert.True(Int(kept, PrefKeys.TOTAL_CASH) > 0);
        Assert.Contains("Scene Level1 loaded", run.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("Scene LevelSelection loaded", run.Error[run.Error.IndexOf("Scene Level1 loaded", StringComparison.Ordinal)..], StringComparison.Ordinal);
    }

    private static JsonElement? Read(string path)
    {
        try
        {
            using JsonDocument json = JsonDocument.Parse(File.ReadAllBytes(path));
            return json.RootElement.Clone();
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            // Not written yet (the store's saves are atomic, so never half written).
            return null;
        }
    }

    private static int Int(JsonElement store, string key) => store.TryGetProperty(key, out JsonElement value) ? value.GetInt32() : 0;
}
