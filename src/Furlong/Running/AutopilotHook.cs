using Furlong.Engine.Hosting;
using Furlong.Engine.Input;

namespace Furlong.Running;

/// <summary>
/// Where --autopilot finds its bot: a factory that makes an input source which watches the game
/// and plays it through the shared gesture synthesizer. The bot is added before the synthesizer,
/// so the gestures it asks for in a frame's input start in that same frame.
/// </summary>
internal static class AutopilotHook
{
    /// <summary>Makes the bot for a host; null while this build has none.</summary>
    public static Func<GameHost, GestureSynthesizer, IInputSource>? Factory { get; set; }
}
