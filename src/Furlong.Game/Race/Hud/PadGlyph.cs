namespace Furlong.Game.Race.Hud;

/// <summary>A gamepad control as a hint draws it: a button, the trigger, or the d-pad with the arm to press lit.</summary>
public enum PadGlyph
{
    /// <summary>Not a glyph: words.</summary>
    None,

    /// <summary>The lower face button, round, with its letter.</summary>
    FaceA,

    /// <summary>The right trigger.</summary>
    RightTrigger,

    /// <summary>The d-pad with its left and right arms lit.</summary>
    DpadLeftRight,

    DpadUp,

    DpadDown,

    /// <summary>The small Start button.</summary>
    Start,
}
