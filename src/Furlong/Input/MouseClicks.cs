namespace Furlong.Input;

/// <summary>
/// The left button's presses and releases as they happened between two polls, in order. raylib
/// keeps only the button's state at each poll, so a click quicker than a frame (a touchpad tap, a
/// scripted click) leaves no trace there; the events are counted here as they arrive.
/// </summary>
internal sealed class MouseClicks
{
    private int _presses;
    private int _releases;

    /// <summary>Whether events reach this latch at all (the window's hook is in place).</summary>
    public bool Live { get; set; }

    public void Record(bool pressed)
    {
        if (pressed)
        {
            _presses++;
        }
        else
        {
            _releases++;
        }
    }

    /// <summary>The counts since the last take, then starts over.</summary>
    public (int Presses, int Releases) Take()
    {
        (int, int) counts = (_presses, _releases);
        _presses = 0;
        _releases = 0;
        return counts;
    }
}
