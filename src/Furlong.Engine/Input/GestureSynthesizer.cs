using System.Numerics;
using Furlong.Engine.Logging;

namespace Furlong.Engine.Input;

/// <summary>
/// Turns gestures into touches and key presses, the way a player's fingers would make them:
/// from an input script (each command in its frame) and from the autopilot (queued by
/// <see cref="Swipe"/>, <see cref="PushDown"/>, ... and started at the next frame's input).
/// <list type="bullet">
/// <item>a swipe drags finger <see cref="SwipeFinger"/> from the screen centre by
/// <see cref="SwipeFraction"/> of the screen width (left, right) or height (up, down) over
/// <see cref="SwipeFrames"/> frames: down, two moves, up;</item>
/// <item>a push holds finger <see cref="PushFinger"/> at the centre of the push area (the bottom
/// edge, 0.2 to 0.56 of the width, the lower 0.2 of the height) until the push lifts;</item>
/// <item>a tap puts finger <see cref="TapFinger"/> down at a point and lifts it the next frame;</item>
/// <item>a key is down for one frame;</item>
/// <item>a click is handed to <see cref="ClickHandler"/>, which the screen UI provides.</item>
/// </list>
/// The fingers are chosen so that they never meet the mouse (finger 0). A swipe or tap that
/// comes while the previous one on its finger is still going waits for it to finish.
/// </summary>
public sealed class GestureSynthesizer : IInputSource
{
    public const int SwipeFinger = 7;
    public const int PushFinger = 8;
    public const int TapFinger = 9;
    public const float SwipeFraction = 0.15f;
    public const int SwipeFrames = 4;

    // Moves between the press and the release of a swipe.
    private const int SwipeMoves = SwipeFrames - 2;

    private readonly LogBuffer _log;
    private readonly IReadOnlyList<GestureCommand> _script;
    private readonly List<GestureCommand> _queued = new(8);
    private readonly Queue<GestureCommand> _waitingSwipes = new(8);
    private readonly Queue<GestureCommand> _waitingTaps = new(8);
    private readonly List<Key> _keysToRelease = new(4);
    private int _nextScriptCommand;

    // The swipe in progress: its step (-1 when none), start and whole drag.
    private int _swipeStep = -1;
    private Vector2 _swipeStart;
    private Vector2 _swipeDrag;
    private bool _swipeEndedThisFrame;

    private bool _tapDown;
    private Vector2 _tapPoint;
    private bool _tapEndedThisFrame;

    private bool _pushHeld;
    private bool _pushLiftedThisFrame;
    private bool _pushDownNextFrame;

    public GestureSynthesizer(LogBuffer log, GestureScript? script = null)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _script = (script ?? GestureScript.Empty).Commands;
    }

    /// <summary>
    /// Clicks a button by name and tells whether one was clicked. Set by the screen UI; without it,
    /// or when it finds no button, the click is logged and the run goes on.
    /// </summary>
    public Func<string, bool>? ClickHandler { get; set; }

    /// <summary>True while no script command, queued gesture or gesture in progress is left.</summary>
    public bool IsIdle =>
        _nextScriptCommand >= _script.Count && _queued.Count == 0 && _waitingSwipes.Count == 0 && _waitingTaps.Count == 0
        && _swipeStep < 0 && !_tapDown && !_pushDownNextFrame && _keysToRelease.Count == 0;

    /// <summary>True while the push finger is down.</summary>
    public bool IsPushing => _pushHeld || _pushDownNextFrame;

    public void Swipe(SwipeDirection direction) => _queued.Add(new GestureCommand(0, GestureKind.Swipe, 0, Direction: direction));

    public void PushDown() => _queued.Add(new GestureCommand(0, GestureKind.PushDown, 0));

    public void PushUp() => _queued.Add(new GestureCommand(0, GestureKind.PushUp, 0));

    /// <summary>A tap at a point in pixels, y up from the bottom edge.</summary>
    public void Tap(float x, float y) => _queued.Add(new GestureCommand(0, GestureKind.Tap, 0, Point: new Vector2(x, y)));

    public void PressKey(Key key) => _queued.Add(new GestureCommand(0, GestureKind.Key, 0, Key: key));

    public void Click(string name) => _queued.Add(new GestureCommand(0, GestureKind.Click, 0, Name: name));

    public void Feed(InputState input, long frame)
    {
        _swipeEndedThisFrame = false;
        _tapEndedThisFrame = false;
        _pushLiftedThisFrame = false;

        ReleaseKeys(input);

        // A scene load lifts every finger; follow it rather than hold a push that is gone.
        if (_pushHeld && input.FindTouch(PushFinger) is null)
        {
            _pushHeld = false;
        }

        AdvanceSwipe(input);
        AdvanceTap(input);
        if (_pushDownNextFrame)
        {
            _pushDownNextFrame = false;
            BeginPush(input);
        }

        while (_nextScriptCommand < _script.Count && _script[_nextScriptCommand].Frame <= frame)
        {
            Run(input, _script[_nextScriptCommand++]);
        }

        for (int i = 0; i < _queued.Count; i++)
        {
            Run(input, _queued[i]);
        }

        _queued.Clear();
        StartWaiting(input);
    }

    private void Run(InputState input, in GestureCommand command)
    {
        switch (command.Kind)
        {
            case GestureKind.Swipe:
                _waitingSwipes.Enqueue(command);
                break;
            case GestureKind.Tap:
                _waitingTaps.Enqueue(command);
                break;
            case GestureKind.PushDown:
                if (_pushLiftedThisFrame)
                {
                    // The lifted finger leaves at the end of this frame; it comes down again in the next.
                    _pushDownNextFrame = true;
                }
                else
                {
                    BeginPush(input);
                }

                break;
            case GestureKind.PushUp:
                EndPush(input);
                break;
            case GestureKind.Key:
                input.PressKey(command.Key);

                // A scripted key is a keyboard key (Escape also stands for a pad's back button, so it says nothing).
                if (command.Key != Key.Escape)
                {
                    input.NoteDevice(InputDevice.Keyboard);
                }
                _keysToRelease.Add(command.Key);
                break;
            case GestureKind.Click:
                RunClick(command);
                break;
        }
    }

    private void StartWaiting(InputState input)
    {
        if (_swipeStep < 0 && !_swipeEndedThisFrame && _waitingSwipes.Count > 0)
        {
            BeginSwipe(input, _waitingSwipes.Dequeue().Direction);
        }

        if (!_tapDown && !_tapEndedThisFrame && _waitingTaps.Count > 0)
        {
            _tapPoint = _waitingTaps.Dequeue().Point;
            _tapDown = true;
            input.FingerDown(TapFinger, _tapPoint);
        }
    }

    private void BeginSwipe(InputState input, SwipeDirection direction)
    {
        float w = input.ScreenWidth;
        float h = input.ScreenHeight;
        _swipeStart = new Vector2(w * 0.5f, h * 0.5f);
        _swipeDrag = direction switch
        {
            SwipeDirection.Left => new Vector2(-SwipeFraction * w, 0f),
            SwipeDirection.Right => new Vector2(SwipeFraction * w, 0f),
            SwipeDirection.Up => new Vector2(0f, SwipeFraction * h),
            _ => new Vector2(0f, -SwipeFraction * h),
        };
        _swipeStep = 0;
        input.FingerDown(SwipeFinger, _swipeStart);
    }

    private void AdvanceSwipe(InputState input)
    {
        if (_swipeStep < 0)
        {
            return;
        }

        _swipeStep++;
        if (_swipeStep <= SwipeMoves)
        {
            input.FingerMove(SwipeFinger, _swipeStart + _swipeDrag * (_swipeStep / (float)SwipeMoves));
            return;
        }

        input.FingerUp(SwipeFinger, _swipeStart + _swipeDrag);
        _swipeStep = -1;
        _swipeEndedThisFrame = true;
    }

    private void AdvanceTap(InputState input)
    {
        if (!_tapDown)
        {
            return;
        }

        input.FingerUp(TapFinger, _tapPoint);
        _tapDown = false;
        _tapEndedThisFrame = true;
    }

    private void BeginPush(InputState input)
    {
        if (_pushHeld)
        {
            return;
        }

        _pushHeld = true;
        input.FingerDown(PushFinger, PushPoint(input));
    }

    private void EndPush(InputState input)
    {
        if (_pushDownNextFrame)
        {
            _pushDownNextFrame = false;
            return;
        }

        if (!_pushHeld)
        {
            return;
        }

        _pushHeld = false;
        _pushLiftedThisFrame = true;
        input.FingerUp(PushFinger, PushPoint(input));
    }

    /// <summary>The centre of the push area: x from 0.2 to 0.56 of the width, y in the lower 0.2 of the height.</summary>
    public static Vector2 PushPoint(InputState input) => new(input.ScreenWidth * 0.38f, input.ScreenHeight * 0.1f);

    private void ReleaseKeys(InputState input)
    {
        for (int i = 0; i < _keysToRelease.Count; i++)
        {
            input.HoldKey(_keysToRelease[i], false);
        }

        _keysToRelease.Clear();
    }

    private void RunClick(in GestureCommand command)
    {
        string name = command.Name ?? "";
        if (ClickHandler is { } handler && handler(name))
        {
            return;
        }

        string where = command.LineNumber > 0 ? $"input line {command.LineNumber}" : "autopilot";
        string why = ClickHandler is null ? "no screen UI takes clicks" : "no visible, interactable button has that name";
        _log.Write(LogLevel.Warning, $"{where}: click {name} did nothing ({why}).");
    }
}
