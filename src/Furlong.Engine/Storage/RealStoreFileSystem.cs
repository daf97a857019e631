namespace Furlong.Engine.Storage;

/// <summary>The store's file operations on the real disk.</summary>
public sealed class RealStoreFileSystem : IStoreFileSystem
{
    public static readonly RealStoreFileSystem Instance = new();

    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    /// <summary>The file's bytes; a pipe, a device or a file over 4 MB is refused as unreadable.</summary>
    public byte[] ReadAllBytes(string path) => BoundedFile.ReadAllBytes(path);

    /// <summary>Creates the file owner-only, whatever the umask, and never through a link (CreateNew fails on one).</summary>
    public void WriteNewFile(string path, byte[] contents)
    {
        ArgumentNullException.ThrowIfNull(contents);
        using var stream = new FileStream(path, OwnerOnly.FileOptions(FileMode.CreateNew, FileAccess.Write));
        OwnerOnly.Restrict(path);
        stream.Write(contents);
        // Flush(true) reaches the disk; a rename of a file whose data is still only in
        // the OS cache can survive a power cut as an empty file.
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    /// <summary>A link is moved aside as the link itself; what it leads to is left alone.</summary>
    public void MoveAside(string source, string destination)
    {
        if (File.Exists(destination) || Directory.Exists(destination))
        {
            throw new IOException($"'{destination}' already exists.");
        }

        if (Directory.Exists(source))
        {
            Directory.Move(source, destination);
        }
        else
        {
            File.Move(source, destination, overwrite: false);
            // The copy kept aside holds the player's data: theirs alone, like the file it was.
            OwnerOnly.Restrict(destination);
        }
    }

    public void DeleteFile(string path) => File.Delete(path);

    public string WriteTarget(string path)
    {
        if (new FileInfo(path).LinkTarget is null)
        {
            return path;
        }

        // The player linked the file elsewhere (a synced folder, say): the save goes there.
        FileSystemInfo? final = File.ResolveLinkTarget(path, returnFinalTarget: true);
        return final is FileInfo { Exists: true } file ? file.FullName : path;
    }

    public void SyncDirectory(string path) => DirectorySync.Sync(path);

    public IReadOnlyList<string> FindFiles(string directory, string namePrefix)
    {
        ArgumentNullException.ThrowIfNull(namePrefix);
        // GetFiles would read either character as a wildcard and match names that lack the literal
        // prefix.
        if (namePrefix.Contains('*', StringComparison.Ordinal) || namePrefix.Contains('?', StringComparison.Ordinal))
        {
            throw new ArgumentException("The prefix is a plain name start, not a pattern.", nameof(namePrefix));
        }

        return Directory.GetFiles(directory, namePrefix + "*", SearchOption.TopDirectoryOnly);
    }
}
