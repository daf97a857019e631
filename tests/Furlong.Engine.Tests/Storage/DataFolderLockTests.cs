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
