using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Models;

public sealed partial class HorseModelPlan
{
    /// <summary>
    /// Fewer draw calls for a runner: every part that <paramref name="keepSeparate"/> turns down
    /// (and that is not the root) is baked into the nearest kept part above it, in place, with
    /// the palette's colours written into the vertices. Keep the parts that animate or change
    /// colour on their own; fold ears, eyes, tack and markings. Recolouring a folded model means
    /// folding a model built with the new palette again (a few milliseconds).
    /// </summary>
    public HorseModelPlan Fold(Func<ModelPart, bool> keepSeparate)
    {
        ArgumentNullException.ThrowIfNull(keepSeparate);
        var owner = new Dictionary<string, string>(StringComparer.Ordinal);
        var toOwner = new Dictionary<string, Matrix4x4>(StringComparer.Ordinal);
        var pieces = new Dictionary<string, List<(Mesh, Matrix4x4, Color)>>(StringComparer.Ordinal);
        var kept = new List<ModelPart>();
        foreach (var part in Parts)
        {
            var local = Matrix4x4.CreateFromQuaternion(part.LocalRotation) * Matrix4x4.CreateTranslation(part.LocalPosition);
            var colour = part.BakedColors ? Color.White : Palette[part.Role];
            if (part.ParentName is null || keepSeparate(part))
            {
                owner[part.Name] = part.Name;
                toOwner[part.Name] = Matrix4x4.Identity;
                pieces[part.Name] = [(part.Mesh, Matrix4x4.Identity, colour)];
                kept.Add(part);
                continue;
            }

            string into = owner[part.ParentName];
            owner[part.Name] = into;
            toOwner[part.Name] = local * toOwner[part.ParentName];
            pieces[into].Add((part.Mesh, toOwner[part.Name], colour));
        }

        var folded = new List<ModelPart>(kept.Count);
        foreach (var part in kept)
        {
            var mesh = MeshCombiner.Combine(pieces[part.Name], part.Name);
            if (mesh.Count != 1)
            {
                throw new InvalidOperationException($"Model '{Name}': part '{part.Name}' would hold more than {Mesh.MaxVertices} vertices folded.");
            }

            if (part.ParentName is null)
            {
                folded.Add(part with { Mesh = mesh[0], BakedColors = true });
                continue;
            }

            // A kept part whose parent was folded away hangs from that parent's new owner instead.
            var local = Matrix4x4.CreateFromQuaternion(part.LocalRotation) * Matrix4x4.CreateTranslation(part.LocalPosition) * toOwner[part.ParentName];
            Matrix4x4.Decompose(local, out _, out var rotation, out var position);
            folded.Add(part with { ParentName = owner[part.ParentName], LocalPosition = position, LocalRotation = rotation, Mesh = mesh[0], BakedColors = true });
        }

        return new HorseModelPlan(Name, folded, Palette);
    }
}
