using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Content.Clips;
using Furlong.Game.Content.Models;
using Furlong.Game.Race.Opponents;
using Furlong.Game.Race.Player;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// How an opponent looks and moves: a jointed horse and rider of one of the six opponent groups
/// under a "Model" object, which carries the gait clips and their controller; the rider's silks
/// and the saddle cloth drawn anew from six colours whenever the runner is shown; and a
/// pinwheel rosette on the crupper that spins while the race runs.
/// </summary>
public static class OpponentLooks
{
    public const string ModelName = "Model";
    public const string RosetteName = "Rosette";

    /// <summary>Where the rosette sits on the horse's body: above the croup, facing back at the chasing camera.</summary>
    public static readonly Vector3 RosetteSeat = new(0f, 0.36f, -0.98f);

    private static readonly Lazy<Material[]> s_silks = new(() => Materials("Silks", static r => r.Shirt));
    private static readonly Lazy<Material[]> s_cloths = new(() => Materials("Cloth", static r => r.Helmet));
    private static readonly Lazy<Mesh> s_rosette = new(RosetteMesh);

    /// <summary>The pinwheel rosette's mesh: six petals in two colours round a gold boss, in its object's y-z plane.</summary>
    public static Mesh RosetteLook => s_rosette.Value;
    private static readonly Material s_vertexColours = new("RosetteVertexColours", Color.White);

    /// <summary>A dressed runner: its model, the gait controller on it and the saddle cloth's chooser.</summary>
    public readonly record struct Look(GameObject Model, OpponentAnimationController Legs, ColorChooser Cloth);

    /// <summary>Dresses <paramref name="body"/> in <paramref name="look"/>; returns the gait controller, which reads <paramref name="follower"/>.</summary>
    public static OpponentAnimationController Dress(GameObject body, HorseLook look, PathFollower follower, float startRunAfter) =>
        Model<OppCarColorManagerCS>(body, ModelName, look, follower, startRunAfter).Legs;

    /// <summary>
    /// One look of a runner as a model of its own under <paramref name="body"/>, with its own gait
    /// clips and controller, so several looks can wait on one body and whichever is shown runs;
    /// <typeparamref name="TCloth"/> is the saddle cloth's chooser.
    /// </summary>
    public static Look Model<TCloth>(GameObject body, string name, HorseLook look, PathFollower follower, float startRunAfter)
        where TCloth : ColorChooser, new()
    {
        ArgumentNullException.ThrowIfNull(body);
        var model = new GameObject(name, body.Transform);
        DyeableHorse.Parts parts = DyeableHorse.Build(model, look);

        EngineAnimation gait = model.AddComponent<EngineAnimation>();
        HorseClips.AddTo(gait);
        OpponentAnimationController legs = model.AddComponent<OpponentAnimationController>();
        legs.OppPathFollower = follower;
        legs.start_run_after = startRunAfter;
        legs.IdleAnimationName = ClipNames.HorseIdle;
        legs.WalkAnimationName = ClipNames.HorseWalk;
        legs.RunningAnimationName = ClipNames.HorseGallop;
        legs.JumpAnimationName = ClipNames.HorseJump;

        DriverColorManagerOpp silks = parts.Torso.GameObject.AddComponent<DriverColorManagerOpp>();
        silks.HelmetRenderer = parts.Helmet;
        GiveSix(silks, s_silks.Value);
        TCloth cloth = parts.Cloth.GameObject.AddComponent<TCloth>();
        GiveSix(cloth, s_cloths.Value);

        AddRosette(parts.Body);
        return new Look(model, legs, cloth);
    }

    /// <summary>The six silk colours, Mat1 to Mat6 of a rider's chooser.</summary>
    public static IReadOnlyList<Material> Silks => s_silks.Value;

    /// <summary>The six saddle-cloth colours, Mat1 to Mat6 of a horse's chooser.</summary>
    public static IReadOnlyList<Material> Cloths => s_cloths.Value;

    public static void GiveSix(ColorChooser chooser, IReadOnlyList<Material> six)
    {
        ArgumentNullException.ThrowIfNull(chooser);
        (chooser.Mat1, chooser.Mat2, chooser.Mat3, chooser.Mat4, chooser.Mat5, chooser.Mat6) = (six[0], six[1], six[2], six[3], six[4], six[5]);
    }

    // Its own x axis points back along the horse, so the spin about it turns the disc face-on to the chaser.
    private static void AddRosette(Transform body)
    {
        var rosette = new GameObject(RosetteName, body);
        rosette.Transform.LocalPosition = RosetteSeat;
        rosette.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        MeshRenderer renderer = rosette.AddComponent<MeshRenderer>();
        renderer.Mesh = s_rosette.Value;
        renderer.Material = s_vertexColours;
        rosette.AddComponent<opp_wheel_rotator>();
    }

    private static Material[] Materials(string kind, Func<RiderColors, Color> pick)
    {
        var six = new Material[6];
        for (int i = 0; i < six.Length; i++)
        {
            RiderColors set = HorseLooks.RiderSets[i];
            six[i] = new Material(kind + " " + set.Name, pick(set));
        }

        return six;
    }

    private static Mesh RosetteMesh()
    {
        var batch = new MeshBatch();
        Mesh petal = MeshBuilder.Box(new Vector3(0.03f, 0.15f, 0.07f), Color.White, "RosettePetal");
        Color[] colours = [Color.FromHex(0xD12B2B), Color.FromHex(0xF4F1EA)];
        for (int i = 0; i < 6; i++)
        {
            float angle = i * 60f * MathF.PI / 180f;
            var at = new Vector3(0f, 0.085f * MathF.Cos(angle), 0.085f * MathF.Sin(angle));
            Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
            batch.Add(petal, at, turn, Vector3.One, colours[i % 2]);
        }

        batch.Add(MeshBuilder.Sphere(0.05f, 10, 6, Color.White), Vector3.Zero, Quaternion.Identity, Vector3.One, Color.FromHex(0xF2C230));
        return batch.Build(RosetteName)[0];
    }
}
