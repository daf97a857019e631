/*
 * Checks the Unix permission bits that OwnerOnly gives files and folders, by making real ones in a
 * temporary folder and reading their modes back. One theory opens files through
 * OwnerOnly.FileOptions and also checks sharing, while the two facts cover narrowing existing
 * entries and creating nested folders.
 */
using System.Runtime.Versioning;
using Furlong.Engine.Storage;

namespace Furlong.Engine.Tests.Storage;

[UnsupportedOSPlatform("windows")]
public sealed class OwnerOnlyTests : IDisposable
{
    /// <summary>
    /// Read and write for owner, group and others (octal 666), with no execute bit.
    /// </summary>
    private const UnixFileMode Everyone = (UnixFileMode)0b110_110_110;

    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    // Creating modes make the file owner-only; the modes that only open leave an existing file
    // as it was (and must not be refused for asking a create mode they never use).
    [UnixTheory]
    [InlineData(FileMode.CreateNew, false)]
    [InlineData(FileMode.Create, false)]
    [InlineData(FileMode.OpenOrCreate, false)]
    [InlineData(FileMode.Append, false)]
    [InlineData(FileMode.Open, true)]
    [InlineData(FileMode.Truncate, true)]
    public void A_file_opened_with_its_options_is_owner_only_when_made_and_held_by_its_opener_alone(FileMode mode, bool existing)
    {
        string path = _dir.File("file");
        // Octal 644 differs from OwnerOnly.File, so an existing file whose mode was changed by
        // opening would show.
        const UnixFileMode Readable = (UnixFileMode)0b110_100_100;
        if (existing)
        {
            File.WriteAllText(path, "x");
            File.SetUnixFileMode(path, Readable);
        }

        using (var file = new FileStream(path, OwnerOnly.FileOptions(mode, FileAccess.Write)))
        {
            Assert.Equal(existing ? Readable : OwnerOnly.File, File.GetUnixFileMode(path));
            // The stream is still open here, so a second open has to fail even within the same
            // process.
            Assert.Throws<IOException>(() => File.ReadAllBytes(path));
        }

        // Reading beside this stream works because the caller asked for FileShare.Read explicitly.
        using var shared = new FileStream(path, OwnerOnly.FileOptions(FileMode.Open, FileAccess.Read, FileShare.Read));
        Assert.NotNull(File.ReadAllBytes(path));
    }

    [UnixFact]
    public void Restricting_narrows_a_file_or_folder_to_its_owner_but_never_follows_a_link()
    {
        string file = _dir.Write("file", "x");
        string folder = _dir.File("folder");
        Directory.CreateDirectory(folder);
        string target = _dir.Write("target", "y");
        string link = _dir.File("link");
        File.CreateSymbolicLink(link, target);
        foreach (string path in new[] { file, folder, target })
        {
            // Gives octal 766; the owner's execute bit keeps the folder enterable.
            File.SetUnixFileMode(path, Everyone | UnixFileMode.UserExecute);
        }

        OwnerOnly.Restrict(file);
        OwnerOnly.RestrictFolder(folder);
        OwnerOnly.Restrict(link);

        Assert.Equal(OwnerOnly.File, File.GetUnixFileMode(file));
        Assert.Equal(OwnerOnly.Folder, File.GetUnixFileMode(folder));
        // The target keeps its wide mode although Restrict was called on the link to it.
        Assert.Equal(Everyone | UnixFileMode.UserExecute, File.GetUnixFileMode(target));
    }

    [UnixFact]
    public void Making_a_folder_reports_the_folders_it_made_outermost_first_and_none_when_it_was_there()
    {
        string inner = _dir.File(Path.Combine("a", "b", "c"));

        Assert.Equal([_dir.File("a"), _dir.File(Path.Combine("a", "b")), inner], OwnerOnly.CreateFolder(inner));
        // Nothing is made the second time, so nothing is reported.
        Assert.Empty(OwnerOnly.CreateFolder(inner));
        Assert.Equal(OwnerOnly.Folder, File.GetUnixFileMode(inner));
    }
}
