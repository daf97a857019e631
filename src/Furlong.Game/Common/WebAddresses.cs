namespace Furlong.Game.Common;

/// <summary>
/// Every address the game can open in the browser, and the only ones: the opener refuses any
/// other. They are pages that ship with the game, relative to its install folder, so nothing is
/// fetched from the network and the game never tells anyone that a page was opened.
/// </summary>
public static class WebAddresses
{
    /// <summary>What the game keeps and sends: nothing but the progress file on this computer.</summary>
    public const string PrivacyPolicy = "pages/privacy.html";

    /// <summary>The developer's other games ("more games", and the selection screens' cross-promotion buttons).</summary>
    public const string MoreGames = "pages/more-games.html";

    /// <summary>Where a player can tell us what they think ("rate us").</summary>
    public const string RateUs = "pages/rate-us.html";

    public static readonly IReadOnlyList<string> All = [PrivacyPolicy, MoreGames, RateUs];
}
