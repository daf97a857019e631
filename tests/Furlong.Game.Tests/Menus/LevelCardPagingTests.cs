/*
 * Covers paging through the level cards with the left and right keys, on both the normal and the
 * knockout selection screens. The real scenes are loaded from the catalog, keys are pressed
 * through the host's fingers, and two frames run before the manager's card number and arrows are
 * read. While a card's objectives are open, the same keys must leave the card alone.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Input;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Menus.Selection;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Menus;

public sealed class LevelCardPagingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_arrow_keys_page_the_cards_and_the_arrows_show_only_where_they_lead(bool knockout)
    {
        using var test = new RaceTestHost();
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(knockout ? SceneNames.KnockoutLevelSelection : SceneNames.LevelSelection);
        test.Frames(2);
        LevelSelectionManagerNew gm = GameObject.FindObjectOfType<LevelSelectionManagerNew>()!;
        UiSystem ui = test.Host.GetSystem<UiSystem>()!;
        // The store button stays on every card (the Next button hides on locked ones).
        Selectable store = GameObject.Find("StoreButton")!.GetComponent<Selectable>()!;
        // Focus is parked on a known button because sideways keys could also move it; the end of
        // the test checks that it is still there.
        ui.Focus(store);

        Assert.Equal(1, gm.MissionAtDisplay);
        Assert.False(gm.PreviousArrow!.ActiveSelf, "\"<\" shown on the first card");
        // Five presses lead from card 1 to card 6, and from card 2 on there is a card to go back
        // to, so the left arrow must show.
        for (int card = 2; card <= 6; card++)
        {
            test.Fingers.Key(Key.Right);
            test.Frames(2);
            Assert.Equal(card, gm.MissionAtDisplay);
            Assert.True(gm.PreviousArrow.ActiveSelf, $"\"<\" hidden on card {card}");
        }

        Assert.False(gm.NextArrow!.ActiveSelf, "\">\" shown on the last card");
        // A press beyond the last card must neither wrap round to card 1 nor count up to 7.
        test.Fingers.Key(Key.Right);
        test.Frames(2);
        Assert.Equal(6, gm.MissionAtDisplay);

        test.Fingers.Key(Key.Left);
        test.Frames(2);
        Assert.Equal(5, gm.MissionAtDisplay);
        Assert.True(gm.NextArrow.ActiveSelf);

        // Paging moved no focus, and the ribbon's bar and the arrows are not stops on the way.
        Assert.Same(store, ui.Focused);
        Assert.False(GameObject.Find("RibbonBar")!.GetComponent<Selectable>()!.Navigable);
        Assert.False(gm.PreviousArrow.GetComponent<Selectable>()!.Navigable);
    }

    [Fact]
    public void An_objectives_card_keeps_the_arrow_keys_for_its_buttons()
    {
        using var test = new RaceTestHost();
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.LevelSelection);
        test.Frames(2);
        LevelSelectionManagerNew gm = GameObject.FindObjectOfType<LevelSelectionManagerNew>()!;
        // This opens the objectives of card 1, the state in which paging is switched off.
        gm.onNextButtonClicked();
        test.Frames(2);
        Assert.True(gm.ShowingObjectives);
        test.Fingers.Key(Key.Right);
        test.Frames(2);
        Assert.Equal(1, gm.MissionAtDisplay);
        // The manager must also give up its claim on the sideways keys, since holding it would
        // keep them from moving between the card's buttons.
        Assert.False(test.Host.GetSystem<UiSystem>()!.SidewaysKeysTaken);
    }
}
