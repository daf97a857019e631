/*
 * Instantiates a template twice and checks that each copy's player moves its own child, on its own
 * clock, and leaves the template still. The moving child carries a kinematic body, so the same run
 * shows that motion written by a clip is seen by the physics as entering a trigger.
 */
using System.Numerics;
using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Engine.Tests.Motion;
using Furlong.Engine.Tests.Physics;
using AnimationPlayer = Furlong.Engine.Animation.Animation;

namespace Furlong.Engine.Tests.Animation;

public sealed class CopiedPlayerTests
{
    [Fact]
    public void A_copy_animates_its_own_children_and_a_kinematic_body_moved_by_its_clip_enters_a_trigger()
    {
        GameObject? template = null;
        ContactRecorder? gate = null;
        using var host = TestScene.Start(() =>
        {
            var g = new GameObject("gate");
            g.Transform.Position = new Vector3(10f, 0f, 0f);
            g.AddComponent<BoxCollider>().IsTrigger = true;
            gate = g.AddComponent<ContactRecorder>();

            template = GameObject.CreateTemplate("barrel");
            var body = GameObject.CreateTemplateChild("Body", template);
            body.AddComponent<SphereCollider>().Radius = 0.4f;
            body.AddComponent<Rigidbody>().IsKinematic = true;
            template.AddComponent<AnimationPlayer>().AddClip(
                new AnimationClip("roll").SetTransformCurve("Body", AnimatedProperties.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 10f)));
        });

        GameObject first = GameObject.Instantiate(template!, Vector3.Zero, Quaternion.Identity);
        host.StepFrames(30);
        // Started 30 frames later and 50 units away in z: the first copy gets 75 frames and ends
        // at 10, the second gets 45 and stands at 7.5, far from the gate.
        GameObject second = GameObject.Instantiate(template!, new Vector3(0f, 0f, 50f), Quaternion.Identity);
        host.StepFrames(45);

        Assert.Equal(10f, first.Transform.Find("Body")!.LocalPosition.X, 3);
        Assert.Equal(7.5f, second.Transform.Find("Body")!.LocalPosition.X, 2);
        Assert.Equal(0f, template!.Transform.Find("Body")!.LocalPosition.X);
        // One entry proves a single enter, by the first copy's child.
        Assert.Equal(["Body"], gate!.Triggers);
    }
}
