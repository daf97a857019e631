using Furlong.Engine;
using Furlong.Engine.Core;

namespace Furlong.Game.Menus.Loading;

/// <summary>
/// A highlight that walks along a row of images on a loading screen. One pass sets every image
/// in turn (shown if it is image <see cref="i"/>, hidden otherwise), waiting
/// <see cref="delay_time"/> after each; then the highlight moves on. It runs through nine
/// positions, whatever the row's length, and stops for good when its object is switched off.
/// </summary>
public class loading_animation : Behaviour
{
    public GameObject?[] loading_imgs = [];

    /// <summary>The highlighted image.</summary>
    public int i;

    /// <summary>Seconds after each image of a pass.</summary>
    public float delay_time = 0.01f;

    private const int LastPosition = 8;

    private bool _running;

    // The image the pass sets next, and scaled seconds until it is due.
    private int _step;
    private float _wait;

    protected override void Start() => start_animating();

    protected override void OnDisable() => _running = false;

    /// <summary>Starts the sequence from the beginning of a pass.</summary>
    public void start_animating()
    {
        _running = true;
        _step = 0;
        _wait = 0f;
    }

    protected override void Update()
    {
        if (!_running)
        {
            return;
        }

        _wait -= Time.DeltaTime;

        // Several steps fall due in one frame when the delay is shorter than a frame; a zero
        // delay still runs only one pass a frame.
        int stepsLeft = loading_imgs.Length + 1;
        while (_wait <= 0f && stepsLeft-- > 0)
        {
            if (_step < loading_imgs.Length)
            {
                SetImage(_step);
                _step++;
                _wait += delay_time;
            }
            else
            {
                EndPass();
            }
        }
    }

    private void SetImage(int index)
    {
        if ((uint)i < (uint)loading_imgs.Length && loading_imgs[index] is { } image)
        {
            image.SetActive(index == i);
        }
    }

    private void EndPass()
    {
        i = i >= LastPosition ? 0 : i + 1;
        _step = 0;
    }
}
