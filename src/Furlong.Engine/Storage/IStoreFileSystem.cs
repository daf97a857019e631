namespace Furlong.Engine.Storage;

/// <summary>
/// The few file operations the preference store performs. Each step of a save is a
/// separate call, so a test double can fail or "crash" at any one of them and a test
/// can check what is left on disk.
/// </summary>
/// <remarks>
/// Failures are reported as <see cref="IOException"/> or
/// <see cref="UnauthorizedAccessException"/>; the store treats both as "this step did
/// not happen" and lets any other exception through.
/// </remarks>
public interface IStoreFileSystem
{
    /// <summary>True when a regular file (not a folder) exists at the path.</summary>
    bool FileExists(string path);

    /// <summary>True when a folder exists at the path.</summary>
    bool DirectoryExists(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>
    /// Creates a file that must not exist yet, writes the contents, flushes them to the
    /// disk itself (not only the OS cache) and closes it.
    /// </summary>
    void WriteNewFile(string path, byte[] contents);

    /// <summary>Renames a file over the destination in one atomic step, replacing it.</summary>
    void Replace(string source, string destination);

    /// <summary>Renames a file or folder to a destination that must not exist.</summary>
    void MoveAside(string source, string destination);

    void DeleteFile(string path);

    /// <summary>
    /// Makes the folder's entries (a rename into it) durable. Does nothing where the
    /// platform has no such call.
    /// </summary>
    void SyncDirectory(string path);

    /// <summary>
    /// The file a write of <paramref name="path"/> should replace: the path itself, or, when it is a
    /// symbolic link to an existing file, that file (so the link stays a link).
    /// </summary>
    string WriteTarget(string path) => path;

    /// <summary>The full paths of the files in the folder whose names start with the prefix.</summary>
    IReadOnlyList<string> FindFiles(string directory, string namePrefix);
}
