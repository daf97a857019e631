namespace Furlong.Running;

/// <summary>The runner of a build that has no desktop window: it runs nothing and says how to play headless.</summary>
internal sealed class NoWindowRunner : IGameRunner
{
    public const string Message = "the desktop window is not available in this build: run with --headless";

    public int Run(GameSession session)
    {
        session.Error.WriteLine($"furlong: {Message}");
        return ExitCodes.Usage;
    }
}
