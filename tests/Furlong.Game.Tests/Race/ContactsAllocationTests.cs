/*
 * Checks that a race with the collision detector, health blinker, hurdle, barrels and cash packs
 * in the scene allocates no managed memory once it has settled. The test builds the scene, sets
 * the hit count and the revived flag, lets 30 frames and then 6 s pass as warm-up, and only then
 * compares the thread's allocation counter across 360 frames.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race.Contacts;
using Furlong.Game.Race.Hud;
using Furlong.Game.Scenes.Parts;

namespace Furlong.Game.Tests.Race;

[Collection(nameof(AllocationTests))]
public sealed class ContactsAllocationTests
{
    [Theory]
    [InlineData(9, 0)]
    [InlineData(3, 1)]
    [InlineData(10, 0)]
    public void Steady_play_with_the_detector_the_blinker_hurdles_and_pick_ups_allocates_nothing(int hits, int revived)
    {
        using var d = new DetectorScene(s =>
        {
            HurdleRig.Build("Hurdle", new Vector3(0f, 0f, 400f), Quaternion.Identity);
            BarrelGroup.Build("Barrels", new Vector3(4.7f, 0f, 400f), Quaternion.Identity, BarrelGroup.GroupTemplate());
            PickUpTemplates templates = PickUpTemplates.Build();
            // The packs stand at z 300 to 312 and the body is not driven in this test, so the
            // measured frames are meant to hold no pick-up.
            for (int i = 0; i < 5; i++)
            {
                GameObject.Instantiate(templates.CashPack, new Vector3(0f, 1.1f, 300f + (3f * i)), Quaternion.Identity);
            }

            var blink = s.HealthBar.GameObject.AddComponent<HealthPickUpAndRiviveAnimCS>();
            blink.MyImage = s.HealthBar;
            var tokens = new GameObject("Tokens");
            tokens.AddComponent<ShowReviveNumbers>().MyText = tokens.AddComponent<Text>();
        });
        d.Detector.CarHitValue = hits;
        d.Scene.Frames(30);
        Prefs.SetInt(PrefKeys.REVIVED_NOW, revived);
        // Past the race controller's one-off steps of its first 5 s, and long enough for every
        // repeating step to have come round (the engine pools scheduled calls).
        d.Scene.Seconds(6);

        // The difference is taken before the assert formats its message, since building that
        // string allocates too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        d.Scene.Frames(360);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{hits} hits, {revived} revived: {allocated} bytes over 360 steady frames");
    }
}
