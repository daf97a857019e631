namespace Furlong.Engine.Rendering;

/// <summary>The patterns a <see cref="ProceduralTexture"/> can paint.</summary>
public enum ProceduralTextureKind
{
    /// <summary>Squares of the two colours, <see cref="ProceduralTexture.Cells"/> across.</summary>
    Checker,

    /// <summary>Vertical bands of the two colours, <see cref="ProceduralTexture.Cells"/> pairs across.</summary>
    Stripes,

    /// <summary>Smooth value noise blending the two colours (grass, dirt, bark).</summary>
    Noise,

    /// <summary>The first colour at the top fading to the second at the bottom.</summary>
    Gradient,

    /// <summary>A board in the second colour with a frame in the first and <see cref="ProceduralTexture.Text"/> written on it.</summary>
    TextBoard,

    /// <summary>
    /// Stacked adverts, one a line of <see cref="ProceduralTexture.Text"/>: each row its own face and
    /// ink colours, a drawn emblem at its left end (a horseshoe, a sheaf, a cup, a rosette, in turn)
    /// and the words to its right.
    /// </summary>
    AdvertBoard,
}
