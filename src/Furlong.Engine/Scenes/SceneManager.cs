using Furlong.Engine.Hosting;
using Furlong.Engine.Logging;

namespace Furlong.Engine.Scenes;

/// <summary>
/// Scene builders by name, the active scene, and loads. A load replaces the scene at the end of
/// the frame; an asynchronous load first reports progress over several frames. An unknown name
/// is logged and changes nothing.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost _host;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private string? _pendingLoad;
    private AsyncSceneLoad? _pendingAsync;

    internal SceneManager(GameHost host)
    {
        _host = host;
        Active = new Scene("(empty)", host);
    }

    /// <summary>The scene that runs now.</summary>
    public Scene Active { get; private set; }

    /// <summary>Frames an asynchronous load takes to report its progress before switching.</summary>
    public int AsyncLoadFrames { get; set; } = 24;

    /// <summary>Scenes loaded since the program started (the first load counts).</summary>
    public int LoadCount { get; private set; }

    public IEnumerable<string> Names => _builders.Keys;

    internal Scene? Building { get; private set; }

    /// <summary>Where a new object goes: the scene being built, else the active one.</summary>
    internal Scene SceneForNewObjects => Building ?? Active;

    public void Register(string sceneName, Action<Scene> build) => _builders[sceneName] = build;

    public bool Exists(string sceneName) => _builders.ContainsKey(sceneName);

    /// <summary>Asks for <paramref name="sceneName"/> to replace the active scene at the end of this frame.</summary>
    public bool Load(string sceneName)
    {
        if (!Exists(sceneName))
        {
            _host.Log.Write(LogLevel.Warning, $"Scene '{sceneName}' does not exist; load ignored.");
            return false;
        }

        _pendingLoad = sceneName;
        return true;
    }

    /// <summary>Starts an asynchronous load. The returned handle reports progress; an unknown name never completes.</summary>
    public AsyncSceneLoad LoadAsync(string sceneName)
    {
        if (!Exists(sceneName))
        {
            _host.Log.Write(LogLevel.Warning, $"Scene '{sceneName}' does not exist; load ignored.");
            return new AsyncSceneLoad(sceneName, 1, valid: false);
        }

        if (_pendingAsync is not null && _pendingAsync.SceneName == sceneName)
        {
            return _pendingAsync;
        }

        _pendingAsync = new AsyncSceneLoad(sceneName, AsyncLoadFrames, valid: true);
        return _pendingAsync;
    }

    /// <summary>Builds a scene at once and makes it active (program start and tests).</summary>
    public void LoadNow(string sceneName)
    {
        if (!Exists(sceneName))
        {
            throw new ArgumentException($"Unknown scene '{sceneName}'. Known scenes: {string.Join(", ", _builders.Keys.Order(StringComparer.Ordinal))}.", nameof(sceneName));
        }

        Switch(sceneName);
    }

    /// <summary>Builds a scene from a one-off builder (tests and tools).</summary>
    public void LoadNow(string sceneName, Action<Scene> build)
    {
        Register(sceneName, build);
        Switch(sceneName);
    }

    /// <summary>End of frame: advance an asynchronous load and perform a due switch.</summary>
    internal void ProcessPending()
    {
        if (_pendingAsync is { } load)
        {
            load.FramesDone++;
            load.Progress = Math.Min(1f, load.FramesDone / (float)load.TotalFrames);
            if (load.FramesDone >= load.TotalFrames)
            {
                load.IsDone = true;
                _pendingAsync = null;
                _pendingLoad = null;
                Switch(load.SceneName);
                return;
            }
        }

        if (_pendingLoad is { } name)
        {
            _pendingLoad = null;
            _pendingAsync = null;
            Switch(name);
        }
    }

    private void Switch(string sceneName)
    {
        _host.MakeCurrent();
        Scene old = Active;
        old.Unload();
        _host.Scheduler.Clear();
        foreach (IEngineSystem system in _host.Systems)
        {
            system.OnSceneUnloaded(old);
        }

        _host.Prefs.Save();
        _host.Input.ReleaseAll();
        _host.Clock.ResetSceneTime();

        var scene = new Scene(sceneName, _host);
        Active = scene;
        Building = scene;
        scene.BeginDeferral();
        try
        {
            _builders[sceneName](scene);
        }
        finally
        {
            Building = null;
            scene.EndDeferral();
        }

        LoadCount++;
        _host.Log.Write(LogLevel.Info, $"Scene {sceneName} loaded ({scene.Objects.Count} objects, {scene.BehaviourCount} behaviours).");
        foreach (IEngineSystem system in _host.Systems)
        {
            system.OnSceneLoaded(scene);
        }
    }
}
