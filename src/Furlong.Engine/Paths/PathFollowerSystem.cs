using Furlong.Engine.Hosting;
using Furlong.Engine.Scenes;

namespace Furlong.Engine.Paths;

/// <summary>Moves every running path follower once a frame, before the physics step sees where they went.</summary>
public sealed class PathFollowerSystem : IEngineSystem
{
    private readonly SceneList<PathFollower> _followers = new();

    public void PhysicsStep(Scene scene)
    {
        List<PathFollower> followers = _followers.Of(scene);
        float deltaTime = scene.Host.Clock.DeltaTime;
        for (int i = 0; i < followers.Count; i++)
        {
            PathFollower follower = followers[i];
            if (follower.Started && follower.IsActiveAndEnabled)
            {
                follower.Step(deltaTime);
            }
        }
    }
}
