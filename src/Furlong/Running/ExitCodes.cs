namespace Furlong.Running;

/// <summary>The program's exit codes. Signals follow the shell's 128 + signal number convention.</summary>
internal static class ExitCodes
{
    public const int Done = 0;

    /// <summary>The run itself failed (a scene that cannot be built, a report that cannot be written).</summary>
    public const int Failed = 1;

    /// <summary>Bad options, input script, scene name or data folder, or no display: nothing ran.</summary>
    public const int Usage = 2;

    /// <summary>Stopped by Ctrl+C (SIGINT); the frame was finished and progress saved.</summary>
    public const int Interrupted = 130;

    /// <summary>Stopped by SIGTERM; the frame was finished and progress saved.</summary>
    public const int Terminated = 143;
}
