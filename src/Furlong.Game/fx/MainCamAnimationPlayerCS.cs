using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.common;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.fx;

/// <summary>
/// The race camera director: the one place that knows which camera clip belongs to which moment
/// of a race. Other components call it by operation name; clips play on the animation player of
/// its own object.
/// </summary>
public class MainCamAnimationPlayerCS : Behaviour
{
    private const float ClipFade = 0.01f;

    /// <summary>The mount ran into a hurdle, its frame, a barrel or an opponent: the camera's jolt, restarted on every hit.</summary>
    public void PlayHurdleHitAnimationAnim() => GetComponent<EngineAnimation>()?.CrossFade(ClipNames.CamAnimationHurdleHit, ClipFade, restart: true);

    /// <summary>The race is won: one of the two race-complete moves, equally likely.</summary>
    public void PlayRaceCompleteAnim()
    {
        string clip = Rng.Range(1, 3) == 1 ? ClipNames.CamAnimation17_RaceComplete : ClipNames.CamAnimation18_RaceComplete2;
        GetComponent<EngineAnimation>()!.CrossFade(clip, ClipFade);
    }
}
