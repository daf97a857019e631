using Furlong.Engine.Hosting;
using Furlong.Engine.Logging;
using Furlong.Engine.Scenes;

namespace Furlong.Running;

/// <summary>
/// What start-up does for the first scene, done for every scene built later in the run (a race
/// reached from the menu is built at the end of a menu frame): the processor's share of its
/// uploads is worked out at once, on spare cores (in a window), and when the build made more than
/// <see cref="GarbageWorthCollecting"/> of short-lived data, one compacting collection clears it
/// before the scene's first frame, so that the collector does not stop the race for it in its
/// first laps. A menu's small build is left to the collector's own pace. It also counts the full
/// collections since the active scene's first frame, for the report.
/// </summary>
internal sealed class SceneBuildCollection(GameHost host, Action<Scene>? sceneBuilt) : IEngineSystem
{
    /// <summary>A race's build makes some 75 MB or more; a menu's a few tens.</summary>
    public const long GarbageWorthCollecting = 48L * 1024 * 1024;

    private long _allocatedBeforeBuild;
    private int _gen2AtSceneStart = GC.CollectionCount(2);

    /// <summary>Full collections since the active scene's first frame.</summary>
    public int Gen2InScene => GC.CollectionCount(2) - _gen2AtSceneStart;

    /// <summary>Counts the scene's full collections from now (see <see cref="FrameStats.CountCollectionsFromNow"/>).</summary>
    public void CountCollectionsFromNow() => _gen2AtSceneStart = GC.CollectionCount(2);

    public void OnSceneUnloaded(Scene scene) => _allocatedBeforeBuild = GC.GetTotalAllocatedBytes();

    public void OnSceneLoaded(Scene scene)
    {
        long made = GC.GetTotalAllocatedBytes() - _allocatedBeforeBuild;
        if (made > GarbageWorthCollecting)
        {
            sceneBuilt?.Invoke(scene);
            made = GC.GetTotalAllocatedBytes() - _allocatedBeforeBuild;
            StartupCollection.Compact();
            host.Log.Write(LogLevel.Info, $"memory compacted after building {scene.Name} ({made / (1024 * 1024)} MB made)");
        }

        CountCollectionsFromNow();
    }
}
