using Furlong.Engine.Hosting;

namespace Furlong.Game.Replays;

/// <summary>Which replay the viewer scene is to show and where its back button leads; what the last viewing came to.</summary>
public static class ReplayViewing
{
    private static readonly ProgramLocal<string?> s_file = new();
    private static readonly ProgramLocal<string?> s_returnScene = new();
    private static readonly ProgramLocal<bool> s_quitAtEnd = new();
    private static readonly ProgramLocal<ReplayVerdict?> s_verdict = new();

    /// <summary>The replay file the viewer opens next.</summary>
    public static string? File => s_file.Value;

    /// <summary>The scene the viewer's back button loads; null ends the program (a replay given on the command line).</summary>
    public static string? ReturnScene => s_returnScene.Value;

    /// <summary>The program ends once the playback is done (a headless check of a replay).</summary>
    public static bool QuitAtEnd => s_quitAtEnd.Value;

    /// <summary>What the last playback came to, or null while none has ended.</summary>
    public static ReplayVerdict? LastVerdict
    {
        get => s_verdict.Value;
        internal set => s_verdict.Value = value;
    }

    public static void Request(string file, string? returnScene, bool quitAtEnd = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(file);
        s_file.Value = file;
        s_returnScene.Value = returnScene;
        s_quitAtEnd.Value = quitAtEnd;
        s_verdict.Value = null;
    }
}
