namespace Furlong.Engine.UI;

/// <summary>One label of the immediate-mode overlay: a pixel rect from the window's top-left, its text and style.</summary>
public readonly record struct GuiLabel(Rect Rect, string Text, GuiStyle Style);
