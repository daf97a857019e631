namespace Furlong.Running;

/// <summary>
/// Runs a prepared game session until it ends and returns the exit code: the headless loop, or
/// the desktop window (which also draws, plays sound and maps the mouse, keys and pads to touches).
/// </summary>
internal interface IGameRunner
{
    int Run(GameSession session);
}
