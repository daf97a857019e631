/*
 * Runs a fast kinematic box into a loose barrel and checks that the pair counts as one lasting
 * contact while the barrel is driven ahead.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Engine.Tests.Motion;

namespace Furlong.Engine.Tests.Physics;

public sealed class KnockTests
{
    [Fact]
    public void A_running_body_knocks_a_loose_one_ahead_with_one_contact_not_one_every_few_frames()
    {
        ContactRecorder? barrel = null;
        GameObject? mount = null;
        Rigidbody? loose = null;
        using var host = TestScene.Start(() =>
        {
            mount = new GameObject("mount");
            mount.Transform.Position = new Vector3(0f, 1f, -3f);
            mount.AddComponent<Rigidbody>().IsKinematic = true;
            mount.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 2f, 2.8f);

            var b = new GameObject("barrel");
            // Half of the height 1.3 is 0.65, so the barrel's underside is at height zero.
            b.Transform.Position = new Vector3(0f, 0.65f, 2f);
            b.AddComponent<BoxCollider>().Size = new Vector3(1.1f, 1.3f, 1.1f);
            loose = b.AddComponent<Rigidbody>();
            barrel = b.AddComponent<ContactRecorder>();
        });

        // The mount runs on at 50 units a second, as a race does.
        for (int frame = 0; frame < 30; frame++)
        {
            // Each step is about 0.83 units. The gap from the mount's front at -1.6 to the barrel
            // at 1.45 closes in the fourth step, leaving 26 frames in which a second contact could
            // appear.
            mount!.Transform.Position += new Vector3(0f, 0f, 50f / 60f);
            host.Step();
        }

        // If the barrel bounced off and was caught up again, every new touch would add an entry.
        Assert.True(barrel!.Collisions.Count == 1, $"{barrel.Collisions.Count} contacts with one barrel in half a second");
        Assert.True(loose!.Position.Z > mount!.Transform.Position.Z, "the barrel was not knocked ahead");
    }
}
