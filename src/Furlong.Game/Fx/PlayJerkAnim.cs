using Furlong.Engine.Core;

namespace Furlong.Game.Fx;

/// <summary>A jolt of its object: <see cref="PlayJerkAnimm"/> plays the clip <see cref="animPlayTime"/> seconds later.</summary>
public class PlayJerkAnim : Behaviour
{
    public string animationName = "ABC";
    public float animPlayTime = 1f;

    public void PlayJerkAnimm() => Invoke(nameof(PlayJerkAn), animPlayTime);

    public void PlayJerkAn() => Players.Own(this).Play(animationName);
}
