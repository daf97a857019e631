/*
 * Checks the horse and rider models that HorseModelBuilder makes from the looks in HorseLooks:
 * posture, proportions, joints, part colours, markings, and the folding of parts into fewer
 * meshes. Most theories receive only the name of a look, fetch it again from AllLooks and build a
 * fresh model, so a failure names its mount or opponent group. Positions are measured through
 * ModelChecks, which poses the parts from their parent links. The folding test compares painted
 * vertices before and after, using the two helpers near the end.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Content.Models;

namespace Furlong.Game.Tests.Content;

public class HorseModelTests
{
    /// <summary>
    /// Passes names and not looks, so each case shows readably in the test list; Build turns the
    /// name back into a look.
    /// </summary>
    public static TheoryData<string> Looks()
    {
        var data = new TheoryData<string>();
        foreach (var look in AllLooks())
        {
            data.Add(look.Key);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void Hooves_stand_on_the_ground_and_nothing_sinks_below_it(string lookName)
    {
        var model = Build(lookName);
        var world = ModelChecks.WorldTransforms(model);
        foreach (var part in model.Parts)
        {
            // Bounds are taken in world space, after the whole chain of parents has been applied,
            // because a hoof's own mesh says nothing about its height above the ground.
            var (min, _) = ModelChecks.WorldBounds(part, world[part.Name]);
            // One centimetre-sized band around zero serves both checks: no part may reach below
            // -0.01, and a hoof's lowest point must also lie under 0.01.
            Assert.True(min.Y > -0.01f, $"{lookName}: {part.Name} reaches down to {min.Y}");
            if (part.Name.StartsWith("Hoof", StringComparison.Ordinal))
            {
                Assert.True(min.Y < 0.01f, $"{lookName}: {part.Name} floats at {min.Y}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void Body_is_about_two_and_a_half_long_and_withers_about_one_and_a_half_high(string lookName)
    {
        var look = AllLooks()[lookName];
        var model = HorseModelBuilder.Build(look);
        var body = model.Find(HorsePartNames.Body);
        var (min, max) = ModelChecks.WorldBounds(body, ModelChecks.WorldTransforms(model)[body.Name]);
        float scale = look.Build.Scale;

        // Length runs along Z and is divided by both the overall scale and the look's own length
        // factor. With a scale of 1.1 and a length factor of 1.05, the body may measure from about
        // 2.66 to 3.00 units.
        Assert.InRange((max.Z - min.Z) / (scale * look.Build.Length), 2.3f, 2.6f);
        // Height is divided by the scale alone, so a long build gets no allowance for being
        // taller.
        Assert.InRange(max.Y / scale, 1.5f, 1.85f);
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_part_mesh_is_sound(string lookName)
    {
        foreach (var part in Build(lookName).Parts)
        {
            ModelChecks.AssertWellFormed(part.Mesh, $"{lookName} {part.Name}");
        }
    }

    /// <summary>
    /// Works in local coordinates: a part's LocalPosition is given in its parent's space, so it can
    /// be compared directly with the bounds of the parent's mesh without posing the model.
    /// </summary>
    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_leg_part_hangs_from_the_joint_where_the_part_above_ends(string lookName)
    {
        var model = Build(lookName);
        var bodyMesh = model.Find(HorsePartNames.Body).Mesh;
        foreach (string leg in HorsePartNames.Legs)
        {
            var upper = model.Find(HorsePartNames.UpperLeg(leg));
            var lower = model.Find(HorsePartNames.LowerLeg(leg));
            var hoof = model.Find(HorsePartNames.Hoof(leg));
            // Tests against the body's bounding box, not its surface.
            Assert.True(Inside(bodyMesh, upper.LocalPosition), $"{lookName}: {upper.Name} pivots outside the body");
            // The mesh must reach above its pivot, which buries the top of the leg in the body,
            // and more than 0.3 below it.
            Assert.True(upper.Mesh.BoundsMax.Y > 0f && upper.Mesh.BoundsMin.Y < -0.3f, $"{lookName}: {upper.Name} does not hang from its pivot");
            // If the upper mesh ends at -0.60, the lower joint may sit between -0.68 and -0.52. A
            // wider gap would show as a break when the knee bends.
            Assert.True(MathF.Abs(lower.LocalPosition.Y - upper.Mesh.BoundsMin.Y) < 0.08f, $"{lookName}: {lower.Name} joint off the end of {upper.Name}");
            Assert.True(MathF.Abs(hoof.LocalPosition.Y - lower.Mesh.BoundsMin.Y) < 0.05f, $"{lookName}: {hoof.Name} joint off the end of {lower.Name}");
        }
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_rider_crouches_over_the_saddle_with_legs_down_the_flanks(string lookName)
    {
        var model = Build(lookName);
        var world = ModelChecks.WorldTransforms(model);
        var saddle = ModelChecks.WorldBounds(model.Find(HorsePartNames.Saddle), world[HorsePartNames.Saddle]);
        var torso = ModelChecks.WorldBounds(model.Find(HorsePartNames.RiderTorso), world[HorsePartNames.RiderTorso]);
        var body = ModelChecks.WorldBounds(model.Find(HorsePartNames.Body), world[HorsePartNames.Body]);

        // Allows the torso to dip 0.02 into the saddle, enough for the two to touch without a
        // visible gap.
        Assert.True(torso.Min.Y >= saddle.Max.Y - 0.02f, $"{lookName}: the rider's torso at {torso.Min.Y} sinks into the saddle at {saddle.Max.Y}");
        foreach (var (boot, side) in new[] { (HorsePartNames.RiderBootLeft, -1f), (HorsePartNames.RiderBootRight, 1f) })
        {
            var b = ModelChecks.WorldBounds(model.Find(boot), world[boot]);
            // Centre of the boot across the horse, with the left side mirrored so that one
            // comparison serves both. A left boot from -0.5 to -0.3 has its centre at -0.4 and
            // gives 0.4.
            float x = side * (b.Min.X + b.Max.X) * 0.5f;
            // The body's greatest X stands for the flank on both sides; a boot centre may lie up
            // to a tenth inside it.
            Assert.True(x > 0.9f * body.Max.X, $"{lookName}: {boot} at x {x} is inside the horse (flank at {body.Max.X})");
            // Keeps the boot between the ground and the seat: its sole above 0.5 and its top below
            // the top of the saddle.
            Assert.True(b.Min.Y > 0.5f && b.Max.Y < saddle.Max.Y, $"{lookName}: {boot} from {b.Min.Y} to {b.Max.Y}");
        }
    }

    /// <summary>
    /// Parts named as plain strings also pin the spelling that HorsePartNames composes for legs and
    /// hooves. Paired parts such as boots and hooves are represented by one of the pair or set.
    /// </summary>
    public static TheoryData<string, ModelColorRole> RequiredParts() => new()
    {
        { HorsePartNames.Body, ModelColorRole.Coat },
        { HorsePartNames.Neck, ModelColorRole.Coat },
        { HorsePartNames.Head, ModelColorRole.Coat },
        { HorsePartNames.EarLeft, ModelColorRole.Coat },
        { HorsePartNames.EarRight, ModelColorRole.Coat },
        { HorsePartNames.Eyes, ModelColorRole.Eye },
        { HorsePartNames.Mane, ModelColorRole.Mane },
        { HorsePartNames.Tail, ModelColorRole.Mane },
        { "LegFrontLeftUpper", ModelColorRole.Coat },
        { "LegHindRightLower", ModelColorRole.Coat },
        { "HoofHindLeft", ModelColorRole.Hoof },
        { HorsePartNames.Saddle, ModelColorRole.Tack },
        { HorsePartNames.Bridle, ModelColorRole.Tack },
        { HorsePartNames.SaddleCloth, ModelColorRole.SaddleCloth },
        { HorsePartNames.RiderTorso, ModelColorRole.RiderShirt },
        { HorsePartNames.RiderArmLeft, ModelColorRole.RiderShirt },
        { HorsePartNames.RiderArmRight, ModelColorRole.RiderShirt },
        { HorsePartNames.RiderHead, ModelColorRole.RiderSkin },
        { HorsePartNames.RiderHelmet, ModelColorRole.Helmet },
        { HorsePartNames.RiderLegLeft, ModelColorRole.RiderBreeches },
        { HorsePartNames.RiderBootRight, ModelColorRole.RiderBoot },
    };

    [Theory]
    [MemberData(nameof(RequiredParts))]
    public void Every_runner_has_the_part_with_its_colour_role(string partName, ModelColorRole role)
    {
        // Loops over the looks inside the test, so a case is one part and the message has to say
        // which look failed.
        foreach (var (name, look) in AllLooks())
        {
            var part = HorseModelBuilder.Build(look).Find(partName);
            Assert.True(part.Role == role, $"{name}: {partName} is painted {part.Role}");
        }
    }

    /// <summary>
    /// Each row ties a set of flags to the parts they bring. Blaze and Star share one row because
    /// either flag calls for the same Blaze part.
    /// </summary>
    public static TheoryData<HorseMarkings, string[]> MarkingParts() => new()
    {
        { HorseMarkings.Blaze | HorseMarkings.Star, [HorsePartNames.Blaze] },
        { HorseMarkings.SocksFront, ["SockFrontLeft", "SockFrontRight"] },
        { HorseMarkings.SocksHind, ["SockHindLeft", "SockHindRight"] },
        { HorseMarkings.Dapples, [HorsePartNames.Dapples] },
        { HorseMarkings.Patches, [HorsePartNames.Patches, HorsePartNames.NeckPatches] },
    };

    [Theory]
    [MemberData(nameof(MarkingParts))]
    public void Markings_are_parts_of_their_own_present_exactly_when_the_look_has_them(HorseMarkings markings, string[] partNames)
    {
        foreach (var (name, look) in AllLooks())
        {
            var model = HorseModelBuilder.Build(look);
            // True when at least one flag of the row is set, so a look with only Star still needs
            // the Blaze part.
            bool wanted = (look.Markings & markings) != 0;
            foreach (string part in partNames)
            {
                // Tests both directions: a marking the look lacks must leave no part behind, just
                // as one it has must be present.
                Assert.True(model.Contains(part) == wanted, $"{name}: {part} present is {model.Contains(part)}, markings {look.Markings}");
                // The role can be looked up only when the part exists, and the check above has
                // just shown that it does.
                if (wanted)
                {
                    Assert.Equal(ModelColorRole.Marking, model.Find(part).Role);
                }
            }
        }
    }

    [Fact]
    public void The_six_mounts_differ_in_coat_or_markings_and_in_build()
    {
        var mounts = HorseLooks.PlayerMounts;
        Assert.Equal(6, mounts.Count);
        // Compares each pair once by starting b after a; six mounts make 15 pairs.
        for (int a = 0; a < mounts.Count; a++)
        {
            for (int b = a + 1; b < mounts.Count; b++)
            {
                float coat = Distance(mounts[a].Coat.Coat, mounts[b].Coat.Coat);
                bool markings = mounts[a].Markings != mounts[b].Markings;
                // Different markings are enough here. With equal markings the coats must lie more
                // than 0.15 apart in RGB.
                Assert.True(coat > 0.15f || markings, $"mounts {a + 1} and {b + 1} look alike (coat distance {coat})");
                // A shared build asks for more: two mounts of one build with coats 0.2 apart fail
                // even if their markings differ.
                Assert.True(mounts[a].Build != mounts[b].Build || coat > 0.3f, $"mounts {a + 1} and {b + 1} share a build and nearly a coat");
            }
        }
    }

    [Fact]
    public void Mount_index_0_shows_mount_1_and_others_are_refused()
    {
        // Zero falls back to the first mount and yields the very same object. The opponent groups
        // have no such fallback, and 7 is one past the last mount.
        Assert.Same(HorseLooks.PlayerMount(1), HorseLooks.PlayerMount(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => HorseLooks.PlayerMount(7));
        Assert.Throws<ArgumentOutOfRangeException>(() => HorseLooks.OpponentGroup(0));
    }

    /// <summary>
    /// Paths start at the body and end with the part itself, joined by slashes. They spell out the
    /// parent chain, so moving a part under another parent changes them.
    /// </summary>
    [Fact]
    public void Paths_follow_the_parts_up_to_the_root()
    {
        var model = HorseModelBuilder.Build(HorseLooks.PlayerMount(1));

        Assert.Equal("Body/LegFrontLeftUpper/LegFrontLeftLower/HoofFrontLeft", model.PathOf(HorsePartNames.Hoof("FrontLeft")));
        Assert.Equal("Body/RiderTorso/RiderHead/RiderHelmet", model.PathOf(HorsePartNames.RiderHelmet));
    }

    [Fact]
    public void Folding_bakes_parts_into_their_kept_ancestors_without_moving_or_recolouring_anything()
    {
        // Folding merges each part that is not kept into its nearest kept ancestor, so the runner
        // needs fewer objects while the listed joints can still move.
        var model = HorseModelBuilder.Build(HorseLooks.PlayerMount(6));
        // Keep what a run cycle moves; the helmet goes too, though its parent head is folded.
        var keep = new HashSet<string>(StringComparer.Ordinal) { HorsePartNames.Neck, HorsePartNames.Head, HorsePartNames.Tail, HorsePartNames.RiderTorso,
            HorsePartNames.RiderHelmet };
        foreach (string leg in HorsePartNames.Legs)
        {
            keep.Add(HorsePartNames.UpperLeg(leg));
            keep.Add(HorsePartNames.LowerLeg(leg));
        }

        var folded = model.Fold(p => keep.Contains(p.Name));

        // The extra one is the root: the body stays although the predicate does not ask for it,
        // since the other parts need something to hang from.
        Assert.Equal(keep.Count + 1, folded.Parts.Count);
        // The helmet used to hang from the head. With the head folded away it must attach to the
        // torso, the next kept part up the chain.
        Assert.Equal(HorsePartNames.RiderTorso, folded.Find(HorsePartNames.RiderHelmet).ParentName);
        // White leaves vertex colours unchanged when multiplied, so the paint now has to be in the
        // vertices themselves. The next check proves that it arrived there.
        Assert.All(folded.Parts, p => Assert.Equal(Color.White, folded.ColorOf(p)));
        AssertSameVertices(PaintedWorldVertices(model), PaintedWorldVertices(folded));
    }

    [Theory]
    [InlineData("child before parent")]
    [InlineData("two of a name")]
    public void A_model_refuses_parts_that_cannot_form_one_tree(string fault)
    {
        var mesh = MeshBuilder.Box(1f);
        var root = new ModelPart("Root", null, Vector3.Zero, Quaternion.Identity, mesh, ModelColorRole.Coat);
        var child = new ModelPart("Child", "Root", Vector3.UnitY, Quaternion.Identity, mesh, ModelColorRole.Coat);
        // The first list names a parent that has not appeared yet; the second repeats a name,
        // which would make lookups by name ambiguous. Posing a model in one pass relies on parents
        // coming first.
        ModelPart[] parts = fault == "child before parent" ? [child, root] : [root, child, child];
        var palette = HorseLooks.PlayerMount(1).Palette;

        Assert.Throws<ArgumentException>(() => new HorseModelPlan("bad", parts, palette));
    }

    /// <summary>
    /// Gathers mounts and opponent groups under names that count from 1, so "mount 1" is index 0 of
    /// PlayerMounts. The dictionary is built anew on each call, and tests look up the same names
    /// that Looks hands out.
    /// </summary>
    private static Dictionary<string, HorseLook> AllLooks()
    {
        var looks = new Dictionary<string, HorseLook>(StringComparer.Ordinal);
        for (int i = 0; i < HorseLooks.PlayerMounts.Count; i++)
        {
            looks[$"mount {i + 1}"] = HorseLooks.PlayerMounts[i];
        }

        for (int i = 0; i < HorseLooks.OpponentGroups.Count; i++)
        {
            looks[$"opponent group {i + 1}"] = HorseLooks.OpponentGroups[i];
        }

        return looks;
    }

    /// <summary>Every vertex where it lands in the world (xyz) and the colour it is drawn in (rgb), sorted by x.</summary>
    private static List<(Vector3 At, Vector3 Rgb)> PaintedWorldVertices(HorseModelPlan model)
    {
        var world = ModelChecks.WorldTransforms(model);
        var result = new List<(Vector3, Vector3)>();
        foreach (var part in model.Parts)
        {
            var material = model.ColorOf(part);
            for (int i = 0; i < part.Mesh.VertexCount; i++)
            {
                // The drawn colour is the vertex colour times the part's colour, so a red part
                // with white vertices equals a white part with red vertices. This is what lets
                // models be compared before and after folding.
                var c = part.Mesh.Colors[i] * material;
                result.Add((Vector3.Transform(part.Mesh.Vertices[i], world[part.Name]), new Vector3(c.R, c.G, c.B)));
            }
        }

        // AssertSameVertices needs both lists in ascending X. Vertices with equal X may come out
        // in any order, which it allows for.
        result.Sort((a, b) => a.Item1.X.CompareTo(b.Item1.X));
        return result;
    }

    /// <summary>Pairs every vertex of one list with an unused one of the other at the same place and colour, to rounding.</summary>
    private static void AssertSameVertices(List<(Vector3 At, Vector3 Rgb)> expected, List<(Vector3 At, Vector3 Rgb)> actual)
    {
        const float tolerance = 1e-3f;
        Assert.Equal(expected.Count, actual.Count);
        // Marks vertices already paired, so two coincident vertices in one list need two in the
        // other. With equal counts, this makes the pairing one to one.
        var used = new bool[actual.Count];
        int start = 0;
        foreach (var (at, rgb) in expected)
        {
            // Entries too far left for this vertex are too far left for the later ones as well, as
            // X only grows, so start never moves back.
            while (start < actual.Count && actual[start].At.X < at.X - tolerance)
            {
                start++;
            }

            bool found = false;
            // Scans only the window that can match: for a vertex at X 0.500 it looks from 0.499 to
            // 0.501 and stops, which avoids comparing each vertex with the whole list.
            for (int j = start; j < actual.Count && actual[j].At.X <= at.X + tolerance; j++)
            {
                if (!used[j] && Vector3.Distance(actual[j].At, at) < tolerance && Vector3.Distance(actual[j].Rgb, rgb) < tolerance)
                {
                    used[j] = found = true;
                    break;
                }
            }

            Assert.True(found, $"no vertex at {at} coloured {rgb} after folding");
        }
    }

    private static HorseModelPlan Build(string lookName) => HorseModelBuilder.Build(AllLooks()[lookName]);

    /// <summary>
    /// Straight-line distance between the red, green and blue values; alpha is left out.
    /// </summary>
    private static float Distance(Color a, Color b) => Vector3.Distance(new Vector3(a.R, a.G, a.B), new Vector3(b.R, b.G, b.B));

    /// <summary>
    /// True within the mesh's bounding box, faces included; p must be in the mesh's own space.
    /// </summary>
    private static bool Inside(Mesh mesh, Vector3 p) =>
        p.X >= mesh.BoundsMin.X && p.X <= mesh.BoundsMax.X && p.Y >= mesh.BoundsMin.Y && p.Y <= mesh.BoundsMax.Y && p.Z >= mesh.BoundsMin.Z && p.Z <= mesh.BoundsMax.Z;
}
