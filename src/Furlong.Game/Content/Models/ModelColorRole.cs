namespace Furlong.Game.Content.Models;

/// <summary>Which colour of a runner's look a model part is painted with.</summary>
public enum ModelColorRole
{
    Coat,
    Mane,
    Hoof,
    Eye,

    /// <summary>White face and leg markings, dapples and paint patches.</summary>
    Marking,

    /// <summary>Saddle and bridle leather.</summary>
    Tack,

    SaddleCloth,
    RiderShirt,
    RiderBreeches,
    RiderBoot,
    RiderSkin,
    Helmet,
}
