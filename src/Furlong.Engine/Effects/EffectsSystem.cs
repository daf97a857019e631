using System.Numerics;
using Furlong.Engine.Hosting;
using Furlong.Engine.Physics;
using Furlong.Engine.Scenes;

namespace Furlong.Engine.Effects;

/// <summary>
/// Moves particles and records trails once the frame's motion is done (after LateUpdate and
/// destroys), in scaled time, so they show where things ended up. A scene loaded this frame
/// waits for its own first frame.
/// </summary>
public sealed class EffectsSystem : IEngineSystem
{
    private readonly GameHost _host;
    private Scene? _animatedScene;
    private readonly SceneList<ParticleSystem> _systems = new();
    private readonly SceneList<TrailRenderer> _trails = new();

    public EffectsSystem(GameHost host) => _host = host;

    public void Animate(Scene scene) => _animatedScene = scene;

    public void EndFrame(Scene scene)
    {
        if (!ReferenceEquals(scene, _animatedScene))
        {
            return;
        }

        float deltaTime = _host.Clock.DeltaTime;
        Vector3 gravity = _host.GetSystem<PhysicsWorld>()?.Gravity ?? new Vector3(0f, -9.81f, 0f);
        List<ParticleSystem> systems = _systems.Of(scene);
        for (int i = 0; i < systems.Count; i++)
        {
            ParticleSystem ps = systems[i];
            if (ps.IsActiveAndEnabled)
            {
                ps.Step(deltaTime, gravity, ps.OwnRandom ?? _host.Random);
            }
        }

        float now = (float)_host.Clock.SceneTime;
        List<TrailRenderer> trails = _trails.Of(scene);
        for (int i = 0; i < trails.Count; i++)
        {
            TrailRenderer trail = trails[i];
            if (trail.IsActiveAndEnabled)
            {
                trail.Step(now);
            }
        }
    }

    public void OnSceneUnloaded(Scene scene) => _animatedScene = null;
}
