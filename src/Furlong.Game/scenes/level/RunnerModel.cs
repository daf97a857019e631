using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Content.Models;

namespace Furlong.Game.scenes.level;

/// <summary>
/// Puts a jointed horse and jockey from the content kit under a model object: one child per
/// part, parents before children. The parts that animate (neck, head, tail, the rider's torso,
/// each leg's two segments) stay separate; the rest is folded into them for fewer draw calls.
/// </summary>
public static class RunnerModel
{
    private static readonly HashSet<string> s_animated = MakeAnimatedSet();

    public static void Build(GameObject model, HorseLook look)
    {
        HorseModelSpec spec = HorseModelBuilder.Build(look).Fold(p => s_animated.Contains(p.Name));
        var made = new Dictionary<string, GameObject>(spec.Parts.Count, StringComparer.Ordinal);
        var materials = new Dictionary<Color, Material>();
        foreach (ModelPart part in spec.Parts)
        {
            Transform parent = part.ParentName is null ? model.Transform : made[part.ParentName].Transform;
            var obj = new GameObject(part.Name, parent);
            obj.Transform.LocalPosition = part.LocalPosition;
            obj.Transform.LocalRotation = part.LocalRotation;
            MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = part.Mesh;
            Color colour = spec.ColorOf(part);
            if (!materials.TryGetValue(colour, out Material? material))
            {
                material = new Material(spec.Name + " " + part.Role, colour);
                materials.Add(colour, material);
            }

            renderer.Material = material;
            made.Add(part.Name, obj);
        }
    }

    private static HashSet<string> MakeAnimatedSet()
    {
        var names = new HashSet<string>(StringComparer.Ordinal)
        {
            HorsePartNames.Neck, HorsePartNames.Head, HorsePartNames.Tail, HorsePartNames.RiderTorso,
        };
        foreach (string leg in HorsePartNames.Legs)
        {
            names.Add(HorsePartNames.UpperLeg(leg));
            names.Add(HorsePartNames.LowerLeg(leg));
        }

        return names;
    }
}
