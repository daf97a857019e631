using System.Numerics;

namespace Furlong.Engine.Input;

/// <summary>
/// The input of the current logic frame: touches (the mouse is finger 0), keys pressed this
/// frame and held, the back key, the screen size and the window's focus. Sources write it at
/// the start of a frame; the game reads it for the rest of the frame.
/// A press and its release that reach one frame both count: the touch begins in that frame and
/// ends in the next (a tap quicker than a frame, as a touchpad's or a scripted click is), and a
/// press that comes in the frame its finger was lifted begins in the next. So every press is seen
/// as Began and every release as Ended, each in a frame of its own.
/// </summary>
public sealed class InputState
{
    public const int MaxTouches = 10;

    private readonly Touch[] _touches = new Touch[MaxTouches];
    private readonly bool[] _movedThisFrame = new bool[MaxTouches];
    private readonly bool[] _releaseNext = new bool[MaxTouches];
    private readonly Vector2[] _releaseAt = new Vector2[MaxTouches];
    private readonly bool[] _pressNext = new bool[MaxTouches];
    private readonly Vector2[] _pressAt = new Vector2[MaxTouches];
    private readonly bool[] _keysDown = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _keysHeld = new bool[Enum.GetValues<Key>().Length];

    public int TouchCount { get; private set; }

    public int ScreenWidth { get; private set; } = 1280;

    public int ScreenHeight { get; private set; } = 720;

    public bool HasFocus { get; private set; } = true;

    /// <summary>The device the player used last (the keyboard until something else is touched).</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Keyboard;

    /// <summary>How many gamepads are plugged in; the window updates it as pads come and go.</summary>
    public int GamepadCount { get; private set; }

    /// <summary>Set for one frame when focus was lost (true) or regained (false).</summary>
    public bool? FocusChange { get; private set; }

    /// <summary>The pointer (mouse or last touch) position, for hover; y up from the bottom.</summary>
    public Vector2 PointerPosition { get; private set; } = new(-1, -1);

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"There are {TouchCount} touches this frame.");
        }

        return _touches[index];
    }

    public bool GetKeyDown(Key key) => _keysDown[(int)key];

    public bool GetKey(Key key) => _keysHeld[(int)key];

    /// <summary>The back key (Escape on the desktop) went down this frame.</summary>
    public bool BackKeyDown => _keysDown[(int)Key.Escape];

    /// <summary>Touch with this finger, or null.</summary>
    public Touch? FindTouch(int fingerId)
    {
        int i = IndexOf(fingerId);
        return i < 0 ? null : _touches[i];
    }

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    public void SetFocus(bool focused)
    {
        if (focused != HasFocus)
        {
            HasFocus = focused;
            FocusChange = !focused;
        }
    }

    public void SetPointer(Vector2 position) => PointerPosition = position;

    /// <summary>The player has just used this device.</summary>
    public void NoteDevice(InputDevice device) => LastDevice = device;

    /// <summary>A pad came or went; with none left, hints fall back to the keyboard.</summary>
    public void SetGamepadCount(int count)
    {
        GamepadCount = Math.Max(0, count);
        if (GamepadCount == 0 && LastDevice == InputDevice.Gamepad)
        {
            LastDevice = InputDevice.Keyboard;
        }
    }

    public void PressKey(Key key)
    {
        _keysDown[(int)key] = true;
        _keysHeld[(int)key] = true;
    }

    public void HoldKey(Key key, bool held) => _keysHeld[(int)key] = held;

    /// <summary>A finger touches down. A finger already down is moved instead.</summary>
    public void FingerDown(int fingerId, Vector2 position)
    {
        PointerPosition = position;
        int i = IndexOf(fingerId);
        if (i >= 0)
        {
            if (_releaseNext[i])
            {
                // Lifted and pressed again within one frame: it is simply still down.
                _releaseNext[i] = false;
                FingerMove(fingerId, position);
            }
            else if (_touches[i].Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                _pressNext[i] = true;
                _pressAt[i] = position;
            }
            else
            {
                FingerMove(fingerId, position);
            }

            return;
        }

        if (TouchCount == MaxTouches)
        {
            return;
        }

        _touches[TouchCount] = new Touch(fingerId, position, Vector2.Zero, TouchPhase.Began);
        _movedThisFrame[TouchCount] = true;
        _releaseNext[TouchCount] = false;
        _pressNext[TouchCount] = false;
        TouchCount++;
    }

    public void FingerMove(int fingerId, Vector2 position)
    {
        PointerPosition = position;
        int i = IndexOf(fingerId);
        if (i < 0)
        {
            return;
        }

        Touch t = _touches[i];
        if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled || _releaseNext[i])
        {
            return;
        }

        Vector2 delta = position - t.Position;
        if (delta == Vector2.Zero)
        {
            return;
        }

        // A touch that began this frame keeps Began; its first move reports next frame.
        TouchPhase phase = t.Phase == TouchPhase.Began && _movedThisFrame[i] ? TouchPhase.Began : TouchPhase.Moved;
        _touches[i] = new Touch(fingerId, position, t.DeltaPosition + delta, phase);
        _movedThisFrame[i] = true;
    }

    public void FingerUp(int fingerId, Vector2 position)
    {
        PointerPosition = position;
        int i = IndexOf(fingerId);
        if (i < 0)
        {
            return;
        }

        Touch t = _touches[i];
        if (_pressNext[i])
        {
            // Pressed again and lifted in the frame it was lifted: that second tap is lost to
            // no one, it begins next frame and ends in the one after.
            _releaseAt[i] = position;
            _releaseNext[i] = true;
            return;
        }

        if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            return;
        }

        if (t.Phase == TouchPhase.Began)
        {
            // Down and up inside one frame: it ends next frame, so the press is seen first.
            _releaseNext[i] = true;
            _releaseAt[i] = position;
            return;
        }

        _touches[i] = new Touch(fingerId, position, position - t.Position + t.DeltaPosition, TouchPhase.Ended);
        _movedThisFrame[i] = true;
    }

    public void FingerCancel(int fingerId)
    {
        int i = IndexOf(fingerId);
        if (i >= 0)
        {
            Touch t = _touches[i];
            _touches[i] = t with { Phase = TouchPhase.Canceled };
            _movedThisFrame[i] = true;
            _releaseNext[i] = false;
            _pressNext[i] = false;
        }
    }

    internal void CopyKeys(bool[] down, bool[] held)
    {
        Array.Copy(_keysDown, down, _keysDown.Length);
        Array.Copy(_keysHeld, held, _keysHeld.Length);
    }

    /// <summary>Puts back a frame's touches and keys as they were recorded (<see cref="InputFrame"/>).</summary>
    internal void Restore(Touch[] touches, int count, bool[] down, bool[] held, bool? focusChange)
    {
        Array.Copy(touches, _touches, count);
        Array.Fill(_movedThisFrame, false);
        for (int i = 0; i < count; i++)
        {
            _movedThisFrame[i] = touches[i].Phase != TouchPhase.Stationary;
        }

        TouchCount = count;
        Array.Copy(down, _keysDown, _keysDown.Length);
        Array.Copy(held, _keysHeld, _keysHeld.Length);
        FocusChange = focusChange;
    }

    internal void RestoreFocus(bool focused) => HasFocus = focused;

    /// <summary>Starts a frame: ended touches leave, the rest turn stationary until moved, pressed keys clear.</summary>
    internal void BeginFrame()
    {
        int kept = 0;
        for (int i = 0; i < TouchCount; i++)
        {
            Touch t = _touches[i];
            bool releaseNext = _releaseNext[i];
            Vector2 releaseAt = _releaseAt[i];
            _releaseNext[i] = false;
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                if (!_pressNext[i])
                {
                    continue;
                }

                // The press that came as it was lifted begins now; a release with it ends it next frame.
                _pressNext[i] = false;
                _touches[kept] = new Touch(t.FingerId, _pressAt[i], Vector2.Zero, TouchPhase.Began);
                _movedThisFrame[kept] = true;
                _releaseNext[kept] = releaseNext;
                _releaseAt[kept] = releaseAt;
                _pressNext[kept] = false;
                kept++;
                continue;
            }

            _touches[kept] = releaseNext
                ? new Touch(t.FingerId, releaseAt, releaseAt - t.Position, TouchPhase.Ended)
                : t with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
            _movedThisFrame[kept] = releaseNext;
            _releaseNext[kept] = false;
            _pressNext[kept] = false;
            kept++;
        }

        TouchCount = kept;
        Array.Clear(_keysDown);
        FocusChange = null;
    }

    /// <summary>Lifts every finger and key at once (a scene change or a lost window).</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < TouchCount; i++)
        {
            _touches[i] = _touches[i] with { Phase = TouchPhase.Canceled };
        }

        Array.Clear(_releaseNext);
        Array.Clear(_pressNext);
        Array.Clear(_keysHeld);
    }

    private int IndexOf(int fingerId)
    {
        for (int i = 0; i < TouchCount; i++)
        {
            if (_touches[i].FingerId == fingerId)
            {
                return i;
            }
        }

        return -1;
    }
}
