namespace Furlong.Engine.Input;

/// <summary>Feeds the input model at the start of each logic frame: the desktop window, a script, a bot.</summary>
public interface IInputSource
{
    void Feed(InputState input, long frame);
}
