/*
 * Checks how DataDirectory chooses the data folder and how it gets that folder ready for use. The
 * choice is tested mostly through the private Resolve helper, which feeds in a made-up
 * environment, special folders and working directory, so results do not depend on the machine.
 * Prepare and Create run against real folders, files and links inside a TempFolder. Failures must
 * surface as DataDirectoryException, and the message fragments checked here are part of what
 * DataDirectory has to keep.
 */
using System.Runtime.Versioning;
using Furlong.Engine.Storage;

namespace Furlong.Engine.Tests.Storage;

public sealed class DataDirectoryTests : IDisposable
{
    // Paths in the table are relative to a root that is absolute on the machine running the tests.
    private static readonly string Root = Path.GetPathRoot(Path.GetTempPath())!;

    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Turns a table path such as "work/game" into an absolute one with the platform's separators.
    /// Empty stays empty, because combining it with the root would give the root itself and hide
    /// the missing-folder cases.
    /// </summary>
    private static string At(string relative) =>
        relative.Length == 0 ? "" : Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>
    /// XDG_DATA_HOME is the one variable the fake environment knows; other names read as null. The
    /// folder lookup throws for anything but the two folders listed, so a new lookup in
    /// DataDirectory fails here until it is added. The working directory is fixed at work/game,
    /// which the relative override cases rely on.
    /// </summary>
    private static string Resolve(string platform, string? xdg, string home, string appData, string? overrideDir = null)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg };
        return DataDirectory.Resolve(
            overrideDir,
            Enum.Parse<DataDirectory.Platform>(platform),
            name => environment.GetValueOrDefault(name),
            folder => folder switch
            {
                Environment.SpecialFolder.UserProfile => home,
                Environment.SpecialFolder.ApplicationData => appData,
                _ => throw new ArgumentOutOfRangeException(nameof(folder), folder, "not a folder the game asks for"),
            },
            At("work/game"));
    }

    /// <summary>
    /// An empty XDG_DATA_HOME counts as unset, and the variable has no effect on Windows or MacOS.
    /// The final folder name is lower case on Linux and capitalised on the other two.
    /// </summary>
    [Theory]
    [InlineData("Linux", "xdg/data", "xdg/data/furlong")]
    [InlineData("Linux", null, "home/rider/.local/share/furlong")]
    [InlineData("Linux", "", "home/rider/.local/share/furlong")]
    [InlineData("Windows", null, "users/rider/roaming/Furlong")]
    [InlineData("Windows", "xdg/data", "users/rider/roaming/Furlong")]
    [InlineData("MacOS", null, "home/rider/Library/Application Support/Furlong")]
    [InlineData("MacOS", "xdg/data", "home/rider/Library/Application Support/Furlong")]
    public void The_default_folder_follows_the_platform(string platform, string? xdg, string expected)
    {
        // Null has to bypass At, which would dereference it; null and empty are separate cases in
        // the table.
        string resolved = Resolve(platform, xdg is null ? null : At(xdg), At("home/rider"), At("users/rider/roaming"));

        Assert.Equal(At(expected), resolved);
    }

    [Theory]
    [InlineData("data")]
    [InlineData("./data")]
    [InlineData("~/data")]
    public void A_relative_xdg_data_home_is_ignored(string xdg)
    {
        // The value is passed without At so that it stays relative. "~/data" belongs here too:
        // expanding the tilde is a shell's work, and as a path it is an ordinary relative name.
        Assert.Equal(At("home/rider/.local/share/furlong"), Resolve("Linux", xdg, At("home/rider"), ""));
    }

    [Fact]
    public void An_absolute_xdg_data_home_needs_no_home_folder()
    {
        Assert.Equal(At("xdg/furlong"), Resolve("Linux", At("xdg"), "", ""));
    }

    /// <summary>
    /// The Windows row has a home folder but no application data folder, showing that the first
    /// does not stand in for the second.
    /// </summary>
    [Theory]
    [InlineData("Linux", "", "")]
    [InlineData("Linux", "relative/home", "")]
    [InlineData("MacOS", "", "")]
    [InlineData("Windows", "home/rider", "")]
    public void Without_a_home_folder_resolving_fails_clearly_instead_of_using_the_working_directory(
        string platform, string home, string appData)
    {
        // The relative home must reach Resolve as it is, since At would make it absolute and the
        // case would no longer fail.
        string absoluteOrNot = home.StartsWith("relative", StringComparison.Ordinal) ? home : At(home);

        var error = Assert.Throws<DataDirectoryException>(() => Resolve(platform, null, absoluteOrNot, appData));

        Assert.Contains("--data-dir", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("saves", "work/game/saves")]
    [InlineData("../saves", "work/saves")]
    [InlineData("one/../two", "work/game/two")]
    public void A_relative_override_is_taken_from_the_working_directory(string overrideDir, string expected)
    {
        // XDG_DATA_HOME and home are both usable here, so the result also shows the override
        // winning. Dot segments are folded away: "../saves" from work/game gives work/saves.
        Assert.Equal(At(expected), Resolve("Linux", At("xdg"), At("home/rider"), "", overrideDir));
    }

    [Fact]
    public void An_absolute_override_wins_over_every_default()
    {
        string chosen = At("elsewhere/furlong-data");

        Assert.Equal(chosen, Resolve("Linux", At("xdg"), At("home/rider"), "", chosen));
        // With no home or application data folder the default would fail, so the override has to
        // be taken without needing either.
        Assert.Equal(chosen, Resolve("Windows", null, "", "", chosen));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("bad\0name")]
    public void An_unusable_override_is_refused_with_a_clear_error(string overrideDir)
    {
        // Assert.Throws wants the exact type, so an ArgumentException escaping from the path
        // functions, as a null character can cause, would fail this test.
        var error = Assert.Throws<DataDirectoryException>(() => DataDirectory.Resolve(overrideDir));

        Assert.Contains("--data-dir", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_public_resolve_makes_a_relative_override_absolute_against_the_working_directory()
    {
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), DataDirectory.Resolve("saves"));
    }

    [Fact]
    public void Prepare_creates_a_missing_folder_and_its_parents_leaving_it_empty()
    {
        string dir = _dir.File(Path.Combine("nested", "furlong"));

        DataDirectory.Prepare(dir);

        Assert.True(Directory.Exists(dir));
        Assert.Empty(Directory.GetFileSystemEntries(dir));
        // File.GetUnixFileMode throws on Windows, so the owner-only mode, 0700, is checked
        // elsewhere only.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                File.GetUnixFileMode(dir));
        }
    }

    [Fact]
    public void Prepare_keeps_an_existing_folder_and_its_files_as_they_are()
    {
        File.WriteAllText(_dir.PrefsFile, "{}");

        DataDirectory.Prepare(_dir.Path);

        // The full listing also shows that the write probe left nothing behind.
        Assert.Equal(["prefs.json"], _dir.Entries());
        Assert.Equal("{}", File.ReadAllText(_dir.PrefsFile));
    }

    [Fact]
    public void Prepare_refuses_a_file_where_the_folder_should_be()
    {
        string file = _dir.File("furlong");
        File.WriteAllText(file, "not a folder");

        var error = Assert.Throws<DataDirectoryException>(() => DataDirectory.Prepare(file));

        Assert.Contains(file, error.Message, StringComparison.Ordinal);
        Assert.Contains("is a file, not a folder", error.Message, StringComparison.Ordinal);
        // The refusal must leave the player's file untouched.
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    [UnixFact]
    public void A_link_to_a_file_where_the_folder_should_be_is_refused_as_a_file_not_as_a_dangling_link()
    {
        string file = _dir.Write("elsewhere", "not a folder");
        string link = _dir.File("furlong");
        File.CreateSymbolicLink(link, file);

        var error = Assert.Throws<DataDirectoryException>(() => DataDirectory.Create(link));

        Assert.Contains("is a file, not a folder", error.Message, StringComparison.Ordinal);
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    // The folder exists but takes no new file, not even from root (who may write anywhere else).
    [LinuxFact]
    public void Prepare_reports_a_folder_that_takes_no_new_file_even_for_root()
    {
        var error = Assert.Throws<DataDirectoryException>(() => DataDirectory.Prepare("/proc/self"));

        Assert.Contains("not readable and writable", error.Message, StringComparison.Ordinal);
        Assert.Contains("--data-dir", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Prepare_reports_a_folder_that_cannot_be_created()
    {
        string blocker = _dir.File("blocker");
        File.WriteAllText(blocker, "a file, so nothing can be created under it");

        var error = Assert.Throws<DataDirectoryException>(() => DataDirectory.Prepare(Path.Combine(blocker, "furlong")));

        Assert.Contains("cannot be created", error.Message, StringComparison.Ordinal);
    }

    [UnixPermissionsFact]
    [UnsupportedOSPlatform("windows")]
    public void Prepare_reports_a_folder_that_cannot_be_written()
    {
        // Read and execute allow listing and entering the folder, but without write no file can be
        // created in it.
        File.SetUnixFileMode(_dir.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var error = Assert.Throws<DataDirectoryException>(() => DataDirectory.Prepare(_dir.Path));

        Assert.Contains("not readable and writable", error.Message, StringComparison.Ordinal);
    }

    [UnixFact]
    public void Prepare_names_a_dangling_link_and_a_link_loop_for_what_they_are()
    {
        string dangling = _dir.File("dangling");
        File.CreateSymbolicLink(dangling, _dir.File("gone"));
        string loop = _dir.File("loop");
        File.CreateSymbolicLink(loop, loop);

        Assert.Contains("which does not exist", Assert.Throws<DataDirectoryException>(() => DataDirectory.Prepare(dangling)).Message, StringComparison.Ordinal);
        Assert.Contains("loops back on itself", Assert.Throws<DataDirectoryException>(() => DataDirectory.Prepare(loop)).Message, StringComparison.Ordinal);
        // Here the loop is a parent of the requested folder, and the message must still name the
        // loop as the cause.
        Assert.Contains("loops back on itself", Assert.Throws<DataDirectoryException>(() => DataDirectory.Prepare(Path.Combine(loop, "furlong"))).Message, StringComparison.Ordinal);
        // Preparing the dangling link must not create the folder it points to.
        Assert.False(Path.Exists(_dir.File("gone")));
    }

    [UnixFact]
    public void The_write_probe_never_writes_through_a_planted_link()
    {
        string data = _dir.File("data");
        Directory.CreateDirectory(data);
        string outside = _dir.File("outside");
        // Every name the probe could pick for this process, planted as a link out of the folder.
        File.CreateSymbolicLink(Path.Combine(data, $".furlong-probe-{Environment.ProcessId}"), outside);

        DataDirectory.Prepare(data);

        // The planted link dangles, so a write that followed it would have created this file.
        Assert.False(File.Exists(outside));
        // A single entry means the probe did not add a leftover beside the planted link.
        Assert.Single(Directory.GetFileSystemEntries(data));
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void Missing_parents_are_made_owner_only_whatever_the_umask()
    {
        string dir = _dir.File(Path.Combine("a", "b", "furlong"));
        // A umask of 0 strips no permission bits, so the modes found below are those Prepare
        // itself asked for. The mask belongs to the whole process, which is why the finally block
        // restores it even when Prepare throws.
        uint previous = Umask(0);
        try
        {
            DataDirectory.Prepare(dir);
        }
        finally
        {
            Umask(previous);
        }

        // The parents are checked as well as the last folder, since a mode given for the last one
        // alone would leave them open to others. The path is the failure message, naming the
        // folder at fault.
        foreach (string made in new[] { _dir.File("a"), _dir.File(Path.Combine("a", "b")), dir })
        {
            Assert.True(File.GetUnixFileMode(made) == OwnerOnly.Folder, made);
        }
    }

    /// <summary>
    /// umask returns the previous mask and has no failure result, so no error number needs keeping.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "umask")]
    private static extern uint Umask(uint mask);
}
