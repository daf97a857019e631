using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Game.Autopilot;

namespace Furlong.Running;

/// <summary>
/// Where --autopilot finds its bot: a factory that makes an input source which watches the game
/// and plays it through the shared gesture synthesizer. The bot is added before the synthesizer,
/// so the gestures it asks for in a frame's input start in that same frame. The game's autopilot
/// rides every race it finds and races again from the result screen, so a long run keeps racing.
/// </summary>
internal static class AutopilotHook
{
    /// <summary>Makes the bot for a host; null in a build without one.</summary>
    public static Func<GameHost, GestureSynthesizer, IInputSource>? Factory { get; set; } =
        static (host, gestures) => new Autopilot(gestures, PilotStyle.Full, raceAgain: true, seed: host.Random.Seed);
}
