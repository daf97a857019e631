namespace Furlong.Engine.Tests.Storage;

/// <summary>The calls of <see cref="Furlong.Engine.Storage.IStoreFileSystem"/>, one per step the store takes.</summary>
public enum StoreStep
{
    FileExists,
    DirectoryExists,
    ReadAllBytes,
    WriteNewFile,
    Replace,
    MoveAside,
    DeleteFile,
    SyncDirectory,
    FindFiles,
}
