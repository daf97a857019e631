/*
 * Runs a flash blinker and a shaker for 600 frames, once with reduced motion and once without, and
 * checks that the setting stops what is seen but not the collision flag. Each frame's state is
 * OR-ed into a boolean, so a single lit or tilted frame is enough to count.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Fx;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Tests.Desktop;

public class ReducedMotionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduced_motion_keeps_the_crowd_flashes_dark_and_the_mount_steady(bool reduced)
    {
        using var test = new RaceTestHost();
        test.Host.Settings.ReducedMotion = reduced;
        SpriteRenderer flash = null!;
        ShakerCS shaker = null!;
        test.Load("Level1", _ =>
        {
            GameObject spectator = new("Flash");
            flash = spectator.AddComponent<SpriteRenderer>();
            flash.Enabled = false;
            spectator.AddComponent<CamFlashBlinker>();

            GameObject body = new("Body");
            PlayerCarAI_CS ai = new GameObject("Rider").AddComponent<PlayerCarAI_CS>();
            // Switched off, so the controller only carries the HorseCollided flag read below.
            ai.Enabled = false;
            shaker = body.AddComponent<ShakerCS>();
            shaker.PCAI = ai;
        });

        bool flashed = false, trembled = false, hitCounted = false;
        for (int frame = 0; frame < 600; frame++)
        {
            test.Frames(1);
            // Read at frame 10 alone: the flag has to be up by the eleventh step.
            hitCounted |= frame == 10 && shaker.PCAI!.HorseCollided;
            flashed |= flash.Enabled;
            trembled |= shaker.Transform.LocalEulerAngles != Vector3.Zero;
        }

        // Checks both directions: without the setting a flash must appear, with it none may.
        Assert.True(flashed != reduced, $"reduced motion {reduced}: flashed {flashed}");
        Assert.True(trembled != reduced, $"reduced motion {reduced}: trembled {trembled}");
        Assert.True(hitCounted, $"reduced motion {reduced}: the shaking hit was not counted as a collision");
    }
}
