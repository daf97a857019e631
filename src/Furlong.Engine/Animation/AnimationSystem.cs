using Furlong.Engine.Hosting;
using Furlong.Engine.Scenes;

namespace Furlong.Engine.Animation;

/// <summary>
/// Samples every switched-on animation player once a frame, after the scheduled calls. On a
/// scene's first frame it binds the clips of every player in it, hidden ones too, so that a
/// screen shown mid-race (or at the finish) does not bind its clips, and allocate, as it opens.
/// </summary>
public sealed class AnimationSystem : IEngineSystem
{
    private Scene? _prepared;
    private readonly SceneList<Animation> _players = new();
    private readonly SceneList<Animator> _animators = new();

    public void Animate(Scene scene)
    {
        if (!ReferenceEquals(scene, _prepared))
        {
            _prepared = scene;
            Prebind(scene);
        }

        float deltaTime = scene.Host.Clock.DeltaTime;
        float unscaled = scene.Host.Clock.UnscaledDeltaTime;
        List<Animation> players = _players.Of(scene);
        for (int i = 0; i < players.Count; i++)
        {
            Animation player = players[i];
            if (player.IsActiveAndEnabled)
            {
                Step(scene, player, deltaTime);
            }
        }

        List<Animator> animators = _animators.Of(scene);
        for (int i = 0; i < animators.Count; i++)
        {
            Animator animator = animators[i];
            if (animator.IsActiveAndEnabled)
            {
                try
                {
                    animator.Step(deltaTime, unscaled);
                }
                catch (Exception e) when (!scene.Host.RethrowsComponentExceptions)
                {
                    scene.Host.ReportException(animator, e);
                }
            }
        }
    }

    public void OnSceneUnloaded(Scene scene)
    {
        if (ReferenceEquals(scene, _prepared))
        {
            _prepared = null;
        }
    }

    private static void Prebind(Scene scene)
    {
        IReadOnlyList<Animation> players = scene.Tracked<Animation>();
        for (int i = 0; i < players.Count; i++)
        {
            if (!players[i].IsDestroyed)
            {
                players[i].Prebind();
            }
        }

        IReadOnlyList<Animator> animators = scene.Tracked<Animator>();
        for (int i = 0; i < animators.Count; i++)
        {
            if (!animators[i].IsDestroyed)
            {
                animators[i].Prebind();
            }
        }
    }

    private static void Step(Scene scene, Animation player, float deltaTime)
    {
        try
        {
            player.Step(deltaTime);
        }
        catch (Exception e) when (!scene.Host.RethrowsComponentExceptions)
        {
            scene.Host.ReportException(player, e);
        }
    }
}
