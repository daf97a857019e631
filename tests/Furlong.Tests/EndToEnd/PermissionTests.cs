/*
 * Starts the game under the most permissive umask, so the modes found on disk are those the
 * program itself asked for or set. The first run makes the folders, store, lock and report; the
 * second meets an unreadable settings file and sets it aside under a new name. The test then
 * compares the mode of each folder and file with the OwnerOnly values.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Furlong.Engine.Storage;

namespace Furlong.Tests.EndToEnd;

/// <summary>What the game makes is its player's alone, whatever the umask it was started with.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class PermissionTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [UnixFact]
    public async Task Under_umask_000_files_are_0600_and_folders_0700_parents_included()
    {
        string data = _folder.File(Path.Combine("made", "for", "data"));
        string report = _folder.File("report.json");

        Assert.Equal(0, await RunUnderUmask000("--headless", "--scene", "Demo", "--frames", "30", "--data-dir", data, "--report", report));
        File.WriteAllText(Path.Combine(data, "settings.json"), "{not json");
        // The bits are octal 0666, open to all users, so the copy set aside passes only if its
        // mode is narrowed on the way.
        File.SetUnixFileMode(Path.Combine(data, "settings.json"), (UnixFileMode)0b110_110_110);
        Assert.Equal(0, await RunUnderUmask000("--headless", "--scene", "Demo", "--frames", "30", "--data-dir", data));

        foreach (string folder in new[] { _folder.File("made"), _folder.File(Path.Combine("made", "for")), data })
        {
            Assert.True(File.GetUnixFileMode(folder) == OwnerOnly.Folder, $"{folder}: {File.GetUnixFileMode(folder)}");
        }

        string[] files = [report, .. Directory.GetFiles(data)];
        // These three checks make sure the files of interest are there; the loop below would pass
        // silently over a missing one.
        Assert.Contains(files, f => Path.GetFileName(f) == "prefs.json");
        Assert.Contains(files, f => Path.GetFileName(f) == DataFolderLock.FileName);
        Assert.Contains(files, f => Path.GetFileName(f).StartsWith("settings.json.corrupt-", StringComparison.Ordinal));
        foreach (string file in files)
        {
            Assert.True(File.GetUnixFileMode(file) == OwnerOnly.File, $"{file}: {File.GetUnixFileMode(file)}");
        }
    }

    /// <summary>Runs the game through a shell that has set umask 000 first; returns its exit code.</summary>
    private static async Task<int> RunUnderUmask000(params string[] args)
    {
        var start = new ProcessStartInfo("/bin/sh") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        // The word sh after the command fills $0, so "$@" begins with the program's path. With
        // exec, dotnet takes the shell's place and its exit code comes back directly.
        foreach (string a in (string[])["-c", "umask 000 && exec dotnet \"$@\"", "sh", typeof(Furlong.Running.Launcher).Assembly.Location, .. args])
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        // Standard error is read in the background while standard output is drained, so neither
        // pipe can fill and stall the game.
        Task<string> output = process.StandardError.ReadToEndAsync();
        _ = await process.StandardOutput.ReadToEndAsync();
        using var cancel = new CancellationTokenSource(FurlongProcess.Timeout);
        await process.WaitForExitAsync(cancel.Token);
        string error = await output;
        // A failed run stops here with its standard error as the message, so a caller only ever
        // receives 0.
        Assert.True(process.ExitCode == 0, error);
        return process.ExitCode;
    }
}
