using Furlong.Engine.Core;

namespace Furlong.Game.Content.Models;

/// <summary>
/// Everything needed to build a runner's model object tree: the parts, parents listed before
/// their children, and the palette that colours them by role.
/// </summary>
public sealed partial class HorseModelPlan
{
    private readonly Dictionary<string, ModelPart> _byName;

    public HorseModelPlan(string name, IReadOnlyList<ModelPart> parts, ModelPalette palette)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(palette);
        _byName = new Dictionary<string, ModelPart>(parts.Count, StringComparer.Ordinal);
        foreach (var part in parts)
        {
            if (part.ParentName is not null && !_byName.ContainsKey(part.ParentName))
            {
                throw new ArgumentException($"Model '{name}': part '{part.Name}' comes before its parent '{part.ParentName}' (or the parent is missing).");
            }

            if (!_byName.TryAdd(part.Name, part))
            {
                throw new ArgumentException($"Model '{name}': two parts are called '{part.Name}'.");
            }
        }

        Name = name;
        Parts = parts;
        Palette = palette;
    }

    public string Name { get; }

    /// <summary>Parents before children.</summary>
    public IReadOnlyList<ModelPart> Parts { get; }

    public ModelPalette Palette { get; }

    public bool Contains(string partName) => _byName.ContainsKey(partName);

    public ModelPart Find(string partName) =>
        _byName.TryGetValue(partName, out var part) ? part : throw new KeyNotFoundException($"Model '{Name}' has no part '{partName}'.");

    /// <summary>The material colour the part is drawn with: its role's, or white when its colours are baked.</summary>
    public Color ColorOf(ModelPart part)
    {
        ArgumentNullException.ThrowIfNull(part);
        return part.BakedColors ? Color.White : Palette[part.Role];
    }

    /// <summary>The part's path from the model's root object, as animation curves name it ("Body/Neck/Head").</summary>
    public string PathOf(string partName)
    {
        var part = Find(partName);
        return part.ParentName is null ? part.Name : PathOf(part.ParentName) + "/" + part.Name;
    }
}
