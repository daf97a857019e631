/*
 * Checks that DirectorySync.Sync throws an IOException carrying the path and error number when it
 * is given something other than a folder, and that repeated syncs do not use up descriptors.
 */
using Furlong.Engine.Storage;

namespace Furlong.Engine.Tests.Storage;

public sealed class DirectorySyncTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    public enum Target
    {
        Missing,
        File,
    }

    // A save counts a failed sync of its folder as a warning: it must hear of one, with the folder's name.
    [UnixTheory]
    [InlineData(Target.Missing, "errno 2")]
    [InlineData(Target.File, "errno 20")]
    public void What_is_no_folder_cannot_be_synced_and_says_so(Target target, string errno)
    {
        // A path never created fails to open with ENOENT, 2; a plain file opened as a folder fails
        // with ENOTDIR, 20. Both numbers are the same on Linux and macOS.
        string path = target == Target.Missing ? _dir.File("gone") : _dir.Write("file", "not a folder");

        var error = Assert.Throws<IOException>(() => DirectorySync.Sync(path));

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Contains("open failed", error.Message, StringComparison.Ordinal);
        Assert.Contains(errno, error.Message, StringComparison.Ordinal);
    }

    [LinuxFact]
    public void Syncing_a_folder_again_and_again_leaves_no_descriptor_open()
    {
        OpenDescriptors.AssertNoneLeaked(() => DirectorySync.Sync(_dir.Path), "syncing a folder");
    }
}
