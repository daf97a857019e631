using Furlong.Engine.Input;
using Furlong.Engine.Randomness;
using Furlong.Game.Race;
using Furlong.Game.Race.Screens;
using Furlong.Game.Tutorial;

namespace Furlong.Game.Autopilot;

/// <summary>
/// A bot that plays the races through the same gestures a player makes. Each logic frame, before
/// the gesture synthesizer turns gestures into touches, it looks at the race as a player sees it
/// (<see cref="RaceEyes"/>) and asks the synthesizer for swipes, pushes and clicks on visible
/// controls. It never touches the game's fields or store: it holds only the synthesizer, its own
/// snapshot of what it saw, and its plans. It rides like a good player rather than a machine:
/// it looks at the lanes every few frames and its jumps stray a little from the right moment,
/// drawn from a generator of its own (so the game's random sequence is left alone and a seed
/// still replays the same race).
/// </summary>
public sealed partial class Autopilot : IInputSource
{
    /// <summary>Real frames between clicks on the same screen, so a click has landed before the next.</summary>
    public const int FramesBetweenClicks = 30;

    /// <summary>Real frames a result screen stays up before the autopilot races again (when it does).</summary>
    public const int FramesOnResult = 180;

    // The rider's generator runs on a stream of its own.
    private const ulong HandStream = 0x5eed_a170_1107UL;

    private readonly GestureSynthesizer _gestures;
    private readonly RaceEyes _eyes = new();
    private readonly RaceObservation _seen = new();
    private readonly PushPlanner _push = new();
    private readonly Pcg32 _hand;
    private int _sceneLoad = -1;

    // Game seconds since the scene began, as the autopilot counts them, and when each kind of
    // swipe will be read again.
    private float _clock;
    private float _laneSwipeAt;
    private float _jumpSwipeAt;

    private long _frames;
    private long _nextGlance;
    private float _jumpLead = RiderSense.JumpLeadSeconds;
    private long _clickAt;
    private long _resultSince = -1;
    private long _hintAnsweredAt = -1;
    private GuidanceHint _hintAnswered;

    // The first race's guidance: seen in this scene, and whether its last step (the push) came.
    private bool _guided;
    private bool _guidanceOver;

    /// <param name="gestures">The synthesizer the autopilot plays through.</param>
    /// <param name="style">The full rider or a baseline.</param>
    /// <param name="raceAgain">Race a finished race again from its result screen.</param>
    /// <param name="seed">Seed of the rider's own imprecision.</param>
    public Autopilot(GestureSynthesizer gestures, PilotStyle style = PilotStyle.Full, bool raceAgain = false, ulong seed = 1)
    {
        _gestures = gestures ?? throw new ArgumentNullException(nameof(gestures));
        _hand = new Pcg32(seed, HandStream);
        Style = style;
        RaceAgain = raceAgain;
    }

    public PilotStyle Style { get; }

    /// <summary>Whether a finished race is raced again from its result screen (a long run in the executable).</summary>
    public bool RaceAgain { get; }

    /// <summary>What the autopilot saw in the last frame.</summary>
    public RaceObservation Seen => _seen;

    /// <summary>Jumps and lane moves asked for in the current scene.</summary>
    public int Jumps { get; private set; }

    public int LaneMoves { get; private set; }

    public void Feed(InputState input, long frame)
    {
        _frames++;
        _eyes.Look(_seen);
        if (_seen.SceneLoad != _sceneLoad)
        {
            StartScene();
        }

        float dt = _seen.TimeScale / 60f;
        _clock += dt;
        if (!_seen.InRace || Style == PilotStyle.Idle)
        {
            return;
        }

        _push.Watch(_seen.Stamina, _gestures.IsPushing, dt);
        if (_seen.ReviveShown)
        {
            LiftPush();
            Click(nameof(ReviveCancelManagerCS.grant_revive), _seen.ReviveOffered);
            return;
        }

        if (_seen.ResultShown || _seen.Won)
        {
            LiftPush();
            AfterResult();
            return;
        }

        if (_seen.Hint != GuidanceHint.None)
        {
            AnswerHint(_seen.Hint);
            return;
        }

        if (!_seen.Racing)
        {
            LiftPush();
            return;
        }

        Ride();
    }

    private void StartScene()
    {
        _sceneLoad = _seen.SceneLoad;
        _push.Reset();
        _clock = 0f;
        _laneSwipeAt = 0f;
        _jumpSwipeAt = 0f;
        _clickAt = 0;
        _resultSince = -1;
        _hintAnsweredAt = -1;
        _hintAnswered = GuidanceHint.None;
        _guided = false;
        _guidanceOver = false;
        _nextGlance = 0;
        _jumpLead = NextJumpLead();
        Jumps = 0;
        LaneMoves = 0;
        ResetNovice();
    }

    private void LiftPush()
    {
        if (_gestures.IsPushing)
        {
            _gestures.PushUp();
        }
    }

    private void Click(string control, bool onScreen)
    {
        if (onScreen && _frames >= _clickAt)
        {
            _gestures.Click(control);
            _clickAt = _frames + FramesBetweenClicks;
        }
    }

    private void AfterResult()
    {
        if (!_seen.ResultShown)
        {
            return;
        }

        if (_resultSince < 0)
        {
            _resultSince = _frames;
        }

        // From the tutorial's completion screen the way on is the first level.
        if (RaceAgain && _frames - _resultSince >= FramesOnResult)
        {
            Click(_seen.InTutorial ? nameof(TutorialManagerNew.LoadLevel1) : nameof(Game_Manager_CS.restart_level), onScreen: true);
        }
    }
}
