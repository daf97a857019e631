using Furlong.Engine.Core;

namespace Furlong.Engine.UI;

/// <summary>Clips the object's children to its rect, in drawing and in pointer hits (the viewport of a scroll view).</summary>
public sealed class RectMask : Behaviour
{
}
