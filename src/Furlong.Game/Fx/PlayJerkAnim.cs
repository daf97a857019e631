using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Fx;

/// <summary>A jolt of its object: <see cref="PlayJerkAnimm"/> plays the clip <see cref="animPlayTime"/> seconds later.</summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class PlayJerkAnim : Behaviour
{
    public string animationName = "ABC";
    public float animPlayTime = 1f;

    public void PlayJerkAnimm() => Invoke(nameof(PlayJerkAn), animPlayTime);

    public void PlayJerkAn() => Players.Own(this).Play(animationName);
}
