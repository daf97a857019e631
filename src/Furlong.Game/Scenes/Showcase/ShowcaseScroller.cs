/*
 * Sets a material's horizontal texture offset from the scene clock on each update, so the scroll
 * follows elapsed time, and does nothing while no material is set.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Scenes.Showcase;

/// <summary>Slides a material's texture sideways, like the trackside boards.</summary>
public sealed class ShowcaseScroller : Behaviour
{
    public Material? Target;
    public float Speed = 0.1f;

    protected override void Update()
    {
        if (Target is not null)
        {
            Target.TextureOffset = new Vector2((float)Time.TimeSinceSceneStart * Speed, 0f);
        }
    }
}
