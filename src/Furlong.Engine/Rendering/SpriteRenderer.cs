using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Rendering;

/// <summary>
/// A flat picture that always faces the camera, centred on its object: camera flashes in the
/// stands, glints, markers. It is drawn unlit in its colour (times its texture, if any).
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in world units, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public ProceduralTexture? Texture { get; set; }

    /// <summary>Width and height in the world: <see cref="Size"/> times the object's scale.</summary>
    public Vector2 WorldSize
    {
        get
        {
            Vector3 scale = Transform.LossyScale;
            return new Vector2(Size.X * MathF.Abs(scale.X), Size.Y * MathF.Abs(scale.Y));
        }
    }
}
