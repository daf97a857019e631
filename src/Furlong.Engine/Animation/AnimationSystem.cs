using Furlong.Engine.Hosting;
using Furlong.Engine.Scenes;

namespace Furlong.Engine.Animation;

/// <summary>Samples every switched-on animation player once a frame, after the scheduled calls.</summary>
public sealed class AnimationSystem : IEngineSystem
{
    public void Animate(Scene scene)
    {
        float deltaTime = scene.Host.Clock.DeltaTime;
        float unscaled = scene.Host.Clock.UnscaledDeltaTime;
        IReadOnlyList<Animation> players = scene.Tracked<Animation>();
        for (int i = 0; i < players.Count; i++)
        {
            Animation player = players[i];
            if (player.IsActiveAndEnabled)
            {
                Step(scene, player, deltaTime);
            }
        }

        IReadOnlyList<Animator> animators = scene.Tracked<Animator>();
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
