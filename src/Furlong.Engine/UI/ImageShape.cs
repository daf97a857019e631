namespace Furlong.Engine.UI;

/// <summary>The outline an image is drawn with.</summary>
public enum ImageShape
{
    /// <summary>The plain rect.</summary>
    Rectangle,

    /// <summary>A rect with corners rounded by the image's corner radius.</summary>
    RoundedRectangle,

    /// <summary>The ellipse inside the rect (a circle in a square rect).</summary>
    Circle,

    /// <summary>One of the procedural icons, fitted into the largest centred square of the rect.</summary>
    Icon,
}
