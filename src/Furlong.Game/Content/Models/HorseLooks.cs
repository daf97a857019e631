using Furlong.Engine.Core;

namespace Furlong.Game.Content.Models;

/// <summary>
/// The game's runners: the six mounts the player can own (mount index 1 to 6, each clearly
/// different in coat, markings and build), the six looks of the opponent groups, and the six
/// coat and six rider colour sets the opponents' colour choosers pick from.
/// </summary>
public static class HorseLooks
{
    private static readonly Color White = Color.FromHex(0xF4F1EA);
    private static readonly Color Black = Color.FromHex(0x1B1716);
    private static readonly Color DarkHoof = Color.FromHex(0x2B2522);
    private static readonly Color PaleHoof = Color.FromHex(0x8C7A66);

    /// <summary>Horse colours, Mat1 to Mat6 of an opponent's coat chooser.</summary>
    public static readonly IReadOnlyList<CoatColors> CoatSets =
    [
        new("Bay", Color.FromHex(0x7A4126), Black, DarkHoof, White),
        new("Chestnut", Color.FromHex(0xA65A2A), Color.FromHex(0x8A4520), PaleHoof, White),
        new("Dapple grey", Color.FromHex(0x9EA3A6), Color.FromHex(0x55595C), DarkHoof, Color.FromHex(0xDADDDF)),
        new("Black", Color.FromHex(0x221D1C), Color.FromHex(0x0F0C0C), DarkHoof, White),
        new("Palomino", Color.FromHex(0xD6A85A), Color.FromHex(0xF3E7CC), PaleHoof, White),
        new("Paint", Color.FromHex(0x6E3F25), Color.FromHex(0x2A211D), PaleHoof, White),
    ];

    /// <summary>Riders' silks, Mat1 to Mat6 of an opponent's rider chooser.</summary>
    public static readonly IReadOnlyList<RiderColors> RiderSets =
    [
        new("Royal blue", Color.FromHex(0x1F4FBF), Color.FromHex(0xF2C230), Color.FromHex(0x1F4FBF), Color.FromHex(0xE8B894)),
        new("Scarlet", Color.FromHex(0xD12B2B), Color.FromHex(0xF4F4F4), Color.FromHex(0xD12B2B), Color.FromHex(0xC98F68)),
        new("Emerald", Color.FromHex(0x1E9E57), Color.FromHex(0x1E1E1E), Color.FromHex(0x1E9E57), Color.FromHex(0xF1C7A5)),
        new("Sunflower", Color.FromHex(0xF2B705), Color.FromHex(0x2B2B8C), Color.FromHex(0xF2B705), Color.FromHex(0x8A5A3C)),
        new("Violet", Color.FromHex(0x7B3FB5), Color.FromHex(0xF27AB0), Color.FromHex(0x7B3FB5), Color.FromHex(0xD9A47E)),
        new("Tangerine", Color.FromHex(0xF06A1D), Color.FromHex(0x1C7C8C), Color.FromHex(0xF06A1D), Color.FromHex(0xE8B894)),
    ];

    /// <summary>The player's mounts 1 to 6, from the everyday bay to the showpiece paint.</summary>
    public static readonly IReadOnlyList<HorseLook> PlayerMounts =
    [
        new("Bay", HorseBuild.Standard, HorseMarkings.Star, CoatSets[0], RiderSets[0]),
        new("Chestnut", new HorseBuild(Length: 1.02f, Legs: 1.03f), HorseMarkings.Blaze | HorseMarkings.SocksHind, CoatSets[1], RiderSets[1]),
        new("Dapple grey", new HorseBuild(Scale: 0.96f, Length: 0.97f, Girth: 1.04f, Neck: 0.95f), HorseMarkings.Dapples, CoatSets[2], RiderSets[2]),
        new("Black", new HorseBuild(Scale: 1.08f, Girth: 1.12f, Neck: 1.05f, Head: 1.05f), HorseMarkings.Star | HorseMarkings.SocksFront | HorseMarkings.SocksHind,
            CoatSets[3], RiderSets[3]),
        new("Palomino", new HorseBuild(Scale: 1.03f, Length: 1.05f, Girth: 0.93f, Legs: 1.08f, Neck: 1.08f, Head: 0.94f), HorseMarkings.Blaze | HorseMarkings.SocksFront,
            CoatSets[4], RiderSets[4]),
        new("Paint", new HorseBuild(Scale: 1.05f, Length: 1.04f, Girth: 0.98f, Legs: 1.05f, Neck: 1.04f), HorseMarkings.Patches | HorseMarkings.Blaze | HorseMarkings.SocksHind,
            CoatSets[5], RiderSets[5]),
    ];

    /// <summary>
    /// The looks of opponent groups 1 to 6. Each group keeps one build and its own pairing of
    /// coat and silks, so a group reads as a stable of its own; the choosers then recolour it.
    /// </summary>
    public static readonly IReadOnlyList<HorseLook> OpponentGroups =
    [
        new("Group 1", HorseBuild.Standard, HorseMarkings.None, CoatSets[3], RiderSets[1]),
        new("Group 2", new HorseBuild(Length: 1.03f, Legs: 1.04f), HorseMarkings.Star, CoatSets[1], RiderSets[2]),
        new("Group 3", new HorseBuild(Girth: 1.06f), HorseMarkings.SocksHind, CoatSets[0], RiderSets[3]),
        new("Group 4", new HorseBuild(Scale: 0.97f, Neck: 0.96f), HorseMarkings.Blaze, CoatSets[4], RiderSets[5]),
        new("Group 5", new HorseBuild(Scale: 1.02f, Girth: 0.95f, Legs: 1.05f), HorseMarkings.None, CoatSets[2], RiderSets[4]),
        new("Group 6", new HorseBuild(Length: 0.98f, Girth: 1.03f), HorseMarkings.SocksFront, CoatSets[5], RiderSets[0]),
    ];

    /// <summary>Mount index 1 to 6 to its look; 0, never chosen, shows mount 1 like everywhere else.</summary>
    public static HorseLook PlayerMount(int mountIndex)
    {
        if (mountIndex < 0 || mountIndex > PlayerMounts.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(mountIndex), mountIndex, "mount indices run from 1 to 6 (0 shows mount 1)");
        }

        return PlayerMounts[Math.Max(mountIndex, 1) - 1];
    }

    public static HorseLook OpponentGroup(int group)
    {
        if (group < 1 || group > OpponentGroups.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(group), group, "opponent groups run from 1 to 6");
        }

        return OpponentGroups[group - 1];
    }
}
