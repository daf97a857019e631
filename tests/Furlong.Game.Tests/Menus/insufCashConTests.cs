/*
 * Checks how insufCashCon fades the short-of-cash notice and then hides it. Build makes an
 * inactive notice with its image and colour, and each test activates it to start the countdown.
 * The second test switches the notice off and on to prove that both alpha and timer start over.
 */
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Menus.Store;

namespace Furlong.Game.Tests.Menus;

public sealed class insufCashConTests
{
    private static (RaceTestHost Test, GameObject Notice, Image Image) Build()
    {
        var test = new RaceTestHost();
        GameObject notice = null!;
        Image image = null!;
        test.Load("Store", _ =>
        {
            notice = new GameObject("Insufficient");
            image = notice.AddComponent<Image>();
            insufCashCon fade = notice.AddComponent<insufCashCon>();
            fade.MyImage = image;
            fade.MyColor2 = new Color(1f, 0.3f, 0.3f, 1f);
            // Left inactive so that activation, and not the scene load, marks time zero in each
            // test.
            notice.SetActive(false);
        });
        return (test, notice, image);
    }

    [Fact]
    public void The_notice_fades_from_full_colour_and_goes_away_after_2_5_s()
    {
        var (test, notice, image) = Build();
        using (test)
        {
            notice.SetActive(true);
            test.Frames(1);
            // One frame takes 1.25/60 of the alpha, leaving about 0.979.
            Assert.Equal(1f - 1.25f / 60f, image.Color.A, 0.001f);
            Assert.Equal(0.3f, image.Color.G, 0.001f);
            test.Seconds(1);
            float later = image.Color.A;
            // The fade is proportional, not linear: 61 frames at that rate leave about 0.28,
            // whereas a straight line would already be below zero.
            Assert.InRange(later, 0.2f, 0.35f);
            test.Seconds(1.4);
            Assert.True(notice.ActiveSelf, "still up at 2.4 s");
            test.Seconds(0.15);
            Assert.False(notice.ActiveSelf, "gone after 2.5 s");
        }
    }

    [Fact]
    public void A_second_short_cash_click_restarts_the_notice_at_full_colour()
    {
        var (test, notice, image) = Build();
        using (test)
        {
            notice.SetActive(true);
            test.Seconds(2);
            notice.SetActive(false);
            notice.SetActive(true);
            test.Frames(1);
            Assert.True(image.Color.A > 0.97f, $"full colour again: {image.Color.A}");
            // A timer left over from the first showing would end 0.5 s after the second; surviving
            // 2.3 s more shows that it restarted.
            test.Seconds(2.3);
            Assert.True(notice.ActiveSelf, "visible until 2.5 s after the second click");
            test.Seconds(0.3);
            Assert.False(notice.ActiveSelf, "then gone");
        }
    }
}
