using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Models;

public static partial class HorseModelBuilder
{
    /// <summary>
    /// The jockey, crouched forward and standing in short stirrups: torso from the hips, the head
    /// on it with the helmet as a part of its own (its own material), arms reaching down to the
    /// reins at the withers, thighs out over the horse's sides and boots down to the stirrups.
    /// </summary>
    private static void AddRider(PartList parts, Shape shape)
    {
        float seatZ = 0.3f * shape.Length;
        var hips = new Vector3(0f, BackHeight(seatZ, shape) + 0.26f, seatZ);
        parts.Add(HorsePartNames.RiderTorso, HorsePartNames.Body, hips, Torso(), ModelColorRole.RiderShirt);

        var neckTop = new Vector3(0f, 0.33f, 0.62f);
        parts.Add(HorsePartNames.RiderHead, HorsePartNames.RiderTorso, neckTop, RiderHead(), ModelColorRole.RiderSkin);
        parts.Add(HorsePartNames.RiderHelmet, HorsePartNames.RiderHead, Vector3.Zero, Helmet(), ModelColorRole.Helmet);

        // Hands meet the reins above the withers, just in front of the neck's root.
        var withers = new Vector3(0f, BackHeight(0.95f * shape.Length, shape) + 0.12f, 1.02f * shape.Length);
        float bodyHalfWidth = BodySectionAt(0.45f * shape.Length, shape).HalfWidth;
        foreach (float side in (float[])[-1f, 1f])
        {
            var shoulder = new Vector3(side * 0.19f, 0.22f, 0.5f);
            var hand = withers + new Vector3(side * 0.11f, 0f, 0f) - hips - shoulder;
            parts.Add(side < 0f ? HorsePartNames.RiderArmLeft : HorsePartNames.RiderArmRight, HorsePartNames.RiderTorso, shoulder, Arm(hand, side),
                ModelColorRole.RiderShirt);

            var hip = new Vector3(side * 0.12f, -0.02f, 0.02f);
            // The knee rides out beside the horse's shoulder, a hand's width off its side.
            var knee = new Vector3(side * (bodyHalfWidth + 0.09f), BackHeight(0.62f * shape.Length, shape) - 0.12f, 0.62f * shape.Length) - hips - hip;
            var foot = new Vector3(side * (bodyHalfWidth + 0.05f), -0.12f, 0.3f * shape.Length) - hips - hip - knee;
            string legName = side < 0f ? HorsePartNames.RiderLegLeft : HorsePartNames.RiderLegRight;
            parts.Add(legName, HorsePartNames.RiderTorso, hip, Thigh(knee), ModelColorRole.RiderBreeches);
            parts.Add(side < 0f ? HorsePartNames.RiderBootLeft : HorsePartNames.RiderBootRight, legName, knee, Boot(foot), ModelColorRole.RiderBoot);
        }
    }

    private static Mesh Torso() => MeshBuilder.Loft(
        [
            new LoftSection(new Vector3(0f, -0.02f, -0.06f), 0.14f, 0.11f),
            new LoftSection(new Vector3(0f, 0.02f, 0.04f), 0.17f, 0.14f),
            new LoftSection(new Vector3(0f, 0.1f, 0.22f), 0.16f, 0.12f),
            new LoftSection(new Vector3(0f, 0.18f, 0.4f), 0.2f, 0.14f),
            new LoftSection(new Vector3(0f, 0.24f, 0.53f), 0.17f, 0.1f),
            new LoftSection(new Vector3(0f, 0.3f, 0.6f), 0.07f, 0.06f),
        ], 8, name: HorsePartNames.RiderTorso);

    private static Mesh RiderHead() =>
        Placed(MeshBuilder.Sphere(0.115f, 8, 6, flat: true), Matrix4x4.CreateScale(0.9f, 1f, 1.05f) * Matrix4x4.CreateTranslation(0f, 0.08f, 0.04f));

    /// <summary>A skull cap over the top of the head with a short peak at the front.</summary>
    private static Mesh Helmet()
    {
        var profile = new List<Vector2>();
        for (int i = 0; i <= 4; i++)
        {
            float a = -0.25f + (MathF.PI / 2f + 0.25f) * i / 4f;
            profile.Add(new Vector2(0.128f * MathF.Cos(a), 0.128f * MathF.Sin(a)));
        }

        profile[^1] = new Vector2(0f, profile[^1].Y);
        // Open at the bottom: the head fills it. A lathe's inside is never seen here.
        var cap = MeshBuilder.Lathe(profile, 10, flat: true);
        var peak = MeshBuilder.Box(new Vector3(0.2f, 0.02f, 0.09f));
        return MeshCombiner.Combine(
            [
                (cap, Matrix4x4.CreateScale(0.92f, 1f, 1.07f) * Matrix4x4.CreateTranslation(0f, 0.1f, 0.04f), Color.White),
                (peak, Matrix4x4.CreateRotationX(-0.25f) * Matrix4x4.CreateTranslation(0f, 0.075f, 0.18f), Color.White),
            ], HorsePartNames.RiderHelmet)[0];
    }

    private static Mesh Arm(Vector3 hand, float side)
    {
        var elbow = hand * 0.45f + new Vector3(side * 0.07f, 0.02f, 0f);
        return MeshBuilder.Loft(
            [
                new LoftSection(new Vector3(0f, 0.03f, -0.02f), 0.065f),
                new LoftSection(elbow, 0.05f),
                new LoftSection(hand * 0.92f, 0.04f),
                new LoftSection(hand, 0.048f),
                new LoftSection(hand + Vector3.Normalize(hand - elbow) * 0.05f, 0.03f),
            ], 6, name: "RiderArm");
    }

    /// <summary>The thigh runs out sideways as much as forwards, so its sections turn with it about the upright.</summary>
    private static Mesh Thigh(Vector3 knee) => MeshBuilder.Loft(
        [
            new LoftSection(new Vector3(0f, 0.02f, -0.02f), 0.09f, 0.1f),
            new LoftSection(knee * 0.5f, 0.08f, 0.085f),
            new LoftSection(knee, 0.06f, 0.065f),
        ], 6, name: "RiderThigh", sideAxis: Vector3.Normalize(new Vector3(-knee.Z, 0f, knee.X)));

    /// <summary>Shin down to the stirrup and the foot turned forward in it.</summary>
    private static Mesh Boot(Vector3 foot) => MeshBuilder.Loft(
        [
            new LoftSection(new Vector3(0f, 0.02f, 0f), 0.06f, 0.065f),
            new LoftSection(foot * 0.55f, 0.055f, 0.06f),
            new LoftSection(foot, 0.045f, 0.05f),
            new LoftSection(foot + new Vector3(0f, -0.03f, 0.1f), 0.04f, 0.035f),
            new LoftSection(foot + new Vector3(0f, -0.04f, 0.16f), 0.025f, 0.02f),
        ], 6, name: "RiderBoot");
}
