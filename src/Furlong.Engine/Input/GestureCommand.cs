using System.Numerics;

namespace Furlong.Engine.Input;

/// <summary>
/// One scripted gesture: the logic frame it starts in, what it is, and its arguments.
/// <see cref="LineNumber"/> is the script line it came from (0 for gestures the autopilot queues).
/// </summary>
public readonly record struct GestureCommand(
    long Frame,
    GestureKind Kind,
    int LineNumber,
    SwipeDirection Direction = SwipeDirection.Left,
    Vector2 Point = default,
    Key Key = Key.None,
    string? Name = null);
