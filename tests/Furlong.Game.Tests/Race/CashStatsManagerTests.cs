/*
 * Tests the count of race cash into the total on the level-complete panel. Panel stores cash,
 * total and sound setting, then loads a scene with the two texts and two coin sounds the manager
 * needs. The stored total is raised as soon as the panel starts, while the visible numbers move
 * over in steps from 0.75 s on. The tests therefore check the stored value and the display
 * separately, along with the coin sounds.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race.Hud;

namespace Furlong.Game.Tests.Race;

public class CashStatsManagerTests
{
    private sealed class Panel : IDisposable
    {
        public Panel(int raceCash, int total, int sound)
        {
            // Host is a property initializer and so exists before this body runs. The values go in
            // before the load because the manager banks the cash when it starts.
            Host.Host.Prefs.SetInt(PrefKeys.CURRENT_CASH, raceCash);
            Host.Host.Prefs.SetInt(PrefKeys.TOTAL_CASH, total);
            Host.Host.Prefs.SetInt(PrefKeys.SOUND, sound);
            Host.Load(SceneNames.Level1, _ =>
            {
                var screen = new GameObject("LevelCompleteObjects");
                Stats = screen.AddComponent<CashStatsManager>();
                Stats.ECash = new GameObject("ECash", screen.Transform).AddComponent<Text>();
                Stats.TCash = new GameObject("TCash", screen.Transform).AddComponent<Text>();
                Stats.CoinSoundSource = new GameObject("Coin", screen.Transform);
                Stats.CoinSoundSource2 = new GameObject("Coin2", screen.Transform);
                // Both sounds begin switched off, so finding them on later means the manager
                // started them.
                Stats.CoinSoundSource.SetActive(false);
                Stats.CoinSoundSource2.SetActive(false);
            });
        }

        public RaceTestHost Host { get; } = new();

        public CashStatsManager Stats { get; private set; } = null!;

        /// <summary>
        /// True when both sources are active together; it can be read only after the scene has set
        /// Stats.
        /// </summary>
        public bool CoinsOn => Stats.CoinSoundSource!.ActiveSelf && Stats.CoinSoundSource2!.ActiveSelf;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Cash_of_335_counts_20_twice_then_tens_then_ones_and_banks_exactly_335()
    {
        using var panel = new Panel(raceCash: 335, total: 1000, sound: 1);
        panel.Host.Frames(1);
        Assert.True(Prefs.GetInt(PrefKeys.TOTAL_CASH, 0) == 1335, "the cash is banked when the panel starts");

        // Stops just short of 0.75 s: the stored total is already 1335, but the texts still show
        // 335 and 1000.
        panel.Host.UntilSceneTime(0.74);
        Assert.True(panel.Stats.CurrentCashValue == 335 && panel.Stats.ECash!.Value == "335", "counting before 0.75 s");
        Assert.Equal("1000", panel.Stats.TCash!.Value);

        var steps = new List<int>();
        bool coinsWhileCounting = true;
        // The limit of 200 frames ends the loop if the count stalls; the expected count has 72
        // steps.
        for (int frame = 0; frame < 200 && panel.Stats.CurrentCashValue > 0; frame++)
        {
            int before = panel.Stats.CurrentCashValue;
            panel.Host.Frames(1);
            // Frames in which the value stands still are not recorded, so the list holds the step
            // sizes alone.
            if (panel.Stats.CurrentCashValue != before)
            {
                steps.Add(before - panel.Stats.CurrentCashValue);
                coinsWhileCounting &= panel.CoinsOn;
            }
        }

        // Two twenties take 335 to 295, 25 tens take it to 45, and 45 ones finish it: 40 + 250 +
        // 45 = 335.
        int[] expected = [20, 20, .. Enumerable.Repeat(10, 25), .. Enumerable.Repeat(1, 45)];
        Assert.True(steps.SequenceEqual(expected), $"steps were {string.Join(",", steps)}");
        Assert.True(coinsWhileCounting, "the coin sounds were off during the count");

        // Lets the texts and sounds catch up with the last step before they are read.
        panel.Host.Frames(2);
        Assert.Equal("0", panel.Stats.ECash.Value);
        Assert.Equal("1335", panel.Stats.TCash.Value);
        Assert.False(panel.CoinsOn, "the coin sounds run on after the count");
        // Still 1335, so the end of the count does not bank the cash a second time.
        Assert.Equal(1335, Prefs.GetInt(PrefKeys.TOTAL_CASH, 0));
    }

    [Fact]
    public void No_cash_changes_nothing_and_the_coins_stay_quiet()
    {
        using var panel = new Panel(raceCash: 0, total: 250, sound: 1);
        for (int frame = 0; frame < 120; frame++)
        {
            panel.Host.Frames(1);
            Assert.False(panel.CoinsOn, $"frame {frame}: coin sounds on");
        }

        Assert.Equal(250, Prefs.GetInt(PrefKeys.TOTAL_CASH, 0));
        Assert.Equal("250", panel.Stats.TCash!.Value);
    }

    [Fact]
    public void The_count_runs_on_with_time_stopped_and_silently_when_sound_was_off()
    {
        using var panel = new Panel(raceCash: 90, total: 0, sound: 0);
        // The count must have begun before time stops, since its 0.75 s delay is waited out in
        // scene time here.
        panel.Host.UntilSceneTime(0.8);
        Time.TimeScale = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            panel.Host.Frames(1);
            Assert.False(panel.CoinsOn, $"frame {frame}: coin sounds on with sound off");
        }

        // The whole 90 has moved although scene time stood still, so the steps do not depend on
        // it.
        Assert.Equal(0, panel.Stats.CurrentCashValue);
        Assert.Equal(90, panel.Stats.TotalCashLocalValue);
    }
}
