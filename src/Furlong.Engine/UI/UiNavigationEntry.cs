using System.Numerics;

namespace Furlong.Engine.UI;

/// <summary>A control that key navigation can reach this frame, with its centre on screen (pixels, y up).</summary>
internal readonly record struct UiNavigationEntry(Selectable Control, Vector2 Centre, Vector2 HalfSize);
