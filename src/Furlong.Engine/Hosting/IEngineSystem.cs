using Furlong.Engine.Scenes;

namespace Furlong.Engine.Hosting;

/// <summary>
/// A per-host engine service stepped at fixed points of the frame (physics, animation, the UI's
/// pointer handling, sound). Systems keep no scene state past <see cref="OnSceneUnloaded"/>.
/// </summary>
public interface IEngineSystem
{
    /// <summary>After input is sampled, before Start (pointer events, UI clicks).</summary>
    void AfterInput(Scene scene)
    {
    }

    /// <summary>After Start: bodies move, contacts begin.</summary>
    void PhysicsStep(Scene scene)
    {
    }

    /// <summary>After scheduled calls, before LateUpdate.</summary>
    void Animate(Scene scene)
    {
    }

    /// <summary>After destroys and scene loads took effect: the frame is complete.</summary>
    void EndFrame(Scene scene)
    {
    }

    void OnSceneUnloaded(Scene scene)
    {
    }

    /// <summary>A scene has just been built and made active; its first frame comes next.</summary>
    void OnSceneLoaded(Scene scene)
    {
    }
}
