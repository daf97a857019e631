namespace Furlong.Engine.Animation;

/// <summary>
/// Property names clips animate. Transform and GameObject properties are built in; others
/// name a public property path of the component type given with the curve ("FillAmount" of an
/// image, "Color.A" of a text, "Material.Color.R" of a mesh renderer), resolved once when a
/// player first binds the clip.
/// </summary>
public static class AnimatedProperties
{
    public const string LocalPositionX = "LocalPosition.X";
    public const string LocalPositionY = "LocalPosition.Y";
    public const string LocalPositionZ = "LocalPosition.Z";
    public const string LocalEulerAnglesX = "LocalEulerAngles.X";
    public const string LocalEulerAnglesY = "LocalEulerAngles.Y";
    public const string LocalEulerAnglesZ = "LocalEulerAngles.Z";
    public const string LocalScaleX = "LocalScale.X";
    public const string LocalScaleY = "LocalScale.Y";
    public const string LocalScaleZ = "LocalScale.Z";

    /// <summary>The object's own active flag (type <c>GameObject</c>): above 0.5 is active.</summary>
    public const string Active = "Active";

    /// <summary>A mesh renderer's first material colour.</summary>
    public const string MaterialColorR = "Material.Color.R";
    public const string MaterialColorG = "Material.Color.G";
    public const string MaterialColorB = "Material.Color.B";
    public const string MaterialColorA = "Material.Color.A";

    /// <summary>A UI image's fill amount.</summary>
    public const string FillAmount = "FillAmount";

    /// <summary>A UI image's or text's colour.</summary>
    public const string ColorR = "Color.R";
    public const string ColorG = "Color.G";
    public const string ColorB = "Color.B";
    public const string ColorA = "Color.A";
}
