/*
 * Passes every call straight to the Prefs store of GameHost.Current, which is looked up afresh
 * each time; nothing is cached here, so a change of current host sends later calls to that host's
 * store.
 */
using Furlong.Engine.Hosting;

namespace Furlong.Engine;

/// <summary>The current program's preference store.</summary>
public static class Prefs
{
    public static int GetInt(string key) => GameHost.Current.Prefs.GetInt(key);

    public static int GetInt(string key, int defaultValue) => GameHost.Current.Prefs.GetInt(key, defaultValue);

    public static string GetString(string key, string defaultValue) => GameHost.Current.Prefs.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => GameHost.Current.Prefs.SetInt(key, value);

    public static void SetString(string key, string value) => GameHost.Current.Prefs.SetString(key, value);

    public static bool HasKey(string key) => GameHost.Current.Prefs.HasKey(key);

    /// <summary>
    /// Hands back the store's own result, so a caller can check it.
    /// </summary>
    public static bool Save() => GameHost.Current.Prefs.Save();

    public static void DeleteAll() => GameHost.Current.Prefs.DeleteAll();
}
