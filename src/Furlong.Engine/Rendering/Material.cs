using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour that multiplies the mesh's vertex colours, an optional
/// procedural texture with a scrollable offset, and whether the light falls on it. Materials
/// are shared by reference: two renderers holding the same material change colour together,
/// so a renderer that needs its own colour takes a copy (<see cref="Material(Material)"/>).
/// </summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Color = color;
    }

    public Material(string name = "Material")
        : this(name, Color.White)
    {
    }

    /// <summary>A copy with the same look that can then change on its own.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        Color = source.Color;
        Texture = source.Texture;
        TextureOffset = source.TextureOffset;
        TextureScale = source.TextureScale;
        Unlit = source.Unlit;
        Transparent = source.Transparent;
        Greenery = source.Greenery;
    }

    public string Name { get; set; }

    /// <summary>Multiplies the texture and the vertex colours. An alpha below 1 draws the surface see-through, after the solid ones.</summary>
    public Color Color { get; set; }

    /// <summary>The main texture, or null for plain colour.</summary>
    public ProceduralTexture? Texture { get; set; }

    /// <summary>Added to the mesh's uvs before sampling; the texture repeats, so a growing offset scrolls it.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Multiplies the mesh's uvs (how many times the texture repeats).</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>
    /// Repaints the green of the vertex colours (grass, leaves, hedges) in this colour, keeping each
    /// one's brightness; the alpha says how far (0, the default, leaves them as baked). A season or
    /// an hour recolours the whole baked landscape with it, without a second bake.
    /// </summary>
    public Color Greenery { get; set; } = Color.Clear;

    /// <summary>Drawn at full colour whatever the light and ambient: glowing signs, flashes, screens.</summary>
    public bool Unlit { get; set; }

    /// <summary>
    /// Draw with the see-through surfaces even though colour and texture are opaque: for meshes
    /// whose vertex colours carry the transparency (water).
    /// </summary>
    public bool Transparent { get; set; }

    /// <summary>Drawn after the solid surfaces, farthest first, blended over them.</summary>
    public bool IsTransparent => Transparent || Color.A < 0.999f || (Texture?.HasTransparency ?? false);

    public override string ToString() => Name;
}
