using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.Scenes;
using Furlong.Game.Common;

namespace Furlong.Game.Themes;

/// <summary>The menus wear the theme of the race the player rides next: the furthest level opened so far.</summary>
public static class NextRace
{
    private static readonly (string Key, string Scene)[] s_openedLevels =
    [
        (PrefKeys.IS_LEVEL5_LOCKED, SceneNames.Level5),
        (PrefKeys.IS_LEVEL4_LOCKED, SceneNames.Level4),
        (PrefKeys.IS_LEVEL3_LOCKED, SceneNames.Level3),
        (PrefKeys.IS_LEVEL2_LOCKED, SceneNames.Level2),
    ];

    /// <summary>The furthest level whose "LOCKED" key holds 1 (opened), else the first.</summary>
    public static string SceneName()
    {
        foreach ((string key, string scene) in s_openedLevels)
        {
            if (Prefs.GetInt(key, 0) == 1)
            {
                return scene;
            }
        }

        return SceneNames.Level1;
    }

    /// <summary>Gives a menu scene the sky, light and fog of the next race; its own ground keeps its colours.</summary>
    public static void Dress(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        IReadOnlyList<Light> lights = scene.Tracked<Light>();
        if (lights.Count > 0)
        {
            SceneLook.Apply(scene, SceneThemes.For(SceneName()), lights[0], null);
        }
    }
}
