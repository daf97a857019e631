using Furlong.Engine.Core;
using Furlong.Game.Common;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Race.Player;

/// <summary>
/// Moves the mount's body from one lane to the next by cross-fading its animation to one of the
/// four lane-change clips. The mount controller decides when, and keeps the lane index.
/// </summary>
public class LaneChangerCS : Behaviour
{
    /// <summary>Playback speed of the four lane clips.</summary>
    public float LaneChangingSpeed = 1.75f;

    private EngineAnimation? _animation;

    protected override void Awake() => _animation = GetComponent<EngineAnimation>();

    public void PlayMovingFromMiddleToRight() => Play(ClipNames.PlayerCarMovingRightFromMiddle);

    public void PlayMovingFromMiddleToLeft() => Play(ClipNames.PlayerCarMovingLeftFromMiddle);

    public void PlayMovingFromRightToMiddle() => Play(ClipNames.PlayerCarMovingMiddleFromRight);

    public void PlayMovingFromLeftToMiddle() => Play(ClipNames.PlayerCarMovingMiddleFromLeft);

    public void IncreaseLaneChangingSpeed() => LaneChangingSpeed += 0.25f;

    // Always through the 0.2 s cross-fade, whatever plays now, a move still under way included.
    private void Play(string clip)
    {
        EngineAnimation animation = _animation!;
        animation[clip].Speed = LaneChangingSpeed;
        animation.CrossFade(clip, 0.2f, restart: true);
    }
}
