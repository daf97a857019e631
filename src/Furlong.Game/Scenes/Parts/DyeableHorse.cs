using System.Collections.Concurrent;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Content.Models;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// An opponent's horse and rider whose silks and saddle cloth take their colour from their
/// material, for the colour choosers. The look is folded like every runner (the gait joints kept,
/// the rest baked into them) with the rider's head, helmet and the saddle cloth kept apart, and
/// baked white where the choosers paint: the shirt, the helmet and the cloth. The hierarchy under
/// the model is the one the gait clips name ("Gait/Body/...").
/// </summary>
public static class DyeableHorse
{
    private static readonly ConcurrentDictionary<HorseLook, HorseModelPlan> s_folded = new();
    private static readonly Material s_vertexColours = new("DyeableHorseVertexColours", Color.White);

    /// <summary>What the choosers paint: the rider's torso, the helmet and the saddle cloth.</summary>
    public readonly record struct Parts(MeshRenderer Torso, MeshRenderer Helmet, MeshRenderer Cloth, Transform Body);

    public static Parts Build(GameObject model, HorseLook look)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(look);
        HorseModelPlan plan = s_folded.GetOrAdd(look, static l => HorseModelBuilder.Build(Dyeable(l)).Fold(Kept));
        var gait = new GameObject(HorseModelObjects.GaitPivot, model.Transform);
        var made = new Dictionary<string, Transform>(plan.Parts.Count, StringComparer.Ordinal);
        foreach (ModelPart part in plan.Parts)
        {
            Transform parent = part.ParentName is null ? gait.Transform : made[part.ParentName];
            var obj = new GameObject(part.Name, parent);
            obj.Transform.LocalPosition = part.LocalPosition;
            obj.Transform.LocalRotation = part.LocalRotation;
            MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = part.Mesh;
            renderer.Material = s_vertexColours;
            made[part.Name] = obj.Transform;
        }

        return new Parts(
            Renderer(made, HorsePartNames.RiderTorso),
            Renderer(made, HorsePartNames.RiderHelmet),
            Renderer(made, HorsePartNames.SaddleCloth),
            made[HorsePartNames.Body]);
    }

    /// <summary>Folds the look's dyeable model ahead, on any thread, so that a build only places its parts.</summary>
    public static void Prepare(HorseLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        s_folded.GetOrAdd(look, static l => HorseModelBuilder.Build(Dyeable(l)).Fold(Kept));
    }

    private static bool Kept(ModelPart part) =>
        HorseModelObjects.IsAnimatedPart(part)
        || part.Name is HorsePartNames.RiderHead or HorsePartNames.RiderHelmet or HorsePartNames.SaddleCloth;

    // The painted parts bake white, so their material alone gives their colour.
    private static HorseLook Dyeable(HorseLook look) =>
        look with { Rider = new RiderColors(look.Rider.Name + " (dyed)", Color.White, Color.White, Color.White, look.Rider.Skin) };

    private static MeshRenderer Renderer(Dictionary<string, Transform> made, string part) =>
        made.TryGetValue(part, out Transform? obj)
            ? obj.GameObject.GetComponent<MeshRenderer>()!
            : throw new InvalidOperationException($"The runner model has no part '{part}' to colour.");
}
