using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Trackside;

/// <summary>Slides the boards' adverts along in game time (they stop when the race is paused).</summary>
public sealed class AdvertSlide : Behaviour
{
    public Material? Boards;

    protected override void Update()
    {
        if (Boards is null)
        {
            return;
        }

        float u = Boards.TextureOffset.X + (TrackAdverts.SlideSpeed * Time.DeltaTime);
        Boards.TextureOffset = new Vector2(u - MathF.Floor(u), Boards.TextureOffset.Y);
    }
}
