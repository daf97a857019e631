/*
 * Exercises RealStoreFileSystem directly against a temporary folder, one operation at a time, with
 * no store in between. Each test lays out files, folders or links, makes the call, then reads the
 * folder back with plain File and Directory calls, so the result is judged by what is on the disk.
 * The refusals matter as much as the successes: a new file or a file moved aside must not destroy
 * what already has the name. Cases that need links or file modes run on Unix only.
 */
using System.Runtime.Versioning;
using Furlong.Engine.Storage;

namespace Furlong.Engine.Tests.Storage;

/// <summary>Each file operation of a save on the real disk, as the store relies on it.</summary>
public sealed class RealStoreFileSystemTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly RealStoreFileSystem _disk = RealStoreFileSystem.Instance;

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("file", true, false)]
    [InlineData("folder", false, true)]
    [InlineData("gone", false, false)]
    public void A_file_and_a_folder_are_told_apart(string name, bool file, bool folder)
    {
        _dir.Write("file", "x");
        Directory.CreateDirectory(_dir.File("folder"));

        Assert.Equal((file, folder), (_disk.FileExists(_dir.File(name)), _disk.DirectoryExists(_dir.File(name))));
    }

    [Fact]
    public void A_new_file_holds_what_was_written_and_one_already_there_is_never_written_over()
    {
        string path = _dir.File("new");
        _disk.WriteNewFile(path, [1, 2, 3]);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));

        // The second write must throw and also leave the first bytes alone; opening with
        // truncation before the check would pass the throw and lose the contents.
        Assert.Throws<IOException>(() => _disk.WriteNewFile(path, [9]));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        Assert.Throws<ArgumentNullException>(() => _disk.WriteNewFile(_dir.File("other"), null!));
    }

    [UnixFact]
    public void A_new_file_is_never_written_through_a_planted_link()
    {
        string outside = _dir.File("outside");
        string planted = _dir.File("planted");
        // The link's target does not exist, so a write that followed the link would create it.
        // That makes the absence of the target afterwards the proof that nothing went through.
        File.CreateSymbolicLink(planted, outside);

        Assert.Throws<IOException>(() => _disk.WriteNewFile(planted, [2]));
        Assert.False(File.Exists(outside));
    }

    [Fact]
    public void A_replace_puts_the_new_file_in_the_old_one_s_place()
    {
        string next = _dir.Write("next", "new");
        string current = _dir.Write("current", "old");

        _disk.Replace(next, current);

        // The listing shows that the source name is gone too: the file was moved over the old one,
        // not copied.
        Assert.Equal(["current"], _dir.Entries());
        Assert.Equal("new", File.ReadAllText(current));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moving_aside_never_takes_a_name_in_use_by_a_file_or_a_folder(bool folderInTheWay)
    {
        string source = _dir.Write("prefs.json", "{broken");
        string aside = _dir.File("aside");
        if (folderInTheWay)
        {
            Directory.CreateDirectory(aside);
        }
        else
        {
            File.WriteAllText(aside, "kept before");
        }

        // Both kinds of obstacle are tried because a plain rename can treat an existing file and
        // an existing folder differently, and some renames silently replace a file.
        Assert.Throws<IOException>(() => _disk.MoveAside(source, aside));

        // A refused move leaves the source where it was, so the broken preferences are still there
        // to be moved under another name.
        Assert.Equal("{broken", File.ReadAllText(source));
        Assert.Equal(folderInTheWay, Directory.Exists(aside));
    }

    [Fact]
    public void A_folder_is_moved_aside_whole()
    {
        string folder = _dir.File("prefs.json");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "inside"), "kept");

        _disk.MoveAside(folder, _dir.File("aside"));

        Assert.Equal(["aside"], _dir.Entries());
        Assert.Equal("kept", File.ReadAllText(_dir.File(Path.Combine("aside", "inside"))));
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void A_file_moved_aside_is_the_owner_s_alone_and_a_link_is_moved_as_a_link()
    {
        string file = _dir.Write("prefs.json", "{broken");
        // Read and write for owner, group and others (octal 666), wider than the owner-only mode
        // expected after the move.
        File.SetUnixFileMode(file, (UnixFileMode)0b110_110_110);
        string target = _dir.Write("target", "theirs");
        // Octal 644, different from the owner-only mode, so a mode change that followed the link
        // would show on the target.
        File.SetUnixFileMode(target, (UnixFileMode)0b110_100_100);
        string link = _dir.File("settings.json");
        File.CreateSymbolicLink(link, target);

        _disk.MoveAside(file, _dir.File("prefs.aside"));
        _disk.MoveAside(link, _dir.File("settings.aside"));

        Assert.Equal(OwnerOnly.File, File.GetUnixFileMode(_dir.File("prefs.aside")));
        Assert.Equal(target, new FileInfo(_dir.File("settings.aside")).LinkTarget);
        // Setting a mode on a link's path normally reaches the file it points to, so the target's
        // mode and text are checked as well as the link itself.
        Assert.Equal((UnixFileMode)0b110_100_100, File.GetUnixFileMode(target));
        Assert.Equal("theirs", File.ReadAllText(target));
    }

    public enum Link
    {
        None,
        ToAFile,
        /// <summary>
        /// Two hops, prefs.json to middle to elsewhere.json: the answer must be the final file, not
        /// the link between.
        /// </summary>
        ToALinkToAFile,
        ToNothing,
        ToAFolder,
    }

    [UnixTheory]
    [InlineData(Link.None, "prefs.json")]
    [InlineData(Link.ToAFile, "elsewhere.json")]
    [InlineData(Link.ToALinkToAFile, "elsewhere.json")]
    [InlineData(Link.ToNothing, "prefs.json")]
    [InlineData(Link.ToAFolder, "prefs.json")]
    public void A_save_replaces_the_file_a_link_leads_to_and_otherwise_the_path_itself(Link link, string written)
    {
        string path = _dir.File("prefs.json");
        string file = _dir.Write("elsewhere.json", "{}");
        Directory.CreateDirectory(_dir.File("folder"));
        // The elsewhere file and the folder exist in every row, so only the link decides the
        // answer. For ToALinkToAFile the middle link is created here and its own path becomes the
        // target of the outer one.
        string? leadsTo = link switch
        {
            Link.ToAFile => file,
            Link.ToALinkToAFile => File.CreateSymbolicLink(_dir.File("middle"), file).FullName,
            Link.ToNothing => _dir.File("gone"),
            Link.ToAFolder => _dir.File("folder"),
            _ => null,
        };
        if (leadsTo is null)
        {
            File.WriteAllText(path, "{}");
        }
        else
        {
            File.CreateSymbolicLink(path, leadsTo);
        }

        // A link that leads to nothing or to a folder offers no file to replace, so the expected
        // target is the link's own path.
        Assert.Equal(_dir.File(written), _disk.WriteTarget(path));
    }

    [Fact]
    public void Finding_files_matches_the_name_start_in_the_folder_itself_only()
    {
        _dir.Write("prefs.json.tmp-1-1", "");
        _dir.Write("prefs.json.tmp-2-1", "");
        _dir.Write("prefs.json", "");
        // Holds the wanted text but not at its start, so a search for the text anywhere in the
        // name would wrongly return it.
        _dir.Write("xprefs.json.tmp-3-1", "");
        Directory.CreateDirectory(_dir.File("sub"));
        _dir.Write(Path.Combine("sub", "prefs.json.tmp-4-1"), "");

        IReadOnlyList<string> found = _disk.FindFiles(_dir.Path, "prefs.json.tmp-");

        // Sorted before comparing, because the order in which a folder lists its files is not
        // promised.
        Assert.Equal([_dir.File("prefs.json.tmp-1-1"), _dir.File("prefs.json.tmp-2-1")], found.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("prefs*")]
    [InlineData("prefs.json?")]
    public void A_name_start_is_never_taken_as_a_pattern(string prefix)
    {
        // This file would match both prefixes if they were read as wildcards, yet the call must
        // throw rather than return it or an empty list.
        _dir.Write("prefs.json", "");

        Assert.Throws<ArgumentException>(() => _disk.FindFiles(_dir.Path, prefix));
        Assert.Throws<ArgumentNullException>(() => _disk.FindFiles(_dir.Path, null!));
    }

    [Fact]
    public void Deleting_removes_the_file_and_reading_refuses_one_beyond_the_cap()
    {
        string big = _dir.File("big");
        // One byte over the cap, the smallest size that must be refused.
        File.WriteAllBytes(big, new byte[BoundedFile.DefaultMaxBytes + 1]);
        Assert.Throws<IOException>(() => _disk.ReadAllBytes(big));

        _disk.DeleteFile(big);
        Assert.Empty(_dir.Entries());
    }
}
