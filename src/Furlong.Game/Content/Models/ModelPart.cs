using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Models;

/// <summary>
/// One jointed piece of a model: its mesh hangs from its pivot, which sits at
/// <see cref="LocalPosition"/> in its parent (the model's root object when
/// <see cref="ParentName"/> is null). Legs pivot at their upper joint, so turning a part swings it.
/// Normally the mesh is white and the palette's colour for <see cref="Role"/> is its material;
/// with <see cref="BakedColors"/> the colours are in the vertices (parts folded together by
/// <see cref="HorseModelPlan.Fold"/>) and the material stays white.
/// </summary>
public sealed record ModelPart(string Name, string? ParentName, Vector3 LocalPosition, Quaternion LocalRotation, Mesh Mesh, ModelColorRole Role,
    bool BakedColors = false);
