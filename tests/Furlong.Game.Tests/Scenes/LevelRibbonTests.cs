/*
 * Checks that the level selection's cards and its scrolling ribbon follow each other. One test
 * pages the cards and reads the ribbon, the other drags the ribbon and reads the card on display.
 * Both let seconds pass after the input, because the movement is a glide and not a jump.
 */
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Menus.Selection;

namespace Furlong.Game.Tests.Scenes;

/// <summary>The level screen's ribbon and cards keep together, both ways.</summary>
public sealed class LevelRibbonTests
{
    /// <summary>
    /// Five stops divide the range 0 to 1 evenly, so card 3 sits at (3 − 1) / 4 = 0.5. Card 6 would
    /// give 1.25 and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(3, 0.5f)]
    [InlineData(5, 1f)]
    [InlineData(6, 1f)]
    public void Each_card_has_a_stop(int card, float stop) => Assert.True(stop == LevelRibbon.StopOf(card), $"card {card}");

    [Fact]
    public void Paging_the_cards_glides_the_ribbon_to_the_cards_stop_and_grows_its_race()
    {
        using var flow = new MenuFlow(SceneNames.LevelSelection);
        LevelSelectionManagerNew gm = flow.Find<LevelSelectionManagerNew>();
        Scrollbar bar = flow.Find<LevelRibbon>().Bar!;
        gm.onRightNavigation();
        gm.onRightNavigation();
        flow.Test.Seconds(2);
        Assert.Equal(0.5f, bar.Value, 0.002f);
        // Children count from zero, so child 2 is the third race, grown to about twice its size.
        Assert.Equal(2f, gm.ScrollView!.Content!.Transform.GetChild(2).LocalScale.X, 0.05f);

        gm.onLeftNavigation();
        flow.Test.Seconds(2);
        Assert.Equal(0.25f, bar.Value, 0.002f);
        Assert.Equal(2, gm.MissionAtDisplay);
    }

    [Fact]
    public void Dragging_the_ribbon_to_another_race_pages_the_cards_there()
    {
        // The value 1 opens level 3 despite the key's name; the Next button checked at the end
        // depends on it.
        using var flow = new MenuFlow(SceneNames.LevelSelection, () => Prefs.SetInt(PrefKeys.IS_LEVEL3_LOCKED, 1));
        LevelSelectionManagerNew gm = flow.Find<LevelSelectionManagerNew>();
        ScrollRect ribbon = gm.ScrollView!;
        flow.Test.Seconds(1);

        // A drag from right to left across the ribbon, about two races' worth (the test screen is 1000 × 500).
        Rect r = ribbon.GetComponent<RectTransform>()!.PixelRect;
        float y = r.Center.Y;
        flow.Test.Fingers.Down(0, r.Center.X + 150, y);
        flow.Test.Frames(1);
        // Ten steps of 26 pixels move the finger 260 to the left, one frame each, so the ribbon
        // sees a drag.
        for (int step = 1; step <= 10; step++)
        {
            flow.Test.Fingers.Move(0, r.Center.X + 150 - step * 26, y);
            flow.Test.Frames(1);
        }

        // The finger rests before lifting, so the ribbon is released from a standstill and then
        // has four seconds to settle.
        flow.Test.Frames(10);
        flow.Test.Fingers.Up(0, r.Center.X + 150 - 260, y);
        flow.Test.Seconds(4);

        Assert.Equal(3, gm.MissionAtDisplay);
        Assert.True(gm.NextButton!.ActiveSelf, "level 3 is open, so its Next button shows");
    }
}
