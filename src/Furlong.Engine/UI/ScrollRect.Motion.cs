/*
 * Moves a scroll view's content in response to pointer drags, leftover speed and the pull of its
 * bounds. The drag handlers place the content directly and raise no event; Step, run once a frame,
 * coasts or springs it when no drag is on, then updates the scroll bars and raises OnValueChanged
 * if anything differs from the last step. Both paths measure against the bounds through
 * CalculateOffset, which relies on TryBounds for the current layout. Rects are in canvas units
 * while AnchoredPosition is in the units of the content's parent, so values crossing between them
 * are multiplied or divided by the parent's scale.
 */
using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.UI;

public sealed partial class ScrollRect
{
    /// <summary>
    /// In canvas units, whereas the content's start below is in anchored units. Both stay fixed for
    /// a whole drag, so each move is worked out from the total pointer travel and rounding doesn't
    /// build up.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Vector2 _previousNormalized;
    /// <summary>
    /// False until the first Step, and again after cloning, so the starting position is recorded
    /// before changes are looked for.
    /// </summary>
    private bool _hasPrevious;

    void IUiDragHandler.BeginDrag(Vector2 canvasPoint)
    {
        if (Content is null)
        {
            return;
        }

        IsDragging = true;
        _pointerStart = canvasPoint;
        _contentStart = Content.AnchoredPosition;
    }

    void IUiDragHandler.Drag(Vector2 canvasPoint)
    {
        // IsDragging is also cleared when the component is disabled, so later moves of that drag
        // are ignored.
        if (!IsDragging || Content is null || !TryBounds(out Rect view, out _, out Vector2 parentScale))
        {
            return;
        }

        Vector2 delta = SafeDivide(canvasPoint - _pointerStart, parentScale);
        Vector2 current = Content.AnchoredPosition;
        Vector2 position = _contentStart + delta;
        if (!Horizontal)
        {
            // A locked axis keeps its present position, not the one at the drag's start, so a move
            // made by code during the drag survives.
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        // First bring the content inside its bounds, then let an elastic view give back part of the pull.
        Vector2 offset = CalculateOffset(position - current);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            // The offset is measured in anchored units, so the view size is converted to match
            // before the two are compared.
            Vector2 viewLocal = SafeDivide(view.Size, parentScale);
            if (offset.X != 0)
            {
                position.X -= RubberDelta(offset.X, viewLocal.X);
            }

            if (offset.Y != 0)
            {
                position.Y -= RubberDelta(offset.Y, viewLocal.Y);
            }
        }

        Content.AnchoredPosition = position;
    }

    /// <summary>
    /// Velocity is left as it is, so the next Step carries on from the speed gathered during the
    /// drag.
    /// </summary>
    void IUiDragHandler.EndDrag(Vector2 canvasPoint) => IsDragging = false;

    /// <summary>One frame of coasting, springing back and change notification; run by the UI system on unscaled time.</summary>
    internal void Step(float dt)
    {
        if (Content is null || dt <= 0f)
        {
            return;
        }

        if (!_hasPrevious)
        {
            _previousPosition = Content.AnchoredPosition;
            _previousNormalized = NormalizedPosition;
            _hasPrevious = true;
            SyncScrollbars();
        }

        Vector2 velocity = Velocity;
        if (!IsDragging)
        {
            Vector2 position = Content.AnchoredPosition;
            // A zero delta asks how far out of bounds the content already is, which also catches
            // content or a view that was resized while at rest.
            Vector2 offset = CalculateOffset(Vector2.Zero);
            if (velocity != Vector2.Zero || offset != Vector2.Zero)
            {
                for (int axis = 0; axis < 2; axis++)
                {
                    if (!(axis == 0 ? Horizontal : Vertical))
                    {
                        velocity = UiAxis.With(velocity, axis, 0f);
                        continue;
                    }

                    float v = UiAxis.Get(velocity, axis);
                    float p = UiAxis.Get(position, axis);
                    float off = UiAxis.Get(offset, axis);
                    // Outside its bounds an elastic axis springs back even with Inertia off; the
                    // spring starts from the current speed.
                    if (MovementType == MovementType.Elastic && off != 0f)
                    {
                        p = SmoothDamp(p, p + off, ref v, Elasticity, dt);
                        if (MathF.Abs(v) < 1f)
                        {
                            v = 0f;
                        }
                    }
                    else if (Inertia)
                    {
                        // The power of dt makes slowing independent of frame rate: at 0.135, two
                        // steps of 0.5 s each keep about 0.367, together 0.135.
                        v *= MathF.Pow(DecelerationRate, dt);
                        if (MathF.Abs(v) < 1f)
                        {
                            v = 0f;
                        }

                        p += v * dt;
                    }
                    else
                    {
                        v = 0f;
                    }

                    velocity = UiAxis.With(velocity, axis, v);
                    position = UiAxis.With(position, axis, p);
                }

                if (MovementType == MovementType.Clamped)
                {
                    // The content has not been moved yet, so the planned move is passed as a delta
                    // from its present place. Speed is dropped only on an axis that met an end.
                    Vector2 clamp = CalculateOffset(position - Content.AnchoredPosition);
                    position += clamp;
                    if (clamp.X != 0)
                    {
                        velocity.X = 0;
                    }

                    if (clamp.Y != 0)
                    {
                        velocity.Y = 0;
                    }
                }

                Content.AnchoredPosition = position;
            }
        }
        else if (Inertia)
        {
            // While dragging, the velocity follows the hand so a release flings at the drag's speed.
            Vector2 dragVelocity = (Content.AnchoredPosition - _previousPosition) / dt;
            // The blend smooths uneven frames: a 0.02 s frame takes 20 % of the new speed, one of
            // 0.1 s or longer takes it all. Holding still before release lets the speed die away.
            velocity = Vector2.Lerp(velocity, dragVelocity, MathF.Min(1f, dt * 10f));
        }

        Velocity = velocity;
        Vector2 now = Content.AnchoredPosition;
        Vector2 normalized = NormalizedPosition;
        // The normalised position is compared too, because a resize can change it while the
        // anchored position stays the same.
        if (now == _previousPosition && normalized == _previousNormalized)
        {
            return;
        }

        // Stored before listeners run, so content moved by a listener counts as a change in the
        // next step.
        _previousPosition = now;
        _previousNormalized = normalized;
        SyncScrollbars();
        UiEvents.Raise(this, OnValueChanged, normalized);
    }

    /// <summary>
    /// The view and content rects in canvas units, the content grown to the view's size about its
    /// pivot when it is smaller (so a short list sits by its pivot), and the scale of the content's
    /// parent (canvas units per anchored unit).
    /// </summary>
    private bool TryBounds(out Rect view, out Rect content, out Vector2 parentScale)
    {
        view = default;
        content = default;
        parentScale = Vector2.One;
        if (Content is null || !HasGameObject)
        {
            return false;
        }

        int w = Host.Input.ScreenWidth;
        int h = Host.Input.ScreenHeight;
        Transform viewTransform = Viewport is { } vp ? vp.Transform : Transform;
        view = UiLayout.NodeOf(viewTransform, w, h).WorldRect;
        content = UiLayout.NodeOf(Content.Transform, w, h).WorldRect;
        if (Content.Transform.Parent is { } parent)
        {
            parentScale = UiLayout.NodeOf(parent, w, h).Space.Scale;
        }

        Vector2 excess = view.Size - content.Size;
        Vector2 pivot = Content.Pivot;
        Vector2 min = content.Min;
        Vector2 max = content.Max;
        // With a view 300 high, content 100 high and pivot Y 1, the excess of 200 all goes below,
        // so the content's top edge lines up with the view's top.
        if (excess.X > 0)
        {
            min.X -= excess.X * pivot.X;
            max.X += excess.X * (1f - pivot.X);
        }

        if (excess.Y > 0)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y += excess.Y * (1f - pivot.Y);
        }

        content = Rect.FromMinMax(min, max);
        return true;
    }

    /// <summary>How far (in anchored units) the content, moved by <paramref name="localDelta"/>, must move to lie within its bounds.</summary>
    private Vector2 CalculateOffset(Vector2 localDelta)
    {
        if (MovementType == MovementType.Unrestricted || !TryBounds(out Rect view, out Rect content, out Vector2 parentScale))
        {
            return Vector2.Zero;
        }

        Vector2 delta = localDelta * parentScale;
        Vector2 min = content.Min + delta;
        Vector2 max = content.Max + delta;
        Vector2 offset = Vector2.Zero;
        if (Horizontal)
        {
            // The content is at least as large as the view here, so a gap can open at only one
            // end. For a view from 0 to 100 and content from 20 to 320 the offset is -20, or -10
            // anchored units at a parent scale of 2.
            if (min.X > view.XMin + 0.001f)
            {
                offset.X = view.XMin - min.X;
            }
            else if (max.X < view.XMax - 0.001f)
            {
                offset.X = view.XMax - max.X;
            }
        }

        if (Vertical)
        {
            if (min.Y > view.YMin + 0.001f)
            {
                offset.Y = view.YMin - min.Y;
            }
            else if (max.Y < view.YMax - 0.001f)
            {
                offset.Y = view.YMax - max.Y;
            }
        }

        return SafeDivide(offset, parentScale);
    }

    /// <summary>
    /// Returns the part of the overshoot that stays visible, which grows ever more slowly and stays
    /// below the view size: a pull of 100 in a view of 200 shows about 43.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring toward <paramref name="target"/> that never overshoots.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The floor keeps a zero Elasticity from dividing by zero; the spring then lands almost at
        // once.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // True when the output has reached or crossed the target from either side; it is then
        // pinned there and the speed dropped.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = 0f;
        }

        return output;
    }

    /// <summary>
    /// An axis scaled to zero yields 0, which keeps infinity and NaN out of the content's position.
    /// </summary>
    private static Vector2 SafeDivide(Vector2 v, Vector2 by) => new(by.X == 0 ? 0 : v.X / by.X, by.Y == 0 ? 0 : v.Y / by.Y);
}
