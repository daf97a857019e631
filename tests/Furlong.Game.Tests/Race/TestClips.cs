using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Tests.Race;

/// <summary>Small clips for fixtures.</summary>
public static class TestClips
{
    /// <summary>An animation on <paramref name="owner"/> whose default clip loops a scale pulse; it does not start by itself.</summary>
    public static EngineAnimation PulseAnimation(GameObject owner)
    {
        EngineAnimation animation = owner.AddComponent<EngineAnimation>();
        animation.PlayAutomatically = false;
        var clip = new AnimationClip("Pulse", WrapMode.Loop);
        clip.SetTransformCurve("", AnimatedProperties.LocalScaleX, AnimationCurve.Linear(0f, 1f, 1f, 1.2f));
        animation.AddClip(clip);
        return animation;
    }
}
