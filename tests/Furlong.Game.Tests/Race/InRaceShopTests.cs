/*
 * Buys revive tokens in the shop card of the real Level1 scene and checks the stored amounts
 * against the texts shown. OpenShop starts the race, waits until the play screen is up and opens
 * the card by clicking its button. A test then clicks the buy button and steps a few frames so
 * that the card can redraw. Amounts live in Prefs, and the expected numbers imply a price of 300
 * per token.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Screens;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Race;

/// <summary>The shop card in a race: revive tokens for the race's cash and the bank, shown as they change.</summary>
public sealed class InRaceShopTests
{
    /// <summary>
    /// Bank and tokens are stored before the scene loads, but the race cash only at six seconds,
    /// because a race start resets CURRENT_CASH to 0 and the shop button needs the play screen,
    /// which comes at five seconds. The caller disposes the returned host.
    /// </summary>
    private static (RaceTestHost Test, UiSystem Ui) OpenShop(int raceCash, int bank, int tokens)
    {
        var test = new RaceTestHost();
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        Prefs.SetInt(PrefKeys.TOTAL_CASH, bank);
        Prefs.SetInt(PrefKeys.REVIVE_PICKUP_NUMBERS, tokens);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.Level1);
        test.UntilSceneTime(6);
        Prefs.SetInt(PrefKeys.CURRENT_CASH, raceCash);
        UiSystem ui = test.Host.GetSystem<UiSystem>()!;
        Assert.True(ui.ClickByName(nameof(Game_Manager_CS.OpenInAppInGamePlay)), "the shop button was not on the play screen");
        test.Frames(3);
        return (test, ui);
    }

    private static Text Shown(string name) =>
        GameObject.Find("RaceCanvas")!.Transform.Find("InAppScreen/InAppPanel/Card/" + name)!.GameObject.GetComponent<Text>()!;

    /// <summary>
    /// With 120 in the race and 1000 in the bank, the race cash goes to 0 and the bank pays the
    /// other 180, leaving 820. With 150 and 149 the sum is 299, one short, so nothing is taken from
    /// either.
    /// </summary>
    [Theory]
    // race cash, bank, then after one purchase: race cash, bank, tokens
    [InlineData(500, 0, 200, 0, 1)]
    [InlineData(300, 50, 0, 50, 1)]
    [InlineData(120, 1000, 0, 820, 1)]
    [InlineData(0, 300, 0, 0, 1)]
    [InlineData(150, 149, 150, 149, 0)]
    [InlineData(0, 0, 0, 0, 0)]
    public void A_token_is_paid_from_the_race_cash_first_and_the_bank_for_the_rest(int race, int bank, int raceAfter, int bankAfter, int tokensAfter)
    {
        (RaceTestHost test, UiSystem ui) = OpenShop(race, bank, 0);
        using (test)
        {
            Assert.True(ui.ClickByName(nameof(InRaceShop.BuyReviveToken)));
            test.Frames(3);

            // The default of -1 keeps a missing key from passing as an amount of 0.
            Assert.Equal((raceAfter, bankAfter, tokensAfter), (Prefs.GetInt(PrefKeys.CURRENT_CASH, -1), Prefs.GetInt(PrefKeys.TOTAL_CASH, -1), Prefs.GetInt(PrefKeys.REVIVE_PICKUP_NUMBERS, -1)));
            Assert.Equal(tokensAfter == 1 ? InRaceShop.BoughtText : InRaceShop.ShortText, Shown("Status").Value);
            Assert.Equal(raceAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), Shown("RaceCash").Value);
            Assert.Equal(bankAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), Shown("Bank").Value);
        }
    }

    [Fact]
    public void The_card_shows_the_cash_as_it_is_and_the_tokens_bought_stay_held_back_in_the_race()
    {
        (RaceTestHost test, UiSystem ui) = OpenShop(40, 700, 2);
        using (test)
        {
            Assert.Equal(("40", "700", "2"), (Shown("RaceCash").Value, Shown("Bank").Value, Shown("Held").Value));
            Assert.Equal("", Shown("Status").Value);

            ui.ClickByName(nameof(InRaceShop.BuyReviveToken));
            test.Frames(3);
            ui.ClickByName(nameof(InRaceShop.BuyReviveToken));
            test.Frames(3);
            // The first token takes the 40 and 260 from the bank, leaving 440; the second takes
            // 300 from the bank alone, leaving 140. The tokens go from 2 to 4.
            Assert.Equal(("0", "140", "4"), (Shown("RaceCash").Value, Shown("Bank").Value, Shown("Held").Value));

            // Back in the race the tokens are the revive screen's: the card's purchases are real ones.
            Assert.True(ui.ClickByName(nameof(Game_Manager_CS.ShowPlayScreenObjects)));
            test.Frames(3);
            Assert.False(Game_Manager_CS.instance!.In_App_Screen);
            Assert.Equal(4, Prefs.GetInt(PrefKeys.REVIVE_PICKUP_NUMBERS, 0));
        }
    }
}
