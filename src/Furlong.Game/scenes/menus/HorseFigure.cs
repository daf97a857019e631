/*
 * Turns a horse look into a tree of game objects with one animation player on the root. Build
 * folds the model to the parts named in s_moving, makes an object for each, then records their
 * rest angles by path as the input for the clips. The gallop flag picks one of two setups: a
 * single stride that plays by itself, or the idle clips, which wait for a caller to start them
 * through Animation.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Content.Models;
using Furlong.Game.common;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.scenes.menus;

/// <summary>
/// A jointed horse and rider for the menus: the content kit's model, folded down to the parts
/// that move (body, neck, head, tail and the legs), with an animation player holding the idle
/// clips or the gallop. Faces +Z with its hooves at y = 0.
/// </summary>
public sealed class HorseFigure
{
    private static readonly HashSet<string> s_moving = MovingParts();

    private HorseFigure(GameObject root, EngineAnimation animation, HorseModelSpec model)
    {
        Root = root;
        Animation = animation;
        Model = model;
    }

    public GameObject Root { get; }

    public EngineAnimation Animation { get; }

    public HorseModelSpec Model { get; }

    public static HorseFigure Build(string name, HorseLook look, Transform? parent, bool gallop)
    {
        HorseModelSpec model = HorseModelBuilder.Build(look).Fold(p => s_moving.Contains(p.Name));
        var root = new GameObject(name, parent);
        var objects = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        var materials = new Dictionary<Color, Material>();
        foreach (ModelPart part in model.Parts)
        {
            // Relies on the model listing parents before children; a child listed first would make
            // this lookup throw.
            Transform partParent = part.ParentName is null ? root.Transform : objects[part.ParentName].Transform;
            var obj = new GameObject(part.Name, partParent);
            obj.Transform.LocalPosition = part.LocalPosition;
            obj.Transform.LocalRotation = part.LocalRotation;
            Color colour = model.ColorOf(part);
            // Parts of equal colour share one material, which is named after the role of the first
            // part that needed it.
            if (!materials.TryGetValue(colour, out Material? material))
            {
                material = new Material(look.Name + " " + part.Role, colour);
                materials[colour] = material;
            }

            MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = part.Mesh;
            renderer.Material = material;
            objects[part.Name] = obj;
        }

        EngineAnimation animation = root.AddComponent<EngineAnimation>();
        animation.PlayAutomatically = gallop;
        var rest = new Dictionary<string, Vector3>(StringComparer.Ordinal);
        foreach ((string partName, GameObject obj) in objects)
        {
            // Angles are read while the parts still hold the pose given above, and keyed by the
            // model's path for the part, not its bare name.
            rest[model.PathOf(partName)] = obj.Transform.LocalEulerAngles;
        }

        var clips = new HorseClips(model, rest);
        if (gallop)
        {
            Furlong.Engine.Animation.AnimationClip stride = clips.Gallop();
            animation.AddClip(stride);
            // Automatic playback needs a default clip, so the stride is assigned here as well as
            // added.
            animation.Clip = stride;
        }
        else
        {
            clips.AddIdles(animation);
        }

        return new HorseFigure(root, animation, model);
    }

    private static HashSet<string> MovingParts()
    {
        var names = new HashSet<string>(StringComparer.Ordinal)
        {
            HorsePartNames.Body, HorsePartNames.Neck, HorsePartNames.Head, HorsePartNames.Tail,
        };
        // Each leg gives two names, upper and lower, so both segments survive the fold as separate
        // objects and can bend at the joint.
        foreach (string leg in HorsePartNames.Legs)
        {
            names.Add(HorsePartNames.UpperLeg(leg));
            names.Add(HorsePartNames.LowerLeg(leg));
        }

        return names;
    }
}
