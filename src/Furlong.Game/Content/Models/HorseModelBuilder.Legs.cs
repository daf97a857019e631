using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Models;

public static partial class HorseModelBuilder
{
    private const float FrontLowerLength = 0.42f;
    private const float HindLowerLength = 0.45f;
    private const float HoofHeight = 0.1f;

    /// <summary>
    /// Each leg is three parts hanging from its joints: the upper leg from the elbow or stifle,
    /// the lower leg (cannon and pastern) from the knee or hock, and the hoof from the coronet.
    /// Lengths are set so the hooves stand on the ground in the resting pose.
    /// </summary>
    private static void AddLegs(PartList parts, Shape shape, HorseMarkings markings)
    {
        float k = shape.Legs;
        foreach (string leg in HorsePartNames.Legs)
        {
            bool front = leg.StartsWith("Front", StringComparison.Ordinal);
            float side = leg.EndsWith("Left", StringComparison.Ordinal) ? -1f : 1f;
            var pivot = front ? shape.FrontLegPivot(side) : shape.HindLegPivot(side);
            float lowerLength = (front ? FrontLowerLength : HindLowerLength) * k;
            // Whatever the build, the upper leg takes up the rest of the height down to the knee or hock.
            float upperLength = shape.BodyHeight + pivot.Y - lowerLength - HoofHeight * k;
            var upper = front ? FrontUpper(upperLength, shape.Girth) : HindUpper(upperLength, shape.Girth);
            var knee = front ? new Vector3(0f, -upperLength, 0f) : new Vector3(0f, -upperLength, -0.16f);
            var lower = Lower(lowerLength, front);
            var coronet = new Vector3(0f, -lowerLength, 0.04f * k);

            parts.Add(HorsePartNames.UpperLeg(leg), HorsePartNames.Body, pivot, upper, ModelColorRole.Coat);
            parts.Add(HorsePartNames.LowerLeg(leg), HorsePartNames.UpperLeg(leg), knee, lower, ModelColorRole.Coat);
            parts.Add(HorsePartNames.Hoof(leg), HorsePartNames.LowerLeg(leg), coronet, Hoof(k), ModelColorRole.Hoof);

            bool sock = front ? markings.HasFlag(HorseMarkings.SocksFront) : markings.HasFlag(HorseMarkings.SocksHind);
            if (sock)
            {
                // White from the fetlock down: the lower third of the cannon and the pastern.
                var white = Shell(lower, (c, _) => c.Y < -0.55f * lowerLength, 0.005f, HorsePartNames.Sock(leg));
                if (white is not null)
                {
                    parts.Add(HorsePartNames.Sock(leg), HorsePartNames.LowerLeg(leg), Vector3.Zero, white, ModelColorRole.Marking);
                }
            }
        }
    }

    /// <summary>Forearm: broad where it leaves the chest, tapering to the knee.</summary>
    private static Mesh FrontUpper(float length, float girth) => MeshBuilder.Loft(
        [
            new LoftSection(new Vector3(0f, 0.16f, 0.02f), 0.13f * girth, 0.18f * girth),
            new LoftSection(new Vector3(0f, -0.04f, 0f), 0.11f * girth, 0.145f * girth),
            new LoftSection(new Vector3(0f, -0.62f * length, 0f), 0.078f, 0.092f),
            new LoftSection(new Vector3(0f, -length, 0f), 0.066f, 0.078f),
        ], LimbSides, name: "UpperLeg");

    /// <summary>Gaskin: the thigh's muscle running down and back to the point of the hock.</summary>
    private static Mesh HindUpper(float length, float girth) => MeshBuilder.Loft(
        [
            new LoftSection(new Vector3(0f, 0.18f, 0.06f), 0.17f * girth, 0.27f * girth),
            new LoftSection(new Vector3(0f, -0.1f, -0.02f), 0.135f * girth, 0.19f * girth),
            new LoftSection(new Vector3(0f, -0.68f * length, -0.12f), 0.08f, 0.105f),
            new LoftSection(new Vector3(0f, -length, -0.16f), 0.064f, 0.088f),
        ], LimbSides, name: "UpperLeg");

    /// <summary>Cannon, fetlock and pastern, ending at the coronet just ahead of the joint above.</summary>
    private static Mesh Lower(float length, bool front) => MeshBuilder.Loft(
        [
            new LoftSection(new Vector3(0f, 0.02f, 0f), 0.064f, front ? 0.076f : 0.086f),
            new LoftSection(new Vector3(0f, -0.5f * length, 0f), 0.05f, 0.062f),
            new LoftSection(new Vector3(0f, -0.8f * length, 0.01f), 0.058f, 0.068f),
            new LoftSection(new Vector3(0f, -length, 0.04f), 0.052f, 0.056f),
        ], LimbSides, name: "LowerLeg");

    private static Mesh Hoof(float k) => MeshBuilder.Loft(
        [
            // Upright, so the sole is flat on the ground.
            new LoftSection(new Vector3(0f, 0f, 0.01f), 0.062f, 0.066f),
            new LoftSection(new Vector3(0f, -HoofHeight * k, 0.01f), 0.082f, 0.092f),
        ], LimbSides, name: "Hoof");
}
