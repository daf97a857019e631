using System.Globalization;
using Furlong.Engine.Storage;

namespace Furlong.Game.Replays;

/// <summary>
/// replays/ in the data folder: one file a race, "replay-000042-Level1.json", numbered in the order
/// raced. Each is written atomically; after each the folder keeps the last <see cref="Kept"/> and
/// every file named as a scene's best, and deletes the rest.
/// </summary>
public sealed class ReplayFolder
{
    public const string FolderName = "replays";
    public const int Kept = 20;

    private const string Prefix = "replay-";
    private const string Extension = ".json";
    private const string TemporaryPrefix = ".replay.tmp-";

    private readonly IStoreFileSystem _fileSystem;
    private readonly Action<string> _log;

    public ReplayFolder(string dataDirectory, Action<string> log, IStoreFileSystem? fileSystem = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        ArgumentNullException.ThrowIfNull(log);
        Directory = Path.Combine(Path.GetFullPath(dataDirectory), FolderName);
        _log = log;
        _fileSystem = fileSystem ?? RealStoreFileSystem.Instance;
    }

    public string Directory { get; }

    /// <summary>Deletes the temporaries of replay writes cut short by a crash in an earlier run (each replay before them is whole).</summary>
    public void DeleteUnfinishedWrites() => AbandonedTemporaries.Delete(_fileSystem, Directory, TemporaryPrefix, FolderName, _log);

    /// <summary>Writes the replay as the next file and prunes the folder; returns its full path, or null when it could not be written (one log line).</summary>
    public string? Save(Replay replay, IReadOnlyCollection<string> pinned)
    {
        ArgumentNullException.ThrowIfNull(replay);
        try
        {
            if (OperatingSystem.IsWindows())
            {
                System.IO.Directory.CreateDirectory(Directory);
            }
            else
            {
                // Like the data folder itself: the player's own.
                System.IO.Directory.CreateDirectory(Directory, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
            string path = Path.Combine(Directory, string.Create(CultureInfo.InvariantCulture, $"{Prefix}{NextNumber():000000}-{SafeName(replay.Scene)}{Extension}"));
            string folder = AtomicFile.Write(_fileSystem, path, ReplayCodec.Write(replay), TemporaryPrefix);
            try
            {
                _fileSystem.SyncDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The file is in place and whole; only its survival of a power cut just now is not assured.
                _log($"replays: saved {Path.GetFileName(path)}, but the folder could not be synced ({e.Message})");
            }

            Prune(pinned);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"replays: could not save the replay of {replay.Scene} ({e.Message})");
            return null;
        }
    }

    /// <summary>The replay files, oldest first.</summary>
    public List<string> Files()
    {
        var files = new List<string>();
        if (!System.IO.Directory.Exists(Directory))
        {
            return files;
        }

        foreach (string file in _fileSystem.FindFiles(Directory, Prefix))
        {
            if (NumberOf(Path.GetFileName(file)) >= 0)
            {
                files.Add(file);
            }
        }

        files.Sort(static (a, b) => NumberOf(Path.GetFileName(a)).CompareTo(NumberOf(Path.GetFileName(b))));
        return files;
    }

    /// <summary>Reads a replay file; a missing, unreadable or damaged one throws <see cref="ReplayFileException"/> with one line naming it.</summary>
    public static Replay Load(string path, IStoreFileSystem? fileSystem = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        fileSystem ??= RealStoreFileSystem.Instance;
        byte[] bytes;
        try
        {
            if (!fileSystem.FileExists(path))
            {
                throw new ReplayFileException($"{path}: there is no such replay file");
            }

            bytes = fileSystem.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException($"{path}: could not be read ({e.Message})", e);
        }

        try
        {
            return ReplayCodec.Read(bytes);
        }
        catch (ReplayFileException e)
        {
            throw new ReplayFileException($"{path}: {e.Message}", e);
        }
    }

    private long NextNumber()
    {
        List<string> files = Files();
        return files.Count == 0 ? 1 : NumberOf(Path.GetFileName(files[^1])) + 1;
    }

    private void Prune(IReadOnlyCollection<string> pinned)
    {
        List<string> files = Files();
        for (int i = 0; i < files.Count - Kept; i++)
        {
            string name = Path.GetFileName(files[i]);
            if (pinned.Contains(name))
            {
                continue;
            }

            try
            {
                _fileSystem.DeleteFile(files[i]);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log($"replays: could not delete the old replay {name} ({e.Message})");
            }
        }
    }

    // "replay-000042-Level1.json" is number 42; any other name is none of ours (-1).
    private static long NumberOf(string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || !name.EndsWith(Extension, StringComparison.Ordinal))
        {
            return -1;
        }

        int end = name.IndexOf('-', Prefix.Length);
        return end > Prefix.Length && long.TryParse(name.AsSpan(Prefix.Length, end - Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out long n) ? n : -1;
    }

    private static string SafeName(string scene)
    {
        var chars = scene.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            if (!char.IsAsciiLetterOrDigit(chars[i]) && chars[i] != '_')
            {
                chars[i] = '_';
            }
        }

        return new string(chars);
    }
}
