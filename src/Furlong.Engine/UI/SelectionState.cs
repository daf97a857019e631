namespace Furlong.Engine.UI;

/// <summary>The look state of a button, toggle or slider.</summary>
public enum SelectionState
{
    Normal,

    /// <summary>The pointer is over it (mouse hover).</summary>
    Highlighted,

    /// <summary>Pressed and the pointer is still over it.</summary>
    Pressed,

    /// <summary>Not interactable.</summary>
    Disabled,
}
