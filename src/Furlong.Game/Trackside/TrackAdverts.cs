using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Content.Track;

namespace Furlong.Game.Trackside;

/// <summary>
/// The art on the trackside boards: four made-up local firms, each with its own colours and a
/// drawn emblem, one to a board in turn, sliding slowly along the boards like a lit display.
/// </summary>
public static class TrackAdverts
{
    /// <summary>Invented names only: nothing here advertises anyone real.</summary>
    public const string Lines = "MEADOWSWEET OATS\nHAYRICK SADDLERY\nKETTLE TEAROOM\nRIBBON & ROSETTE";

    public static readonly ProceduralTexture Texture = ProceduralTexture.Adverts(Lines, TrackPalette.BoardFrame);

    /// <summary>Texture lengths slid a second: a board's whole advert passes in about twelve seconds.</summary>
    public const float SlideSpeed = 0.08f;

    /// <summary>The boards' material for one scene, with the component that slides its adverts.</summary>
    public static Material Build(GameObject holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var material = new Material("TrackAdverts", Color.White)
        {
            Texture = Texture,
            // One advert across each board: the mesh's u counts board heights.
            TextureScale = new Vector2(TrackBoards.BoardHeight / TrackBoards.BoardLength, 1f),
        };
        holder.AddComponent<AdvertSlide>().Boards = material;
        return material;
    }
}
