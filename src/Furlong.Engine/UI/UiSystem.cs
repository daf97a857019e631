using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.Scenes;
using Furlong.Engine.Timing;

namespace Furlong.Engine.UI;

/// <summary>
/// The screen UI's pointer handling, run right after input is sampled. One pointer (finger 0, or
/// the first finger down) presses the top-most element under it: canvases by sort order, then
/// later siblings over earlier ones and children over parents. The first graphic that takes hits
/// decides: the button (or slider, toggle) it belongs to is pressed, and a release over that same
/// control clicks it; a drag past the threshold hands the pointer to the scroll view behind it and
/// the press no longer clicks. Hidden objects and disabled components take no hits; a control
/// that is not interactable absorbs its press. Hover follows <see cref="InputState.PointerPosition"/>.
/// Scroll views coast and state tints fade on unscaled time, so paused screens still respond.
/// </summary>
public sealed partial class UiSystem : IEngineSystem
{
    /// <summary>How far (pixels) a press must travel before it becomes a drag.</summary>
    public const float DragThresholdPixels = 10f;

    private readonly GameHost _host;
    private readonly List<Canvas> _canvases = new(8);
    private readonly SceneList<ScrollRect> _scrolls = new();
    private readonly SceneList<Selectable> _selectables = new();
    private int _width;
    private int _height;

    public UiSystem(GameHost host)
    {
        _host = host;
    }

    public void AfterInput(Scene scene)
    {
        InputState input = _host.Input;
        _width = input.ScreenWidth;
        _height = input.ScreenHeight;
        CanvasOrder.Collect(scene, _canvases);
        ProcessPointer(input);
        UpdateHover(input);
        ProcessNavigation(input);

        float dt = GameClock.FrameSeconds;
        List<ScrollRect> scrolls = _scrolls.Of(scene);
        for (int i = 0; i < scrolls.Count; i++)
        {
            if (scrolls[i].IsActiveAndEnabled)
            {
                scrolls[i].Step(dt);
            }
        }

        List<Selectable> selectables = _selectables.Of(scene);
        for (int i = 0; i < selectables.Count; i++)
        {
            if (selectables[i].IsActiveAndEnabled)
            {
                selectables[i].StepTint(dt);
            }
        }
    }

    public void OnSceneUnloaded(Scene scene)
    {
        ResetPointer();
        _hovered = null;
        _focused = null;
        _focusByKeys = false;
        _entryCount = 0;
        Array.Clear(_entries);
        NavigationSuspended = false;
        SidewaysKeysTaken = false;
        _clickCount = 0;
        _clickPressed = false;
        _canvases.Clear();
    }
}
