using System.Reflection;
using Furlong.Engine.Hosting;

namespace Furlong.Game.Replays;

/// <summary>
/// Which build of the game recorded a replay. The builds are deterministic, so the module ids of
/// the game and the engine change exactly when their code does: a race replays only on the code
/// that rode it.
/// </summary>
public static class GameVersion
{
    public static readonly string Current = Make();

    private static string Make()
    {
        Assembly game = typeof(GameVersion).Assembly;
        string version = game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";
        int plus = version.IndexOf('+', StringComparison.Ordinal);
        if (plus >= 0)
        {
            version = version[..plus];
        }

        return $"{version}-{Short(game.ManifestModule.ModuleVersionId)}-{Short(typeof(GameHost).Assembly.ManifestModule.ModuleVersionId)}";
    }

    private static string Short(Guid id) => id.ToString("N")[..12];
}
