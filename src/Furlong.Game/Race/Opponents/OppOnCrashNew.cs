using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Game.Common;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Race.Opponents;

/// <summary>
/// The crash handler on an opponent's crash body (the first child of the runner's root). When the
/// player's mount runs into the runner it stumbles with a clip chosen by its lane, and the dust
/// under its feet hides for the stumble. After a revive it gives the body back its resting
/// physical properties. The stumble does not slow the runner: its follower keeps its speed.
/// </summary>
public partial class OppOnCrashNew : OpponentCrashBody
{
    /// <summary>The stumble clips play at twice their authored speed.</summary>
    public const float StumbleSpeed = 2f;

    public const float StumbleFade = 0.2f;

    /// <summary>The dust hides this long after the hit.</summary>
    public const float DustOffAfter = 0.1f;

    /// <summary>Dust back after a right- or middle-lane stumble.</summary>
    public const float ShortStumble = 0.75f;

    /// <summary>Dust back after a left-lane stumble, the longest clip.</summary>
    public const float LongStumble = 2f;

    /// <summary>The mass of a body at rest on its runner: next to nothing, so it never shoves anyone.</summary>
    public const float RestingMass = 0.000001f;

    public Opponent_AI_New? ParentAI;

    /// <summary>Hide <see cref="TyreDirt"/> during the stumble.</summary>
    public bool DeactivateTyreDirt;

    /// <summary>The dust effect under the runner.</summary>
    public GameObject? TyreDirt;

    protected override int CrashLane => ParentAI!.CarLane;

    /// <summary>Sent by the player's collision detector: the stumble for the runner's lane.</summary>
    public void OnPlayerHit()
    {
        switch (ParentAI!.CarLane)
        {
            case Lanes.Right:
                PlayRightLaneCrashAnimation();
                break;
            case Lanes.Middle:
                PlayCenterLaneCrashAnimation();
                break;
            case Lanes.Left:
                PlayLeftLaneCrashAnimation();
                break;
        }
    }

    public void PlayRightLaneCrashAnimation() => Stumble(CrashClipNames.RightLaneCrashAnimation, ShortStumble);

    /// <summary>One of the two middle-lane stumbles, drawn with equal chance.</summary>
    public void PlayCenterLaneCrashAnimation() =>
        Stumble(Rng.Range(1, 3) == 1 ? CrashClipNames.CenterLaneCrashAnimation1 : CrashClipNames.CenterLaneCrashAnimation2, ShortStumble);

    public void PlayLeftLaneCrashAnimation() => Stumble(CrashClipNames.LeftLaneCrashAnimation, LongStumble);

    public void DeactivTyreDirt() => TyreDirt!.SetActive(false);

    public void ActivTyreDirt() => TyreDirt!.SetActive(true);

    public override void OnReviveOPP()
    {
        Delay = false;
        RestoreCarProperties();
    }

    /// <summary>The body at rest on its runner: frozen, weightless, without gravity, a solid box, its dust showing.</summary>
    public void RestoreCarProperties()
    {
        Rigidbody body = Body;
        body.Constraints = RigidbodyConstraints.FreezeAll;
        body.Mass = RestingMass;
        body.UseGravity = false;
        BoxCollider box = GetComponent<BoxCollider>()
            ?? throw new InvalidOperationException($"{Name}: the crash body needs a box collider.");
        box.IsTrigger = false;
        if (DeactivateTyreDirt)
        {
            TyreDirt!.SetActive(true);
        }
    }

    private void Stumble(string clip, float dustBackAfter)
    {
        EngineAnimation animation = GetComponent<EngineAnimation>()
            ?? throw new InvalidOperationException($"{Name}: the crash body needs an animation player for its stumble clips.");
        if (animation.TryGetState(clip, out AnimationState? state))
        {
            state.Speed = StumbleSpeed;
        }

        animation.CrossFade(clip, StumbleFade);
        if (DeactivateTyreDirt)
        {
            Invoke(nameof(DeactivTyreDirt), DustOffAfter);
            Invoke(nameof(ActivTyreDirt), dustBackAfter);
        }
    }
}
