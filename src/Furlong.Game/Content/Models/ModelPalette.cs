/*
 * Stores one runner's colours in an array indexed by the numeric value of the role. Create fills
 * the slots from the coat, the rider and four fixed colours, and With derives a variant from an
 * existing palette.
 */
using Furlong.Engine.Core;

namespace Furlong.Game.Content.Models;

/// <summary>A colour for every <see cref="ModelColorRole"/>: the materials of one runner's look.</summary>
public sealed class ModelPalette
{
    /// <summary>
    /// Works as the array length only while the enum's values run from zero without gaps.
    /// </summary>
    private static readonly int s_roleCount = Enum.GetValues<ModelColorRole>().Length;
    private readonly Color[] _colors;

    /// <summary>
    /// Keeps the given array without copying, so callers must hand over one that nothing else
    /// writes to.
    /// </summary>
    private ModelPalette(Color[] colors) => _colors = colors;

    public Color this[ModelColorRole role] => _colors[(int)role];

    /// <summary>A palette from a horse's colours and a rider's colours.</summary>
    public static ModelPalette Create(CoatColors coat, RiderColors rider)
    {
        ArgumentNullException.ThrowIfNull(coat);
        ArgumentNullException.ThrowIfNull(rider);
        // A role added to the enum needs its own assignment below, or its slot silently keeps the
        // default value.
        var colors = new Color[s_roleCount];
        colors[(int)ModelColorRole.Coat] = coat.Coat;
        colors[(int)ModelColorRole.Mane] = coat.Mane;
        colors[(int)ModelColorRole.Hoof] = coat.Hoof;
        colors[(int)ModelColorRole.Eye] = Color.FromHex(0x141010);
        colors[(int)ModelColorRole.Marking] = coat.Marking;
        colors[(int)ModelColorRole.Tack] = Color.FromHex(0x4A2E1C);
        colors[(int)ModelColorRole.SaddleCloth] = rider.SaddleCloth;
        colors[(int)ModelColorRole.RiderShirt] = rider.Shirt;
        colors[(int)ModelColorRole.RiderBreeches] = Color.FromHex(0xF1EFEA);
        colors[(int)ModelColorRole.RiderBoot] = Color.FromHex(0x1C1C1E);
        colors[(int)ModelColorRole.RiderSkin] = rider.Skin;
        colors[(int)ModelColorRole.Helmet] = rider.Helmet;
        return new ModelPalette(colors);
    }

    /// <summary>A copy with one role repainted.</summary>
    public ModelPalette With(ModelColorRole role, Color color)
    {
        // Writing to the clone leaves this palette unchanged for whoever already holds it.
        var colors = (Color[])_colors.Clone();
        colors[(int)role] = color;
        return new ModelPalette(colors);
    }
}
