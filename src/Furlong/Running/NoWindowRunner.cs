namespace Furlong.Running;

/// <summary>The runner of a build that has no desktop window: it runs nothing and says how to play headless.</summary>
internal sealed class NoWindowRunner : IGameRunner
{
    public const string Message = "the desktop window is not available in this build: run with --headless";

    public bool Prepare(TextWriter error)
    {
        error.WriteLine($"furlong: {Message}");
        return false;
    }

    public int Run(GameSession session)
    {
        Prepare(session.Error);
        return ExitCodes.Usage;
    }

    public void Dispose()
    {
    }
}
