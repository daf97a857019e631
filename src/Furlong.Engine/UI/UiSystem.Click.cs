using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.UI;

public sealed partial class UiSystem
{
    private readonly Vector2[] _clickQueue = new Vector2[8];
    private int _clickHead;
    private int _clickCount;
    private bool _clickPressed;

    /// <summary>Told the name of every click <see cref="ClickByName"/> queues (a race's recording keeps them).</summary>
    public Action<string>? ClickQueued { get; set; }

    /// <summary>
    /// Presses the visible, interactable button whose object is named <paramref name="name"/> or
    /// that has an operation of that name bound, as a real press at its centre on the next frame
    /// and a release there on the frame after would. The button must be the top-most control at
    /// its centre (an overlay over it hides it). Returns false, pressing nothing, when no such
    /// button is on screen now.
    /// </summary>
    public bool ClickByName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        _width = _host.Input.ScreenWidth;
        _height = _host.Input.ScreenHeight;
        CanvasOrder.Collect(_host.Scenes.Active, _canvases);
        if (!TryFindButton(name, out Vector2 centre))
        {
            return false;
        }

        if (_clickCount == _clickQueue.Length)
        {
            // A full queue drops its oldest request; scripts never click this fast.
            _clickHead = (_clickHead + 1) % _clickQueue.Length;
            _clickCount--;
        }

        _clickQueue[(_clickHead + _clickCount) % _clickQueue.Length] = centre;
        _clickCount++;
        ClickQueued?.Invoke(name);
        return true;
    }

    /// <summary>The centre (pixels) of the top-most visible, interactable button answering to the name.</summary>
    public bool TryFindButton(string name, out Vector2 centrePixel)
    {
        for (int c = _canvases.Count - 1; c >= 0; c--)
        {
            Canvas canvas = _canvases[c];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }

            float scale = canvas.ScaleFactorFor(_width, _height);
            UiNode root = UiLayout.Root(canvas.SizeFor(_width, _height));
            if (FindButton(canvas.Transform, root, name, scale, out centrePixel))
            {
                return true;
            }
        }

        centrePixel = default;
        return false;
    }

    private bool FindButton(Transform t, in UiNode node, string name, float scale, out Vector2 centrePixel)
    {
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            Transform child = t.GetChild(i);
            if (!child.GameObject.ActiveInHierarchy || UiLayout.HasCanvas(child.GameObject))
            {
                continue;
            }

            if (FindButton(child, UiLayout.Child(node, child), name, scale, out centrePixel))
            {
                return true;
            }
        }

        if (t.GameObject.GetComponent<Button>() is { } button && button.IsInteractableNow && button.Answers(name))
        {
            Rect r = node.WorldRect;
            Vector2 centre = r.Center * scale;
            bool onScreen = r.Width > 0 && r.Height > 0 && centre.X >= 0 && centre.Y >= 0 && centre.X <= _width && centre.Y <= _height;
            if (onScreen && ReferenceEquals(SelectableOf(HitTest(centre)), button))
            {
                centrePixel = centre;
                return true;
            }
        }

        centrePixel = default;
        return false;
    }

    private void RunSyntheticClick()
    {
        Vector2 at = _clickQueue[_clickHead];
        if (!_clickPressed)
        {
            Press(at);
            _clickPressed = true;
            return;
        }

        Release(at, cancelled: false);
        _clickPressed = false;
        _clickHead = (_clickHead + 1) % _clickQueue.Length;
        _clickCount--;
    }
}
