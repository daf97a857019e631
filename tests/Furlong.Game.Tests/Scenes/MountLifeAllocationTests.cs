/*
 * Lets a race warm up, sets the two effect flags, and then measures the bytes allocated on the
 * test's thread over windows of 120 frames. The shared collection keeps these tests from running
 * in parallel with the others in it.
 */
using Furlong.Engine;
using Furlong.Game.Common;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Scenes;

/// <summary>Steady play with the living mount, the camera's extras, the icons and the effects allocates nothing.</summary>
[Collection(nameof(AllocationTests))]
public sealed class MountLifeAllocationTests
{
    [Theory]
    [InlineData(SceneNames.Level1, 0, 0)]
    [InlineData(SceneNames.EndlessMode, 0, 0)]
    [InlineData(SceneNames.EndlessMode, 1, 0)]
    [InlineData(SceneNames.EndlessMode, 0, 1)]
    public void A_steady_race_frame_allocates_nothing(string scene, int motionBlur, int slow)
    {
        using var test = new RaceTestHost();
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        Prefs.SetInt(PrefKeys.SOUND, 1);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(scene);
        test.Seconds(12);
        // Set only now because a race scene resets both flags to 0 as it starts; the extra second
        // keeps first-use allocations out of the windows.
        Prefs.SetInt(PrefKeys.MOTION_BLUR, motionBlur);
        Prefs.SetInt(PrefKeys.SLOW_EFFECT, slow);
        test.Seconds(1);

        long fewest = long.MaxValue;
        // The smallest window counts: 64, 0, 0 passes as a one-off, while 24 bytes a frame gives
        // 2880 in each window and fails.
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            test.Frames(120);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(fewest == 0, $"{scene} with flags {motionBlur}/{slow}: {fewest} bytes in 120 frames");
    }
}
