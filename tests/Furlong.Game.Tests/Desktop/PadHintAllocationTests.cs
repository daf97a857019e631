/*
 * Measures the memory a level allocates while pad hints are shown as glyphs, once racing and once
 * paused. It lets the scene settle, switches to the pad, waits until the glyphs are up and only
 * then counts bytes over three windows of 120 frames.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Input;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Hud;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Desktop;

/// <summary>A pad's hints in glyphs cost nothing from frame to frame once they are shown.</summary>
[Collection(nameof(AllocationTests))]
public sealed class PadHintAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Steady_frames_with_pad_glyphs_shown_allocate_nothing(bool paused)
    {
        using var test = new RaceTestHost();
        Prefs.SetInt(PrefKeys.SOUND, 0);
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.Level1);
        test.UntilSceneTime(8);
        if (paused)
        {
            GameObject.Find("GameManager")!.GetComponent<Game_Manager_CS>()!.ShowPauseScreenObjects();
        }

        test.Fingers.Device(InputDevice.Gamepad);
        // Building the glyphs may allocate, so that second is spent before the first reading.
        test.Seconds(1);
        // Without a shown glyph run, the zero below would say nothing about glyphs.
        Assert.Contains(test.Host.Scenes.Active.Tracked<PadHintGlyphs>(), g => g.Shown);

        long fewest = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            test.Frames(120);
            // The lowest window counts: a one-off allocation spoils one window, a cost in every
            // frame spoils all three. The counter covers this thread only.
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(fewest == 0, $"{(paused ? "paused" : "racing")}: {fewest} bytes in 120 frames");
    }
}
