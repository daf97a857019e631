using Furlong.Engine.Core;
using Furlong.Game.Common;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Fx;

/// <summary>Plays a clip of its object at <see cref="AnimationSpeed"/>, <see cref="DelayTime"/> after <see cref="PlayAnimation"/> is called.</summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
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
