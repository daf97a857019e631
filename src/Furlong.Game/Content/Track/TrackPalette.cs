/*
 * Gives the track's mesh builders one shared set of colours, converted from hex values when the
 * type is initialised. The builders often blend two entries or scale one for shade before baking
 * it in, so editing a single entry can shift several surfaces together.
 */
using Furlong.Engine.Core;

namespace Furlong.Game.Content.Track;

/// <summary>The colours the track's scenery is baked with.</summary>
public static class TrackPalette
{
    public static readonly Color Dirt = Color.FromHex(0xA8774E);
    public static readonly Color DirtWorn = Color.FromHex(0x966947);
    public static readonly Color DirtEdge = Color.FromHex(0xB98A5E);
    /// <summary>
    /// Paints the lane dashes and also the finish line's bands and pale squares, so they stay the
    /// same white; the dark squares take Chequer.
    /// </summary>
    public static readonly Color LaneLine = Color.FromHex(0xF2EEE4);
    public static readonly Color Rail = Color.FromHex(0xF7F7F4);
    public static readonly Color RailShade = Color.FromHex(0xD9DBDD);
    public static readonly Color InfieldLight = Color.FromHex(0x6DBB4A);
    public static readonly Color InfieldDark = Color.FromHex(0x5EA83F);
    public static readonly Color Meadow = Color.FromHex(0x5FA442);
    public static readonly Color MeadowDry = Color.FromHex(0x88A84A);
    /// <summary>
    /// The meadow blends towards this from 120 units off the centre line and reaches it fully at
    /// 420; at 270 the mix is half.
    /// </summary>
    public static readonly Color Hill = Color.FromHex(0x4C8A3A);
    /// <summary>
    /// Shared by grass and pond basin: grass fades to it as the ground drops from 0.25 to 0.75
    /// below zero, and basin cells not under water level use it outright.
    /// </summary>
    public static readonly Color Bank = Color.FromHex(0x7A6A45);
    public static readonly Color PondBed = Color.FromHex(0x4F5B3A);
    public static readonly Color Water = Color.FromHex(0x3C86B4, 0.85f);
    public static readonly Color WaterDeep = Color.FromHex(0x2A6690, 0.9f);
    public static readonly Color Reed = Color.FromHex(0x5D7F33);
    public static readonly Color Plank = Color.FromHex(0x9A6B43);
    public static readonly Color PlankDark = Color.FromHex(0x85593A);
    public static readonly Color Stone = Color.FromHex(0x9C968C);
    /// <summary>
    /// Base tone of the stands: odd tiers scale it by 0.94, back walls by 0.9 and side walls by
    /// 0.85, so a change here carries through to them.
    /// </summary>
    public static readonly Color StandConcrete = Color.FromHex(0xC9C3B8);
    public static readonly Color StandSeat = Color.FromHex(0x2F5D8C);
    public static readonly Color StandRoof = Color.FromHex(0xB8413A);
    public static readonly Color StandSteel = Color.FromHex(0x55606B);
    public static readonly Color Trunk = Color.FromHex(0x6B4A2F);
    public static readonly Color BoardFrame = Color.FromHex(0x2E3A46);
    public static readonly Color ArchPillar = Color.FromHex(0x1F4E8C);
    public static readonly Color ArchBanner = Color.FromHex(0xC62F2F);
    public static readonly Color Chequer = Color.FromHex(0x1A1A1A);
    public static readonly Color PostRed = Color.FromHex(0xD23A32);

    public static readonly Color[] Foliage =
    [
        Color.FromHex(0x3F7F34), Color.FromHex(0x4E9138), Color.FromHex(0x2F6B2E), Color.FromHex(0x6A9A3A), Color.FromHex(0x3B7443),
    ];

    public static readonly Color[] CrowdClothes =
    [
        Color.FromHex(0xD64541), Color.FromHex(0x2E86DE), Color.FromHex(0xF5C242), Color.FromHex(0xF2F2F2), Color.FromHex(0x27AE60),
        Color.FromHex(0x8E44AD), Color.FromHex(0xE67E22), Color.FromHex(0x34495E), Color.FromHex(0xE84393), Color.FromHex(0x16A085),
    ];

    public static readonly Color[] Skin =
    [
        Color.FromHex(0xF1C7A5), Color.FromHex(0xD9A47E), Color.FromHex(0xA8714B), Color.FromHex(0x6E4A32), Color.FromHex(0xE8B894),
    ];

    public static readonly Color[] Flags =
    [
        Color.FromHex(0xE53935), Color.FromHex(0xFDD835), Color.FromHex(0x1E88E5), Color.FromHex(0x43A047), Color.FromHex(0xFFFFFF),
        Color.FromHex(0x8E24AA),
    ];
}
