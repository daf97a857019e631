using System.Numerics;

namespace Furlong.Engine.UI;

/// <summary>An element that follows a dragged pointer (scroll views, sliders, scroll bars). Points are in canvas units.</summary>
internal interface IUiDragHandler
{
    /// <summary>True for controls that follow the pointer from the press on; false for those that wait until it moved past the drag threshold.</summary>
    bool DragsOnPress { get; }

    bool CanDrag { get; }

    void BeginDrag(Vector2 canvasPoint);

    void Drag(Vector2 canvasPoint);

    void EndDrag(Vector2 canvasPoint);
}
