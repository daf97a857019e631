using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Game.Common;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Fx;

/// <summary>Plays a clip of its object backwards from its end, <see cref="DelayTime"/> after <see cref="PlayReverseAnimation"/> is called.</summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class PlayAnimationInReverse : Behaviour
{
    public string AnimationName = "Enter Animation Name";
    public float DelayTime;

    public void PlayReverseAnimation() => Invoke(nameof(PA), DelayTime);

    public void PA()
    {
        EngineAnimation animation = Players.Own(this);
        AnimationState state = animation[AnimationName];
        state.Speed = -1f;
        state.Time = state.Length;
        animation.Play(AnimationName);
    }
}
