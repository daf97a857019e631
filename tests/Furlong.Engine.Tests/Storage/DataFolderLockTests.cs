using Furlong.Engine.Storage;

namespace Furlong.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_folder_has_one_holder_at_a_time_and_is_free_again_once_it_lets_go()
    {
        DataFolderLock? first = DataFolderLock.TryAcquire(_dir.Path);
        Assert.NotNull(first);
        Assert.Null(DataFolderLock.TryAcquire(_dir.Path));

        first.Dispose();
        using DataFolderLock? again = DataFolderLock.TryAcquire(_dir.Path);
        Assert.NotNull(again);
        // The lock file stays: removing it would let a third program lock a file of its own.
        Assert.Equal([DataFolderLock.FileName], _dir.Entries());
    }

    [Fact]
    public void A_second_program_is_told_which_folder_is_taken_and_how_to_choose_another()
    {
        string line = DataFolderLock.InUseMessage(_dir.Path);

        Assert.Contains(_dir.Path, line, StringComparison.Ordinal);
        Assert.Contains("already running", line, StringComparison.Ordinal);
        Assert.Contains("--data-dir", line, StringComparison.Ordinal);
        using DataFolderLock? held = DataFolderLock.TryAcquire(_dir.Path);
        Assert.Equal(_dir.Path, held!.Directory);
    }

    // A folder that is missing or no folder at all is a failure to report, never "in use" (which
    // would send the player to close a game that is not running), nor a lock in the working directory.
    [Theory]
    [InlineData("gone")]
    [InlineData("file")]
    public void A_folder_that_is_not_there_is_refused_not_taken_for_one_in_use(string name)
    {
        _dir.Write("file", "not a folder");

        var error = Assert.Throws<DataDirectoryException>(() => DataFolderLock.TryAcquire(_dir.File(name)));

        Assert.Contains(_dir.File(name), error.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => DataFolderLock.TryAcquire(""));
        Assert.Throws<ArgumentNullException>(() => DataFolderLock.TryAcquire(null!));
    }

    [UnixFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_lock_file_is_owner_only_even_when_it_was_there_with_wider_permissions()
    {
        string path = _dir.File(DataFolderLock.FileName);
        File.WriteAllText(path, "");
        File.SetUnixFileMode(path, (UnixFileMode)0b110_110_110);

        using DataFolderLock? held = DataFolderLock.TryAcquire(_dir.Path);

        Assert.NotNull(held);
        Assert.Equal(OwnerOnly.File, File.GetUnixFileMode(path));
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_lock_file_is_refused_with_its_name()
    {
        Directory.CreateDirectory(_dir.File(DataFolderLock.FileName));

        var error = Assert.Throws<DataDirectoryException>(() => DataFolderLock.TryAcquire(_dir.Path));

        Assert.Contains(_dir.Path, error.Message, StringComparison.Ordinal);
    }
}
