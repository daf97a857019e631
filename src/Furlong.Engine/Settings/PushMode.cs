namespace Furlong.Engine.Settings;

/// <summary>How the push control of the keyboard and gamepad works.</summary>
public enum PushMode
{
    /// <summary>Push while the control is held.</summary>
    Hold,

    /// <summary>One press starts the push, the next one ends it.</summary>
    Toggle,
}
