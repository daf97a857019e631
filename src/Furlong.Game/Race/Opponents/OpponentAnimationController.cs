using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Race.Opponents;

/// <summary>
/// On an opponent's inner body: picks idle, walk, run or jump from its follower's speed, the run
/// clip's playback speed following the speed ratio (at least 0.6). The legs stay idle until
/// <see cref="start_run_after"/> seconds into the race (at once in the menu), when the runner's
/// start sound plays.
/// </summary>
public class OpponentAnimationController : Behaviour
{
    public const float IdleRatio = 0.05f;
    public const float WalkRatio = 0.3f;
    public const float MinRunPlayback = 0.6f;
    public const float JumpLength = 0.8f;

    public PathFollower? OppPathFollower;
    public float PathFollowerMaxSpeed = 60f;
    public float start_run_after = 4f;
    public bool start_running;
    public string RunningAnimationName = "Give Running Animation Name";

    /// <summary>The last speed ratio computed.</summary>
    public float RunningAnimationSpeed = 1f;

    public string JumpAnimationName = "Give Jump Animation Name";
    public string IdleAnimationName = "Give Idle Animation Name";
    public string WalkAnimationName = "Give Walk Animation Name";

    /// <summary>A jump is in progress.</summary>
    public bool JUMP;

    /// <summary>Set from the scene to try a jump on the next frame; clears itself.</summary>
    public bool TestJump;

    public Camera? mCam;

    private EngineAnimation? _animation;

    // The clip last faded to: a clip still fading out after another was chosen counts as playing,
    // so "already playing" means chosen last and still running.
    private string? _current;

    protected override void Start()
    {
        _animation = GetComponent<EngineAnimation>()
            ?? throw new InvalidOperationException($"{Name}: the opponent's body needs an animation player.");
        GameObject? camera = GameObject.FindWithTag(Tags.MainCamera);
        mCam = camera == null ? null : camera.GetComponent<Camera>();
        if (SceneLoader.ActiveSceneName == SceneNames.Menu)
        {
            start_game();
        }
        else
        {
            Invoke(nameof(start_game), start_run_after);
        }
    }

    public void start_game()
    {
        start_running = true;
        if (Prefs.GetInt(PrefKeys.SOUND, 0) == 1 && mCam != null)
        {
            AudioSource? own = GetComponent<AudioSource>();
            AudioSource.PlayClipAtPoint(own == null ? null : own.Clip, mCam.Transform.Position);
        }
    }

    public void PlayJumpAnimation()
    {
        if (!JUMP && RunningAnimationSpeed > WalkRatio)
        {
            JUMP = true;
            Invoke(nameof(StopJumpAnimation), JumpLength);
        }
    }

    public void StopJumpAnimation() => JUMP = false;

    protected override void Update()
    {
        if (!start_running)
        {
            FadeTo(IdleAnimationName, 1f);
            return;
        }

        if (TestJump)
        {
            TestJump = false;
            PlayJumpAnimation();
        }

        float ratio = OppPathFollower!.Speed / PathFollowerMaxSpeed;
        RunningAnimationSpeed = ratio;
        if (ratio <= IdleRatio)
        {
            FadeTo(IdleAnimationName, 0.1f);
        }
        else if (ratio <= WalkRatio)
        {
            FadeTo(WalkAnimationName, 0.1f);
        }
        else if (JUMP)
        {
            _animation![JumpAnimationName].Speed = 1f;
            FadeTo(JumpAnimationName, 0.05f);
        }
        else
        {
            _animation![RunningAnimationName].Speed = MathF.Max(ratio, MinRunPlayback);
            FadeTo(RunningAnimationName, 0.1f);
        }
    }

    private void FadeTo(string clip, float fade)
    {
        if (string.Equals(clip, _current, StringComparison.Ordinal) && _animation!.IsPlaying(clip))
        {
            return;
        }

        _current = clip;
        _animation!.CrossFade(clip, fade);
    }
}
