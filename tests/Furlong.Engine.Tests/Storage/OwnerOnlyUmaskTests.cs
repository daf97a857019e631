using System.Runtime.Versioning;
using Furlong.Engine.Storage;

namespace Furlong.Engine.Tests.Storage;

/// <summary>
/// What the game makes in the data folder is the owner's alone whatever umask it was started
/// with: a mask may narrow the mode asked at creation (0o277 leaves a folder no one can write in),
/// never widen it, so each is set explicitly after.
/// </summary>
[Collection(ProcessUmask.Name)]
[UnsupportedOSPlatform("windows")]
public sealed class OwnerOnlyUmaskTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    public enum Made
    {
        NestedFolders,
        DataFolder,
        StoreFile,
        LockFile,
    }

    [UnixTheory]
    [InlineData(Made.NestedFolders, 0u)]
    [InlineData(Made.NestedFolders, 0b010_111_111u)]
    [InlineData(Made.DataFolder, 0b010_111_111u)]
    [InlineData(Made.StoreFile, 0u)]
    [InlineData(Made.StoreFile, 0b010_111_111u)]
    [InlineData(Made.LockFile, 0u)]
    [InlineData(Made.LockFile, 0b010_111_111u)]
    public void What_the_game_makes_is_owner_only_whatever_the_umask(Made made, uint umask)
    {
        string[] expectFolders = [];
        string[] expectFiles = [];
        ProcessUmask.While(umask, () =>
        {
            switch (made)
            {
                case Made.NestedFolders:
                    OwnerOnly.CreateFolder(_dir.File(Path.Combine("a", "b", "c")));
                    expectFolders = [_dir.File("a"), _dir.File(Path.Combine("a", "b")), _dir.File(Path.Combine("a", "b", "c"))];
                    break;
                case Made.DataFolder:
                    DataDirectory.Prepare(_dir.File(Path.Combine("data", "furlong")));
                    expectFolders = [_dir.File("data"), _dir.File(Path.Combine("data", "furlong"))];
                    break;
                case Made.StoreFile:
                    RealStoreFileSystem.Instance.WriteNewFile(_dir.File("prefs.json"), [1]);
                    expectFiles = [_dir.File("prefs.json")];
                    break;
                default:
                    DataFolderLock.TryAcquire(_dir.Path)!.Dispose();
                    expectFiles = [_dir.File(DataFolderLock.FileName)];
                    break;
            }
        });

        Assert.All(expectFolders, folder => Assert.True(File.GetUnixFileMode(folder) == OwnerOnly.Folder, $"{folder}: {File.GetUnixFileMode(folder)}"));
        Assert.All(expectFiles, file => Assert.True(File.GetUnixFileMode(file) == OwnerOnly.File, $"{file}: {File.GetUnixFileMode(file)}"));
    }
}
