using System.Collections.Concurrent;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Models;

/// <summary>
/// Turns a runner's look into scene objects under a model object, ready for the gait clips:
/// a "Gait" pivot at the model's origin (the clips bob and pitch it), and under it the parts that
/// move on their own (body, neck, head, tail, the two joints of every leg, the rider's torso), with
/// everything else folded into them. The folded models are made once per look and shared.
/// </summary>
public static class HorseModelObjects
{
    /// <summary>The pivot between the model object and the horse's body.</summary>
    public const string GaitPivot = "Gait";

    private static readonly ConcurrentDictionary<HorseLook, HorseModelPlan> s_folded = new();
    private static readonly Material s_vertexColours = new("HorseVertexColours", Color.White);

    /// <summary>The animated parts, each kept as an object of its own.</summary>
    public static bool IsAnimatedPart(ModelPart part)
    {
        ArgumentNullException.ThrowIfNull(part);
        string name = part.Name;
        return name is HorsePartNames.Body or HorsePartNames.Neck or HorsePartNames.Head or HorsePartNames.Tail or HorsePartNames.RiderTorso
            || name.StartsWith("Leg", StringComparison.Ordinal);
    }

    /// <summary>Adds the horse and its rider under <paramref name="model"/>; the horse faces +Z with its hooves on the model's ground.</summary>
    public static void Build(GameObject model, HorseLook look)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(look);
        HorseModelPlan plan = s_folded.GetOrAdd(look, static l => HorseModelBuilder.Build(l).Fold(IsAnimatedPart));
        var gait = new GameObject(GaitPivot, model.Transform);
        var made = new Dictionary<string, Transform>(plan.Parts.Count, StringComparer.Ordinal);
        foreach (ModelPart part in plan.Parts)
        {
            Transform parent = part.ParentName is null ? gait.Transform : made[part.ParentName];
            var obj = new GameObject(part.Name, parent);
            obj.Transform.LocalPosition = part.LocalPosition;
            obj.Transform.LocalRotation = part.LocalRotation;
            MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = part.Mesh;
            renderer.Material = part.BakedColors ? s_vertexColours : new Material(part.Name, plan.ColorOf(part));
            made[part.Name] = obj.Transform;
        }
    }

    /// <summary>Folds the look's model ahead, on any thread, so that a build only places its parts.</summary>
    public static void Prepare(HorseLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        s_folded.GetOrAdd(look, static l => HorseModelBuilder.Build(l).Fold(IsAnimatedPart));
    }
}
