namespace Furlong.Engine.Scenes;

/// <summary>A scene load in progress: <see cref="Progress"/> rises from 0 to 1, then the scene switches.</summary>
public sealed class AsyncSceneLoad
{
    internal AsyncSceneLoad(string sceneName, int frames, bool valid)
    {
        SceneName = sceneName;
        TotalFrames = Math.Max(1, frames);
        IsValid = valid;
    }

    public string SceneName { get; }

    /// <summary>False when the scene name is unknown: the load never happens.</summary>
    public bool IsValid { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    internal int TotalFrames { get; }

    internal int FramesDone { get; set; }
}
