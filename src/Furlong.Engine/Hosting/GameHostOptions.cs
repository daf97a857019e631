using Furlong.Engine.Storage;

namespace Furlong.Engine.Hosting;

/// <summary>How a program is started.</summary>
public sealed class GameHostOptions
{
    /// <summary>Where prefs.json lives; null keeps the store in memory (tests).</summary>
    public string? DataDirectory { get; init; }

    public ulong Seed { get; init; } = 1;

    public bool EchoLogToStandardError { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>The file layer of the store (a fault-injecting one in reliability tests).</summary>
    public IStoreFileSystem? StoreFileSystem { get; init; }

    /// <summary>Rethrow exceptions from components instead of logging them (tests that want a loud failure).</summary>
    public bool RethrowComponentExceptions { get; init; }
}
