using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Race.Player;

/// <summary>
/// The mount's animation, on the first child of each mount body: idle until the race start call,
/// then the clip that fits the speed ratio (follower speed ÷ <see cref="PathFollowerMaxSpeed"/>):
/// idle, walk, or the running clip at a playback speed that follows the ratio; and the jump clip
/// for 0.8 s when the mount controller asks for a jump. The race start also sounds the start sound.
/// </summary>
public class PlayerAnimationController : Behaviour
{
    /// <summary>How long a jump shows.</summary>
    public const float JumpLength = 0.8f;

    public PathFollower? PlayerPathFollower;

    /// <summary>Seconds of scaled time before the running logic starts.</summary>
    public float start_running_after = 4f;

    public bool start_running;

    /// <summary>The follower speed that counts as ratio 1.</summary>
    public float PathFollowerMaxSpeed = 60f;

    public string RunningAnimationName = "Give Running Animation Name";
    public string IdleAnimationName = "Give Idle Animation Name";
    public string WalkAnimationName = "Give Walk Animation Name";

    /// <summary>The current speed ratio: follower speed ÷ the speed that counts as 1.</summary>
    public float RunningAnimationSpeed = 1f;

    public string JumpAnimationName = "Give Jump Animation Name";

    /// <summary>A jump is showing.</summary>
    public bool JUMP;

    public EngineAnimation? thisAnimation;

    /// <summary>Set by hand to try a jump: it is cleared and a jump requested.</summary>
    public bool TestJump;

    public AudioSource? audio_s;
    public Camera? mCam;

    protected override void Start()
    {
        thisAnimation = GetComponent<EngineAnimation>();
        audio_s = GetComponent<AudioSource>();
        mCam = GameObject.FindWithTag(Tags.MainCamera)?.GetComponent<Camera>();
        Invoke(nameof(start_race), start_running_after);
    }

    public void start_race()
    {
        start_running = true;
        if (Prefs.GetInt(PrefKeys.SOUND, 0) == 1 && mCam != null)
        {
            AudioSource.PlayClipAtPoint(audio_s!.Clip, mCam.Transform.Position);
        }
    }

    protected override void Update()
    {
        if (TestJump)
        {
            TestJump = false;
            PlayJumpAnimation();
        }

        EngineAnimation player = thisAnimation!;
        if (!start_running)
        {
            FadeTo(player, IdleAnimationName, 1f);
            return;
        }

        RunningAnimationSpeed = PlayerPathFollower!.Speed / PathFollowerMaxSpeed;
        float r = RunningAnimationSpeed;
        if (Game_Manager_CS.isTutorial)
        {
            int step = Prefs.GetInt(PrefKeys.tutorial);
            player.Enabled = step is not (TutorialSteps.SwipeLeftRight or TutorialSteps.SwipeUp or TutorialSteps.Push);
        }

        if (r <= 0.05f)
        {
            FadeTo(player, IdleAnimationName, 0.1f);
        }
        else if (r <= 0.3f)
        {
            FadeTo(player, WalkAnimationName, 0.1f);
        }
        else if (JUMP)
        {
            player[JumpAnimationName].Speed = 1f;
            if (!player.IsPlaying(JumpAnimationName))
            {
                player.CrossFade(JumpAnimationName, 0.05f);
            }
        }
        else
        {
            player[RunningAnimationName].Speed = MathF.Max(r, 0.6f);
            FadeTo(player, RunningAnimationName, 0.1f);
        }
    }

    /// <summary>Accepted only while no jump shows and the mount runs (ratio above 0.3); a refused request leaves nothing pending.</summary>
    public void PlayJumpAnimation()
    {
        if (!JUMP && RunningAnimationSpeed > 0.3f)
        {
            JUMP = true;
            Invoke(nameof(StopJumpAnimation), JumpLength);
        }
    }

    public void StopJumpAnimation() => JUMP = false;

    private static void FadeTo(EngineAnimation player, string clip, float fade)
    {
        if (!player.IsPlaying(clip))
        {
            player.CrossFade(clip, fade);
        }
    }
}
