namespace Furlong.Tests.EndToEnd;

/// <summary>
/// One program per data folder: a second launch on a folder in use is refused before it touches
/// anything there, and a holder killed outright leaves no lock behind.
/// </summary>
public sealed class DataFolderInUseTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [UnixFact]
    public async Task A_second_launch_on_a_folder_in_use_exits_2_touching_nothing_and_a_killed_holder_leaves_no_lock()
    {
        string data = _folder.File("data");
        using FurlongProcess holder = FurlongProcess.Start(["--headless", "--verbose", "--scene", "Demo", "--data-dir", data]);
        await holder.SeenOnErrorAsync("Demo: tick 1.");
        File.WriteAllText(Path.Combine(data, "prefs.json.tmp-" + holder.Id + "-1"), "{\"TOTAL_CASH\": 370}");
        var before = Listing(data);

        foreach (string scene in new[] { "Demo", "EndlessMode" })
        {
            ProgramRun second = await FurlongProcess.RunAsync("--headless", "--scene", scene, "--frames", "30", "--data-dir", data);

            Assert.True(second.ExitCode == 2, second.ToString());
            string line = Assert.Single(second.ErrorLines);
            Assert.Contains(data, line, StringComparison.Ordinal);
            Assert.Contains("already running", line, StringComparison.Ordinal);
            Assert.Equal(before, Listing(data));
        }

        Assert.Equal(0, Posix.Kill(holder.Id, Posix.SigKill));
        await holder.WaitAsync();

        ProgramRun after = await FurlongProcess.RunAsync("--headless", "--scene", "Demo", "--frames", "30", "--data-dir", data);
        Assert.True(after.ExitCode == 0, after.ToString());
        // The killed holder's unfinished save is gone once nobody can be writing it.
        Assert.DoesNotContain(Listing(data), entry => entry.StartsWith("prefs.json.tmp-", StringComparison.Ordinal));
    }

    // The lock takes flock itself as well: with the runtime's own file locking switched off (an
    // environment setting any player may have), two programs on one folder would each save over
    // the other's progress.
    [UnixFact]
    public async Task With_the_runtime_s_own_file_locking_switched_off_a_second_launch_is_still_refused()
    {
        string data = _folder.File("data");
        var noRuntimeLocks = new Dictionary<string, string?> { ["DOTNET_SYSTEM_IO_DISABLEFILELOCKING"] = "1" };
        using FurlongProcess holder = FurlongProcess.Start(["--headless", "--verbose", "--scene", "Demo", "--data-dir", data], noRuntimeLocks);
        await holder.SeenOnErrorAsync("Demo: tick 1.");

        ProgramRun second = await FurlongProcess.RunAsync(["--headless", "--scene", "Demo", "--frames", "30", "--data-dir", data], noRuntimeLocks);

        Assert.True(second.ExitCode == 2, second.ToString());
        Assert.Contains("already running", Assert.Single(second.ErrorLines), StringComparison.Ordinal);
        Assert.Equal(0, Posix.Kill(holder.Id, Posix.SigKill));
        await holder.WaitAsync();
    }

    /// <summary>Every entry of the folder with its size and last write, to the tick.</summary>
    private static List<string> Listing(string folder) =>
        [.. new DirectoryInfo(folder).EnumerateFileSystemInfos()
            .OrderBy(static e => e.Name, StringComparer.Ordinal)
            .Select(static e => $"{e.Name} {(e as FileInfo)?.Length} {e.LastWriteTimeUtc.Ticks}")];
}
