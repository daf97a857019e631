using System.Globalization;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Screens;

/// <summary>
/// The in-race shop card: sells revive tokens for cash, taken from the race's cash first and the
/// banked cash for the rest, so a token costs the same whichever pays. Shows what the player holds
/// (race cash, bank, tokens) and says why a purchase was refused. Game cash only; nothing else.
/// </summary>
public class InRaceShop : Behaviour
{
    /// <summary>
    /// One revive token: about one first-level race's cash. A mount from the store costs 10000 to
    /// 80000, so a token is worth a race's earnings and never a mount's.
    /// </summary>
    public const int ReviveTokenPrice = 300;

    public static readonly string PriceText = ReviveTokenPrice.ToString(CultureInfo.InvariantCulture);

    public const string BoughtText = "REVIVE TOKEN BOUGHT";
    public static readonly string ShortText = string.Create(CultureInfo.InvariantCulture, $"Not enough cash yet: a token costs {ReviveTokenPrice}");

    public Text? RaceCashText;
    public Text? BankText;
    public Text? TokensText;
    public Text? StatusText;

    private int _shownRaceCash = -1;
    private int _shownBank = -1;
    private int _shownTokens = int.MinValue;

    /// <summary>Cash the player can spend here: the race's and the bank's together.</summary>
    public int Spendable => Math.Max(0, Prefs.GetInt(PrefKeys.CURRENT_CASH, 0)) + Math.Max(0, Prefs.GetInt(PrefKeys.TOTAL_CASH, 0));

    protected override void OnEnable()
    {
        if (StatusText is not null)
        {
            StatusText.Value = "";
        }

        Refresh();
    }

    protected override void Update() => Refresh();

    /// <summary>Buys one revive token if the race's cash and the bank together cover the price; otherwise says so and takes nothing.</summary>
    public void BuyReviveToken()
    {
        int race = Math.Max(0, Prefs.GetInt(PrefKeys.CURRENT_CASH, 0));
        int bank = Math.Max(0, Prefs.GetInt(PrefKeys.TOTAL_CASH, 0));
        if (race + bank < ReviveTokenPrice)
        {
            Say(ShortText);
            return;
        }

        int fromRace = Math.Min(race, ReviveTokenPrice);
        Prefs.SetInt(PrefKeys.CURRENT_CASH, race - fromRace);
        Prefs.SetInt(PrefKeys.TOTAL_CASH, bank - (ReviveTokenPrice - fromRace));
        Prefs.SetInt(PrefKeys.REVIVE_PICKUP_NUMBERS, Math.Max(0, Prefs.GetInt(PrefKeys.REVIVE_PICKUP_NUMBERS, 0)) + 1);
        Say(BoughtText);
        Refresh();
    }

    private void Say(string text)
    {
        if (StatusText is not null)
        {
            StatusText.Value = text;
        }
    }

    // Numbers are rewritten only when they change, so an open card costs nothing a frame.
    private void Refresh()
    {
        Show(RaceCashText, PrefKeys.CURRENT_CASH, ref _shownRaceCash);
        Show(BankText, PrefKeys.TOTAL_CASH, ref _shownBank);
        Show(TokensText, PrefKeys.REVIVE_PICKUP_NUMBERS, ref _shownTokens);
    }

    private static void Show(Text? text, string key, ref int shown)
    {
        int value = Prefs.GetInt(key, 0);
        if (text is not null && value != shown)
        {
            shown = value;
            text.SetNumber(value);
        }
    }
}
