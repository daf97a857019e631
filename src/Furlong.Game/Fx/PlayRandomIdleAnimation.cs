using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Fx;

/// <summary>
/// A standing horse that fidgets: it stands ("Idle03") for 1 to 2 s, then plays one of two
/// fidgets ("Idle02" twice as often as "Idle01") and stands again, for as long as it lives.
/// </summary>
public class PlayRandomIdleAnimation : Behaviour
{
    public const float StandFade = 0.2f;
    public const float FidgetFade = 0.1f;
    public const float Idle02Length = 2.875f;
    public const float Idle01Length = 2.042f;

    private static readonly float[] s_standTimes = [1f, 1.2f, 1.4f, 1.6f, 1.8f, 2f];

    public EngineAnimation? this_object;

    protected override void Start()
    {
        this_object ??= Players.Own(this);
        Invoke(nameof(PlaySimpleIdleAnimationn), 0f);
    }

    public void PlaySimpleIdleAnimationn()
    {
        this_object!.CrossFade(FxClipNames.Idle03, StandFade);
        Invoke(nameof(PlayRandomIdleAnimationn), s_standTimes[Rng.Range(0, s_standTimes.Length)]);
    }

    public void PlayRandomIdleAnimationn()
    {
        if (Rng.Range(1, 4) == 2)
        {
            this_object!.CrossFade(FxClipNames.Idle01, FidgetFade);
            Invoke(nameof(PlaySimpleIdleAnimationn), Idle01Length);
        }
        else
        {
            this_object!.CrossFade(FxClipNames.Idle02, FidgetFade);
            Invoke(nameof(PlaySimpleIdleAnimationn), Idle02Length);
        }
    }
}
