namespace Furlong.Running;

/// <summary>
/// Runs a prepared game session until it ends and returns the exit code: the headless loop, or
/// the desktop window (which also draws, plays sound and maps the mouse, keys and pads to touches).
/// <see cref="Prepare"/> gets it ready on the thread that will run it (the window, its GL context,
/// shaders and fonts); the launcher starts the session on another thread meanwhile (see <see cref="SessionStart"/>).
/// </summary>
internal interface IGameRunner : IDisposable
{
    /// <summary>Gets ready to run; false when the runner cannot run, after one line on <paramref name="error"/> says why.</summary>
    bool Prepare(TextWriter error);

    int Run(GameSession session);
}
