/*
 * Checks that the body's collider follows the gait pivot of the mount that is shown, so that a
 * jump carries it over a hurdle. The scene holds a hurdle, a praise text and two mounts, one of
 * them hidden. The pivot is lifted by hand, the body is run past the hurdle, and the hits and the
 * clean count are compared.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race.Player;
using Furlong.Game.Scenes.Parts;

namespace Furlong.Game.Tests.Race;

public sealed class JumpClearanceTests
{
    [Theory]
    [InlineData(0f, 1, 0)]
    [InlineData(1.9f, 0, 1)]
    public void The_body_s_collider_rises_with_the_shown_mount_s_jump(float lift, int expectedHits, int expectedClean)
    {
        Transform pivot = null!;
        using var d = new DetectorScene(s =>
        {
            HurdleRig.Build("Hurdle", new Vector3(0f, 0f, 10f), Quaternion.Identity);
            var holder = new GameObject("JumpTextHolder") { Tag = Tags.JumpText };
            new GameObject("Praise", holder.Transform).AddComponent<Text>();
            holder.Transform.GetChild(0).GameObject.SetActive(false);

            // A hidden mount body and the shown one, each a model with its gait pivot.
            var pivots = new Transform?[2];
            for (int i = 0; i < pivots.Length; i++)
            {
                var mount = new GameObject("PlayerCar" + (i + 1), s.Body.Transform);
                var model = new GameObject("Model", mount.Transform);
                pivots[i] = new GameObject(Furlong.Game.Content.Models.HorseModelObjects.GaitPivot, model.Transform).Transform;
                mount.SetActive(i == 1);
            }

            pivot = pivots[1]!;
            // The hidden mount's pivot stands 3 units up as a decoy: if it were followed, the row
            // with lift 0 would clear the hurdle instead of hitting it.
            pivots[0]!.LocalPosition = new Vector3(0f, 3f, 0f);
            JumpClearance clearance = s.Body.AddComponent<JumpClearance>();
            clearance.Body = s.Body.GetComponent<BoxCollider>();
            clearance.Pivots = pivots;
        });
        pivot.LocalPosition = new Vector3(0f, lift, 0f);
        d.Run(0f, 0f, 16f);
        // Lowers the pivot before the wait, so that the last check can find the collider's centre
        // back at half the body's height. The 1.5 s outlast the 1.25 s after which a clean jump is
        // counted.
        pivot.LocalPosition = Vector3.Zero;
        d.Scene.Seconds(1.5);
        Assert.Equal(expectedHits, d.Detector.CarHitValue);
        Assert.Equal(expectedClean, Prefs.GetInt(PrefKeys.HurdlesCrossed));
        Assert.Equal(ContactScene.BodySize.Y / 2f, d.Body.GetComponent<BoxCollider>()!.Center.Y);
    }
}
