using Furlong.Engine.Core;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Fx;

/// <summary>Plays a clip of its object at <see cref="AnimationSpeed"/>, <see cref="DelayTime"/> after <see cref="PlayAnimation"/> is called.</summary>
public class PlayAnimationInForward : Behaviour
{
    public string AnimationName = "Enter Animation Name";
    public float AnimationSpeed = 1f;
    public float DelayTime;

    public void PlayAnimation() => Invoke(nameof(PA), DelayTime);

    public void PA()
    {
        EngineAnimation animation = Players.Own(this);
        animation[AnimationName].Speed = AnimationSpeed;
        animation.Play(AnimationName);
    }
}
