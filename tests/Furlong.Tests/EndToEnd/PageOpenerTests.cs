/*
 * Runs the game in a window on a virtual X display, with a decoy xdg-open in the working directory
 * and a search path that leads there first. A script opens the settings and presses the privacy
 * button. The decoy would leave a marker file, so the verdict rests on that file being absent once
 * the game has ended.
 */
using System.Diagnostics;

namespace Furlong.Tests.EndToEnd;

/// <summary>Pressing PRIVACY NOTICE in the real window never runs a program lying in the working directory.</summary>
public sealed class PageOpenerTests : IDisposable
{
    private const string OpenPrivacyNotice = """
        30 click SettingsButton
        60 click PrivacyButton
        """;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [XvfbFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task A_fake_xdg_open_in_the_working_directory_is_not_run()
    {
        string marker = _folder.File("fake-ran");
        string fake = _folder.Write("xdg-open", $"#!/bin/sh\necho \"$@\" > '{marker}'\n");
        // Without the execute bit a path search would pass the decoy over, and the test would
        // prove nothing.
        File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = _folder.Path,
        };
        // Gives a path such as .::/usr/bin, where both the dot and the empty entry mean the
        // working directory on Unix.
        start.Environment["PATH"] = "." + Path.PathSeparator + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH");
        foreach (string a in (string[])["-a", "-s", "-screen 0 1280x720x24", "dotnet", typeof(Furlong.Running.Launcher).Assembly.Location,
            "--scene", "Menu", "--frames", "120", "--mute", "--data-dir", _folder.File("data"), "--input", _folder.Write("press.txt", OpenPrivacyNotice)])
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        // Both streams are drained while the process runs; a full pipe would otherwise block it
        // before it could exit.
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(90));
        await process.WaitForExitAsync(cancel.Token);
        string output = await stdout + await stderr;

        Assert.True(process.ExitCode == 0, output);
        // Had the click done nothing, the missing marker would be no evidence.
        Assert.DoesNotContain("click PrivacyButton did nothing", output, StringComparison.Ordinal);
        // The game either started the system's own opener or said it has none; never the fake.
        Assert.False(File.Exists(marker), "the working directory's xdg-open ran:\n" + output);
    }
}
