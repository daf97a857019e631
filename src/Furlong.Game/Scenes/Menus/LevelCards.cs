namespace Furlong.Game.Scenes.Menus;

/// <summary>What each level card of the two selection screens says, and which have no race yet.</summary>
public static class LevelCards
{
    /// <summary>Card titles, cards 1 to 6 (index 0 unused).</summary>
    public static readonly string[] LevelTitles = ["", "FIRST OUTING", "THE HURDLES", "TRAFFIC", "LONG HAUL", "CHAMPIONSHIP", ""];

    public static readonly string[] KnockoutTitles = ["", "SURVIVOR", "SHOWDOWN", "LAST STAND", "", "", ""];

    public const string LevelGoal = "Be first over the finish line on the last lap.";
    public const string KnockoutGoal = "Each lap, the last horse over the line is out. Be the one left standing.";
    public const string Advice = "Clear the hurdles, dodge barrels and the other horses, and keep your horse's stamina up with the pick-ups.";
    public const string ComingSoon = "This race is still being built. It will open here in an update.";

    /// <summary>Whether the card has a race to start (level mode: cards 1 to 5; knockout: cards 1 to 3).</summary>
    public static bool HasRace(int card, bool knockout) => knockout ? card is >= 1 and <= 3 : card is >= 1 and <= 5;

    public static string Title(int card, bool knockout) => (knockout ? KnockoutTitles : LevelTitles)[card];

    /// <summary>The card's number as the player counts it: knockout cards carry on from the levels.</summary>
    public static string Heading(int card, bool knockout) => (knockout ? "KNOCKOUT " : "LEVEL ") + card.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>What a locked card asks for.</summary>
    public static string Unlock(int card, bool knockout) => HasRace(card, knockout)
        ? "Win " + Heading(card - 1, knockout).ToLowerInvariant() + " to open"
        : "Coming soon";
}
