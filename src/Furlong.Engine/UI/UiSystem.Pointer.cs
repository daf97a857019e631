/*
 * Turns touches and queued clicks into presses, drags, clicks and hover. ProcessPointer runs once
 * a frame and follows a single pointer: Press records the target and a possible drag handler, Move
 * may turn the press into a drag, and Release ends the drag and decides on the click. These share
 * the pointer fields, which ResetPointer clears before a new press and at the end of each release.
 * UpdateHover runs afterwards, so it sees the pointer state this frame left behind.
 */
using System.Numerics;
using Furlong.Engine.Input;

namespace Furlong.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// Fingers still held at the end of the previous frame, which lets FindNewPress tell a whole
    /// tap within one frame from the end of an older touch.
    /// </summary>
    private readonly int[] _fingersDown = new int[InputState.MaxTouches];
    private int _fingersDownCount;
    private bool _down;
    private int _finger;
    private Vector2 _pressPixel;
    private Vector2 _lastPixel;
    /// <summary>
    /// Pixels per unit of the canvas hit by the press, kept for the whole gesture so that drag
    /// positions stay in the same units wherever the pointer goes.
    /// </summary>
    private float _pressScale = 1f;
    private bool _eligibleForClick;
    private Selectable? _pressed;
    private IUiDragHandler? _dragCandidate;
    private IUiDragHandler? _dragging;
    private Selectable? _hovered;

    /// <summary>The control under the pointer's press, while pressed.</summary>
    public Selectable? PressedControl => _pressed;

    private void ProcessPointer(InputState input)
    {
        // A queued click takes over the frame and real touches are not acted on. They are still
        // remembered, so a finger that went down meanwhile is not mistaken for a new tap when it
        // lifts.
        if (_clickCount > 0)
        {
            RunSyntheticClick();
            RememberFingers(input);
            return;
        }

        if (_down)
        {
            Touch? touch = input.FindTouch(_finger);
            // A touch that has vanished is treated like a cancelled one: it ends at the last known
            // pixel and never clicks.
            if (touch is not { } t || t.Phase == TouchPhase.Canceled)
            {
                Release(_lastPixel, cancelled: true);
            }
            else if (t.Phase == TouchPhase.Ended)
            {
                // The final movement is applied first, as it may cross the drag threshold and so
                // rule out the click.
                Move(t.Position);
                Release(t.Position, cancelled: false);
            }
            else if (t.Position != _lastPixel)
            {
                Move(t.Position);
            }
        }
        else if (FindNewPress(input, out Touch press))
        {
            Press(press.Position);
            _finger = press.FingerId;
            if (press.Phase == TouchPhase.Ended)
            {
                // Down and up within one frame: a quick tap still clicks.
                Release(press.Position, cancelled: false);
            }
        }

        RememberFingers(input);
    }

    /// <summary>A finger that went down this frame: finger 0 first, else the first one; also one that went down and up already.</summary>
    private bool FindNewPress(InputState input, out Touch press)
    {
        press = default;
        bool found = false;
        for (int i = 0; i < input.TouchCount; i++)
        {
            Touch t = input.GetTouch(i);
            // If finger 2 shows Ended and was not held last frame, it went down and up in between
            // and counts as new; if it was held, this only ends its old touch.
            bool isNew = t.Phase == TouchPhase.Began || (t.Phase == TouchPhase.Ended && !WasDown(t.FingerId));
            if (!isNew)
            {
                continue;
            }

            if (!found || t.FingerId == 0)
            {
                press = t;
                found = true;
            }
        }

        return found;
    }

    private bool WasDown(int fingerId)
    {
        for (int i = 0; i < _fingersDownCount; i++)
        {
            if (_fingersDown[i] == fingerId)
            {
                return true;
            }
        }

        return false;
    }

    private void RememberFingers(InputState input)
    {
        _fingersDownCount = 0;
        for (int i = 0; i < input.TouchCount && _fingersDownCount < _fingersDown.Length; i++)
        {
            Touch t = input.GetTouch(i);
            // Lifted fingers are left out, so a later quick tap with the same id is seen as new.
            if (t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                _fingersDown[_fingersDownCount++] = t.FingerId;
            }
        }
    }

    private void Press(Vector2 pixel)
    {
        // Ends any drag still running from an earlier press before its fields are overwritten.
        ResetPointer();
        Graphic? hit = HitTest(pixel, out float scale);
        _down = true;
        _pressPixel = pixel;
        _lastPixel = pixel;
        _pressScale = scale;
        _eligibleForClick = true;

        Selectable? target = SelectableOf(hit);
        // With a control that is not interactable, _pressed stays null and nothing will click, but
        // the drag handler below can still take the pointer.
        if (target is not null && target.Interactable)
        {
            _pressed = target;
            target.IsPointerDown = true;
        }

        _dragCandidate = DragHandlerOf(hit);
        // A handler of this kind starts at once, without the threshold. The press stays eligible,
        // so releasing over the same control also clicks it.
        if (_dragCandidate is { DragsOnPress: true, CanDrag: true })
        {
            _dragging = _dragCandidate;
            _dragging.BeginDrag(pixel / scale);
        }
    }

    private void Move(Vector2 pixel)
    {
        _lastPixel = pixel;
        if (_dragging is not null)
        {
            _dragging.Drag(pixel / _pressScale);
            return;
        }

        // Measured in pixels from the press point: going from (100, 100) to (106, 108) is exactly
        // 10 and starts the drag.
        if (_dragCandidate is { DragsOnPress: false, CanDrag: true } candidate && Vector2.Distance(pixel, _pressPixel) >= DragThresholdPixels)
        {
            // The press became a drag: the scroll view takes the pointer and the press will not click.
            _dragging = candidate;
            _eligibleForClick = false;
            // The pressed look is dropped unless the pressed control is itself the one being
            // dragged.
            if (_pressed is not null && !ReferenceEquals(_pressed, candidate))
            {
                _pressed.IsPointerDown = false;
                _pressed = null;
            }

            // Starts at the press point, then moves to the current one, so the distance covered
            // before the threshold is not lost.
            candidate.BeginDrag(_pressPixel / _pressScale);
            candidate.Drag(pixel / _pressScale);
        }
    }

    private void Release(Vector2 pixel, bool cancelled)
    {
        IUiDragHandler? dragging = _dragging;
        // Cleared before EndDrag so that ResetPointer below does not end the same drag twice.
        _dragging = null;
        dragging?.EndDrag(pixel / _pressScale);
        Selectable? pressed = _pressed;
        // Decided before ResetPointer, which wipes the fields read here. The control must still be
        // interactable and top-most under the release pixel.
        bool click = !cancelled && _eligibleForClick && pressed is not null && pressed.IsInteractableNow
            && ReferenceEquals(SelectableOf(HitTest(pixel)), pressed);
        ResetPointer();
        if (click)
        {
            // Runs last, so the code behind the click finds the pointer already idle.
            pressed!.Click();
        }
    }

    private void ResetPointer()
    {
        if (_pressed is not null)
        {
            _pressed.IsPointerDown = false;
        }

        // Applies when a drag is cut short, by a new press or a scene unload; it ends at the last
        // pixel seen.
        if (_dragging is not null && _down)
        {
            _dragging.EndDrag(_lastPixel / _pressScale);
        }

        _down = false;
        _pressed = null;
        _dragCandidate = null;
        _dragging = null;
        _eligibleForClick = false;
    }

    private void UpdateHover(InputState input)
    {
        // While pressed, hover follows the tracked press, which may be a queued click away from
        // the real pointer.
        Vector2 pointer = _down ? _lastPixel : input.PointerPosition;
        Selectable? now = null;
        // Outside the screen nothing is hovered, so the previous control loses its flag below.
        if (pointer.X >= 0 && pointer.Y >= 0 && pointer.X <= _width && pointer.Y <= _height)
        {
            now = SelectableOf(HitTest(pointer));
        }

        if (!ReferenceEquals(now, _hovered))
        {
            if (_hovered is not null)
            {
                _hovered.IsPointerInside = false;
            }

            _hovered = now;
        }

        if (now is not null)
        {
            now.IsPointerInside = true;
        }
    }
}
