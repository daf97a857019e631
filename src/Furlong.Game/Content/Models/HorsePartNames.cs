/*
 * Supplies the strings that link a runner's parts: the builder passes them as part and parent
 * names, and HorseModelPlan rejects duplicates and joins them into animation paths. The leg
 * methods derive a limb's part names from one stem, so its joints connect only when given the same
 * stem.
 */
namespace Furlong.Game.Content.Models;

/// <summary>The names of a runner model's parts, for rigs and animation clips.</summary>
public static class HorsePartNames
{
    public const string Body = "Body";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string EarLeft = "EarLeft";
    public const string EarRight = "EarRight";
    public const string Eyes = "Eyes";
    public const string Mane = "Mane";
    public const string Tail = "Tail";
    public const string Saddle = "Saddle";
    public const string SaddleCloth = "SaddleCloth";
    public const string Bridle = "Bridle";
    /// <summary>
    /// Names the star's mesh too, as AddHead makes one face marking for either flag.
    /// </summary>
    public const string Blaze = "Blaze";
    public const string Dapples = "Dapples";
    public const string Patches = "Patches";
    public const string NeckPatches = "NeckPatches";

    public const string RiderTorso = "RiderTorso";
    public const string RiderHead = "RiderHead";
    public const string RiderHelmet = "RiderHelmet";
    public const string RiderArmLeft = "RiderArmLeft";
    public const string RiderArmRight = "RiderArmRight";
    public const string RiderLegLeft = "RiderLegLeft";
    public const string RiderLegRight = "RiderLegRight";
    public const string RiderBootLeft = "RiderBootLeft";
    public const string RiderBootRight = "RiderBootRight";

    /// <summary>The four legs by their name stem: "LegFrontLeft" gives "LegFrontLeftUpper", "LegFrontLeftLower", "HoofFrontLeft" and "SockFrontLeft".</summary>
    public static readonly IReadOnlyList<string> Legs = ["FrontLeft", "FrontRight", "HindLeft", "HindRight"];

    /// <summary>
    /// IsAnimatedPart tests for the "Leg" prefix; without it this joint would be folded into the
    /// body.
    /// </summary>
    public static string UpperLeg(string leg) => "Leg" + leg + "Upper";

    public static string LowerLeg(string leg) => "Leg" + leg + "Lower";

    public static string Hoof(string leg) => "Hoof" + leg;

    /// <summary>
    /// Present only when the markings ask for socks and Shell picks some faces, so check Contains
    /// before Find.
    /// </summary>
    public static string Sock(string leg) => "Sock" + leg;
}
