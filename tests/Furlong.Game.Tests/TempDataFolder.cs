/*
 * Names the folder with a new GUID under the system's temp path, so tests running side by side do
 * not share files.
 */
namespace Furlong.Game.Tests;

/// <summary>A fresh data folder for one test, deleted afterwards.</summary>
public sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "furlong-game-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string PrefsFile => System.IO.Path.Combine(Path, "prefs.json");

    public void Dispose()
    {
        // A folder that cannot be deleted, for instance because a file is still open, is left
        // behind without failing the test.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
