/*
 * Checks ClickByName, which presses a button found by its object name or by the name of its bound
 * operation. It answers at once whether a button was accepted, but the press and the release are
 * played over the following frames, so the operation runs only on the second step. The tests
 * therefore step the host one frame at a time and look at the state between steps.
 */
using Furlong.Engine.Core;
using Furlong.Engine.UI;

namespace Furlong.Engine.Tests.UI;

public sealed class ClickByNameTests
{
    private sealed class Shop : Behaviour
    {
        public int Purchases;

        public void OnPurchaseButtonClick() => Purchases++;
    }

    /// <summary>
    /// Each value but Shown is one reason to refuse the click; the switch and the place chosen in
    /// the test set it up.
    /// </summary>
    public enum Situation
    {
        Shown,
        Hidden,
        ParentHidden,
        NotInteractable,
        UnderOverlay,
        OffScreen,
    }

    [Theory]
    [InlineData("BuyButton", Situation.Shown, true)]
    [InlineData("OnPurchaseButtonClick", Situation.Shown, true)]
    [InlineData("SomethingElse", Situation.Shown, false)]
    [InlineData("BuyButton", Situation.Hidden, false)]
    [InlineData("OnPurchaseButtonClick", Situation.ParentHidden, false)]
    [InlineData("OnPurchaseButtonClick", Situation.NotInteractable, false)]
    [InlineData("BuyButton", Situation.UnderOverlay, false)]
    [InlineData("BuyButton", Situation.OffScreen, false)]
    public void Click_by_name_presses_a_visible_interactable_button_by_object_or_operation_name(string name, Situation situation, bool clicks)
    {
        Shop shop = null!;
        Button buy = null!;
        using var f = new UiFixture(_ =>
        {
            GameObject canvas = UiBuilder.Canvas("Canvas");
            shop = canvas.AddComponent<Shop>();
            RectTransform screen = UiBuilder.Rect(canvas.Transform, "ShopObjects", UiPlace.Fill);
            // An offset of 3000 from the centre lies far beyond the 960 units of half the
            // reference width, so the button is active but outside the screen.
            UiPlace place = situation == Situation.OffScreen ? UiPlace.Centered(200, 100, 3000) : UiPlace.Centered(300, 120, 200, -300);
            buy = UiBuilder.Button(screen.Transform, "BuyButton", "BUY", place, shop, nameof(Shop.OnPurchaseButtonClick));
            switch (situation)
            {
                case Situation.Hidden:
                    buy.GameObject.SetActive(false);
                    break;
                case Situation.ParentHidden:
                    screen.GameObject.SetActive(false);
                    break;
                case Situation.NotInteractable:
                    buy.Interactable = false;
                    break;
                case Situation.UnderOverlay:
                    // Added to the canvas after the shop's screen, so it lies over the button and
                    // covers it.
                    UiBuilder.Blocker(canvas.Transform, "LoadingObjects", Color.Black);
                    break;
            }
        });

        Assert.Equal(clicks, f.Ui.ClickByName(name));
        f.Host.Step();
        // The first step only presses; a purchase here would mean that the click skipped the
        // pressed state.
        Assert.Equal(0, shop.Purchases);
        if (clicks)
        {
            Assert.Equal(SelectionState.Pressed, buy.CurrentState);
        }

        f.Host.Step();
        Assert.Equal(clicks ? 1 : 0, shop.Purchases);
        f.Host.StepFrames(3);
        // Three more frames show that the click is not repeated and that a refused one was not
        // merely delayed.
        Assert.Equal(clicks ? 1 : 0, shop.Purchases);
    }

    [Fact]
    public void Two_scripted_clicks_in_one_frame_run_one_after_the_other()
    {
        var order = new List<string>();
        using var f = new UiFixture(_ =>
        {
            GameObject canvas = UiBuilder.Canvas("Canvas");
            UiBuilder.Button(canvas.Transform, "Left", "L", UiPlace.Centered(200, 100, -300), () => order.Add("left"), "GoLeft");
            UiBuilder.Button(canvas.Transform, "Right", "R", UiPlace.Centered(200, 100, 300), () => order.Add("right"), "GoRight");
        });
        // Clicks Right by its operation name and Left by its object name, in the opposite order to
        // their creation, so the result follows the order of the requests.
        Assert.True(f.Ui.ClickByName("GoRight"));
        Assert.True(f.Ui.ClickByName("Left"));
        // Each click takes a press frame and a release frame, so two in a row need four.
        f.Host.StepFrames(4);
        Assert.Equal(["right", "left"], order);
    }
}
