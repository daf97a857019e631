/*
 * Checks the text of three race readouts: health, cash and speed. Rig loads a level and puts the
 * readout under test on an object with its Text; the test wires in the source of the value,
 * changes that source, steps a frame and reads the text. The expected strings pin down how each
 * readout rounds, clamps and decides whether to write again.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race.Contacts;
using Furlong.Game.Race.Hud;

namespace Furlong.Game.Tests.Race;

public class ReadoutTests
{
    /// <summary>
    /// The callback has to run before Load returns, as it fills the two variables handed back. Both
    /// components exist when wire is called, so it can connect them freely. The caller must dispose
    /// the returned host.
    /// </summary>
    private static (RaceTestHost host, T readout, Text text) Rig<T>(Action<T, Text, GameObject> wire)
        where T : Behaviour, new()
    {
        var host = new RaceTestHost();
        T readout = null!;
        Text text = null!;
        host.Load(SceneNames.Level1, _ =>
        {
            var obj = new GameObject("Readout");
            text = obj.AddComponent<Text>();
            readout = obj.AddComponent<T>();
            wire(readout, text, obj);
        });
        return (host, readout, text);
    }

    /// <summary>
    /// Halves go to the even number: 7 of 8 left is 87.5 and reads 88%, while 5 of 8 is 62.5 and
    /// reads 62%. More hits than the maximum still read 0%.
    /// </summary>
    [Theory]
    [InlineData(10, 0, "100%")]
    [InlineData(10, 3, "70%")]
    [InlineData(10, 9, "10%")]
    [InlineData(10, 10, "0%")]
    [InlineData(10, 11, "0%")]
    [InlineData(8, 1, "88%")]
    [InlineData(8, 3, "62%")]
    [InlineData(3, 1, "67%")]
    public void Health_reads_the_hits_left_as_a_rounded_percentage_and_never_below_0(int max, int hits, string expected)
    {
        CollisionDetectorCS detector = null!;
        var (host, readout, text) = Rig<HealthPercDisp>((r, t, obj) =>
        {
            detector = new GameObject("Body").AddComponent<CollisionDetectorCS>();
            // The detector only holds the two counts here, so it is disabled to keep its own
            // updates out of the test.
            detector.Enabled = false;
            r.HealtText = t;
            r.CDCS = detector;
        });
        using (host)
        {
            detector.MaxCarHitValue = max;
            detector.CarHitValue = hits;
            host.Frames(1);
            Assert.True(text.Value == expected, $"{hits} hits of {max}: {text.Value}");
            // Checked apart from the text, which could read 0% over a negative number.
            Assert.True(readout.temp3 >= 0f, $"{hits} hits of {max}: the shown percentage is {readout.temp3}");
        }
    }

    [Fact]
    public void Cash_reads_the_race_cash_as_a_plain_number()
    {
        var (host, _, text) = Rig<ShowCurrentCashCS>((r, t, _) => r.CashText = t);
        using (host)
        {
            host.Frames(1);
            Assert.Equal("0", text.Value);
            // The store changes in mid-race, and the readout has to follow within one frame.
            Prefs.SetInt(PrefKeys.CURRENT_CASH, 90);
            host.Frames(1);
            Assert.Equal("90", text.Value);
        }
    }

    /// <summary>
    /// Doubling comes before the cut: 47.75 becomes 95.5 and reads 95, not 96. Above 380 a fixed
    /// text replaces the number, while 380 itself still reads 760.
    /// </summary>
    [Theory]
    [InlineData(1.2f, "2")]
    [InlineData(15.3f, "30")]
    [InlineData(47.75f, "95")]
    [InlineData(380f, "760")]
    [InlineData(380.5f, "380MPH")]
    public void Speed_reads_twice_the_follower_speed_cut_to_a_whole_number(float speed, string expected)
    {
        PathFollower follower = null!;
        var (host, _, text) = Rig<DisplaySpeedCS>((r, t, obj) =>
        {
            follower = new GameObject(ObjectNames.FirstCube).AddComponent<PathFollower>();
            r.PlayerPathFollower = follower;
            r.MyText = t;
        });
        using (host)
        {
            follower.Speed = speed;
            host.Frames(1);
            Assert.True(text.Value == expected, $"speed {speed}: {text.Value}");
        }
    }

    [Fact]
    public void Speed_rewrites_its_text_only_when_the_whole_number_changes_and_comes_back_after_the_top()
    {
        PathFollower follower = null!;
        var (host, _, text) = Rig<DisplaySpeedCS>((r, t, obj) =>
        {
            follower = new GameObject(ObjectNames.FirstCube).AddComponent<PathFollower>();
            r.PlayerPathFollower = follower;
            r.MyText = t;
        });
        using (host)
        {
            follower.Speed = 100f;
            host.Frames(1);
            int revision = text.Revision;
            // 100.2 doubles to 200.4, which is still 200, so the revision must not move.
            follower.Speed = 100.2f;
            host.Frames(3);
            Assert.True(text.Revision == revision, "the reading 200 was written again");

            follower.Speed = 381f;
            host.Frames(1);
            Assert.Equal("380MPH", text.Value);
            follower.Speed = 380f;
            host.Frames(1);
            Assert.Equal("760", text.Value);
            // The second trip to the top is the telling one. The last number written is now 760
            // and the next is 760 again, so a readout comparing numbers alone would skip the write
            // and leave "380MPH" standing.
            follower.Speed = 381f;
            host.Frames(1);
            follower.Speed = 380f;
            host.Frames(1);
            Assert.True(text.Value == "760", $"the same reading after the top stayed \"{text.Value}\"");
        }
    }
}
