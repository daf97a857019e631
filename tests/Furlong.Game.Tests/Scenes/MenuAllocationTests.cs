using Furlong.Engine;
using Furlong.Game.Common;
using Furlong.Game.Scenes;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Tests.Scenes;

/// <summary>The menus allocate nothing in steady frames: runners circling, horses idling, the turntable turning, readouts standing.</summary>
[Collection(nameof(AllocationTests))]
public sealed class MenuAllocationTests
{
    [Theory]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.Store)]
    [InlineData(SceneNames.LevelSelection)]
    [InlineData(SceneNames.KnockoutLevelSelection)]
    [InlineData(SceneNames.ModeSelection)]
    [InlineData(SceneNames.Splash)]
    public void A_steady_menu_frame_allocates_nothing(string scene)
    {
        using var test = new RaceTestHost();

        // Sound off: a neigh is a short-lived object of its own, an event rather than steady play.
        Prefs.SetInt(PrefKeys.SOUND, 0);
        Prefs.SetInt(PrefKeys.FIRST_TIME_1, 1);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(scene);
        test.Seconds(2);

        // A clip is bound to its player's joints the first time it plays, once: play every clip
        // of every player once, so that what follows is steady play.
        foreach (EngineAnimation player in test.Host.Scenes.Active.Tracked<EngineAnimation>().ToList())
        {
            foreach (string clip in player.States.Select(s => s.Name).ToList())
            {
                player.Play(clip);
                test.Frames(1);
            }
        }

        test.Seconds(2);

        long fewest = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            test.Frames(120);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(fewest == 0, $"{scene}: {fewest} bytes in 120 frames");
    }
}
