namespace Furlong.Engine.Input;

/// <summary>The commands of an input script, and of the autopilot that drives the same gestures.</summary>
public enum GestureKind
{
    /// <summary>A short drag of one finger from the screen centre.</summary>
    Swipe,

    /// <summary>A finger comes down in the push area and stays there.</summary>
    PushDown,

    /// <summary>The push finger lifts.</summary>
    PushUp,

    /// <summary>A press and release at one point over two frames.</summary>
    Tap,

    /// <summary>A key pressed for one frame.</summary>
    Key,

    /// <summary>A button of the screen UI, named by its object or its bound operation.</summary>
    Click,
}
