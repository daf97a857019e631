namespace Furlong.Engine.UI;

/// <summary>One laid-out UI object: its rect in its layout space and the map of that space to canvas units.</summary>
internal readonly record struct UiNode(Rect Local, UiSpace Space)
{
    public Rect WorldRect => Space.Apply(Local);

    /// <summary>Uniform size factor of this node on the canvas (the mean of the two axis scales), for text sizes.</summary>
    public float ScaleMagnitude => (MathF.Abs(Space.Scale.X) + MathF.Abs(Space.Scale.Y)) * 0.5f;
}
