namespace Furlong.Running;

/// <summary>Why a run stopped.</summary>
internal enum RunEnd
{
    /// <summary>Still running.</summary>
    None,

    /// <summary>The number of frames asked for with --frames ran.</summary>
    FrameLimit,

    /// <summary>The game asked to quit (or the window was closed).</summary>
    Quit,

    /// <summary>Ctrl+C or SIGTERM.</summary>
    Signal,
}
