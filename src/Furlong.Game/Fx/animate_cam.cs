using Furlong.Engine.Core;
using Furlong.Game.Common;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Fx;

/// <summary>
/// Sways its object to and fro for as long as it lives: 3.34 s after start it plays "cam_left_mov"
/// forwards, and from then on every 7.033 s it runs the clip the other way.
/// </summary>
public class animate_cam : Behaviour
{
    public const float FirstSwayAfter = 3.34f;
    public const float SwayInterval = 7.033f;

    public EngineAnimation? cam_anim;

    protected override void Start()
    {
        cam_anim = GetComponent<EngineAnimation>();
        Invoke(nameof(playingLft), FirstSwayAfter);
    }

    /// <summary>The first sway: the clip as it stands.</summary>
    public void playingLft()
    {
        cam_anim!.Play(ClipNames.cam_left_mov);
        Invoke(nameof(play_right_anim), SwayInterval);
    }

    /// <summary>Backwards, from the clip's end.</summary>
    public void play_right_anim()
    {
        var state = cam_anim![ClipNames.cam_left_mov];
        state.Speed = -1f;
        state.Time = state.Length;
        cam_anim.Play(ClipNames.cam_left_mov);
        Invoke(nameof(play_left_anim), SwayInterval);
    }

    /// <summary>Forwards, from the clip's start.</summary>
    public void play_left_anim()
    {
        var state = cam_anim![ClipNames.cam_left_mov];
        state.Speed = 1f;
        state.Time = 0f;
        cam_anim.Play(ClipNames.cam_left_mov);
        Invoke(nameof(play_right_anim), SwayInterval);
    }
}
