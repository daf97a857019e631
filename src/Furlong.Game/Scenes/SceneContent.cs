using Furlong.Game.Content.Models;
using Furlong.Game.Scenes.Endless;
using Furlong.Game.Scenes.Level;
using Furlong.Game.Scenes.Menus;
using Furlong.Game.Scenes.Parts;
using Furlong.Game.Scenes.Preview;
using Furlong.Game.Scenes.Tutorial;

namespace Furlong.Game.Scenes;

/// <summary>
/// The shared content that scenes are built from and that takes a while to make: the race
/// track's baked scenery (about a quarter of a second of work), the theme's scenery and the folded horse models (a
/// few hundredths each). A launch starts making what its first scene needs on spare cores, so
/// that the scene, built meanwhile, finds it made or being made. Every piece is made from fixed
/// numbers, so it is the same whichever thread makes it and whenever; a scene that asks for a
/// piece being made waits for it, and one nobody has started it makes itself.
/// </summary>
public static class SceneContent
{
    // Built on the race track, with the player's mounts and the runners.
    private static readonly HashSet<string> TrackScenes = new(StringComparer.Ordinal)
    {
        Level1Scene.Name, Level2Scene.Name, Level3Scene.Name, Level4Scene.Name, Level5Scene.Name,
        Level6NScene.Name, Level7NScene.Name, Level8NScene.Name, EndlessModeScene.Name, LevelTutorialScene.Name,
        PaddockScene.Name, TrackPreviewScene.Name,
    };

    // With horses but no track: the showroom, the menu's runners, the store's mounts.
    private static readonly HashSet<string> HorseScenes = new(StringComparer.Ordinal) { MenuScene.Name, StoreScene.Name };

    /// <summary>Starts making, on spare cores, the content the named scene is built from; the task ends when it is all made.</summary>
    public static Task PrepareFor(string sceneName)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        bool track = TrackScenes.Contains(sceneName);
        if (!track && !HorseScenes.Contains(sceneName))
        {
            return Task.CompletedTask;
        }

        // The scenery first: a race asks for it second, the horses a little later.
        var jobs = new List<Action>();
        if (track)
        {
            jobs.Add(RaceTrack.PrepareScenery);
            // The theme's own scenery and the back straight's, and the rail crowd's figures.
            jobs.Add(() => Themes.ThemeScenery.Prepare(Themes.SceneThemes.For(sceneName)));
            jobs.Add(() => _ = Trackside.RailCrowdGroups.Group(0));
            jobs.Add(() => _ = Trackside.TrackAdverts.Texture.ToRgba());
        }

        foreach (HorseLook look in HorseLooks.PlayerMounts)
        {
            jobs.Add(() => HorseModelObjects.Prepare(look));
        }

        foreach (HorseLook look in HorseLooks.OpponentGroups)
        {
            jobs.Add(track ? () => DyeableHorse.Prepare(look) : () => HorseModelObjects.Prepare(look));
        }

        return Task.Run(() => Parallel.Invoke(new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, [.. jobs]));
    }
}
