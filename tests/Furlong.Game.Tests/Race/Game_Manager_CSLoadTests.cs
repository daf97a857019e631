/*
 * Exercises the game manager's scene loads through a ScreenRig, which is taken past the race
 * opening before a load is asked for. One test registers a scene and steps frames to watch the
 * overlay and its percentage until the scene is built. Another asks for a scene that does not
 * exist and expects a log entry and no overlay. The last runs different loads against a temporary
 * folder and looks for the store's file there.
 */
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race;

public class Game_Manager_CSLoadTests
{
    /// <summary>
    /// Attribute arguments cannot hold delegates, so the theory passes a method name and looks up
    /// the call here.
    /// </summary>
    private static readonly Dictionary<string, Action<Game_Manager_CS>> s_loads = new()
    {
        [nameof(Game_Manager_CS.LoadLevel3)] = gm => gm.LoadLevel3(),
        [nameof(Game_Manager_CS.LoadLevel2)] = gm => gm.LoadLevel2(),
        [nameof(Game_Manager_CS.LoadKnockoutLevelSelection)] = gm => gm.LoadKnockoutLevelSelection(),
        [nameof(Game_Manager_CS.KnockoutLevelSelection)] = gm => gm.KnockoutLevelSelection(),
    };

    [Fact]
    public void A_result_button_loads_its_scene_in_the_background_showing_the_progress()
    {
        Text loadingText = null!;
        using var rig = new ScreenRig(extra: gm =>
        {
            loadingText = new Furlong.Engine.Core.GameObject("LoadingText").AddComponent<Text>();
            gm.LoadingText = loadingText;
        });
        bool built = false;
        rig.Test.Host.Scenes.Register(SceneNames.Menu, _ => built = true);
        // Spreads the load over ten frames, so stepping five leaves it about half done; the 30 to
        // 60 range below allows for the frame in which the text catches up.
        rig.Test.Host.Scenes.AsyncLoadFrames = 10;
        rig.PastOpening();

        rig.Gm.LoadMenuScene();
        Assert.True(rig.Gm.LoadingObjects!.ActiveSelf, "loading overlay shown");
        rig.Test.Frames(5);
        // Five of ten frames reported, shown in the sixth frame's update.
        Assert.Matches("^[0-9]+%$", loadingText.Value);
        Assert.InRange(int.Parse(loadingText.Value.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture), 30, 60);

        rig.Test.Frames(10);
        Assert.True(built, "the menu scene was built");
        Assert.Equal(SceneNames.Menu, SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void A_load_of_a_scene_that_does_not_exist_is_logged_and_changes_nothing()
    {
        using var rig = new ScreenRig().PastOpening();
        rig.Gm.ShowLevelFailedObjects();
        rig.Gm.LoadModeScene(0);
        rig.Test.Frames(30);

        Assert.Null(rig.Gm.loading_obj);
        Assert.False(rig.Gm.LoadingObjects!.ActiveSelf, "no overlay for a load that cannot happen");
        Assert.True(rig.Test.Host.Log.Contains(SceneNames.ModeSelection), "the ignored load is logged");
    }

    [Theory]
    [InlineData(nameof(Game_Manager_CS.LoadLevel3), true)]
    [InlineData(nameof(Game_Manager_CS.LoadLevel2), false)]
    [InlineData(nameof(Game_Manager_CS.LoadKnockoutLevelSelection), true)]
    [InlineData(nameof(Game_Manager_CS.KnockoutLevelSelection), false)]
    public void Some_loads_save_the_store_first(string operation, bool saves)
    {
        using var folder = new TempFolder();
        using var rig = new ScreenRig(dataDirectory: folder.Path).PastOpening();
        // The odd amount is a marker: it reaches the file only if the load saves, and it is looked
        // for before the rig is disposed.
        Prefs.SetInt(PrefKeys.TOTAL_CASH, 4321);
        s_loads[operation](rig.Gm);

        bool onDisk = File.Exists(folder.PrefsFile) && File.ReadAllText(folder.PrefsFile).Contains("4321", StringComparison.Ordinal);
        Assert.True(saves == onDisk, $"{operation}: saved {onDisk}");
    }
}
