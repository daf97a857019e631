using Furlong.Engine.Hosting;
using Furlong.Engine.Settings;

namespace Furlong.Engine;

/// <summary>The current program's player settings (settings.json).</summary>
public static class PlayerSettings
{
    public static GameSettings Current => GameHost.Current.Settings;
}
