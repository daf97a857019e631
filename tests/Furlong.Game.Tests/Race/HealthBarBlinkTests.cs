/*
 * Measures the health bar's pulse frame by frame for two blinker components. Build loads a small
 * scene with an image and a blinker; a test then raises a flag in Prefs, steps the host and reads
 * the image's colour. Alphas collects one alpha value per step, so a pulse can be compared with an
 * exact list of numbers. The first step must come before a flag is raised, because the blinker
 * clears the low-health flag when it starts.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race.Contacts;

namespace Furlong.Game.Tests.Race;

public sealed class HealthBarBlinkTests
{
    private static readonly Color Normal = Color.FromHex(0x33CC33);
    private static readonly Color Faint = Color.FromHex(0xCC3333);

    /// <summary>
    /// The scene is built inside LoadNow, and the blinker gets its image and colours there, before
    /// the first step runs it. Exceptions in components are rethrown so that they fail the test.
    /// The caller owns the returned host and disposes it.
    /// </summary>
    private static (GameHost Host, HealthPickUpAndRiviveAnimCS Blinker, Image Bar) Build()
    {
        var host = new GameHost(new GameHostOptions { RethrowComponentExceptions = true });
        HealthPickUpAndRiviveAnimCS blinker = null!;
        Image bar = null!;
        host.Scenes.LoadNow("Blink", _ =>
        {
            var obj = new GameObject("HealthBar");
            bar = obj.AddComponent<Image>();
            blinker = obj.AddComponent<HealthPickUpAndRiviveAnimCS>();
            blinker.MyImage = bar;
            blinker.NormalColor = Normal;
            blinker.FaintColor = Faint;
        });
        return (host, blinker, bar);
    }

    // The alpha values (0..255 scale) of the next frames of the pulse.
    private static List<float> Alphas(GameHost host, Image bar, int frames)
    {
        var alphas = new List<float>(frames);
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            // Scales the 0..1 alpha to 255 and rounds it, so that float noise does not spoil the
            // exact comparisons.
            alphas.Add(MathF.Round(bar.Color.A * 255f, 2));
        }

        return alphas;
    }

    [Fact]
    public void At_start_it_clears_the_low_health_flag_and_shows_the_steady_colour()
    {
        var (host, _, bar) = Build();
        using (host)
        {
            Prefs.SetInt(PrefKeys.LOW_HEALTH, 1);
            host.Step();
            Assert.Equal(0, Prefs.GetInt(PrefKeys.LOW_HEALTH));
            Assert.Equal(Normal, bar.Color);
        }
    }

    [Fact]
    public void With_one_hit_left_it_pulses_in_steps_of_10_turning_round_at_50_and_200()
    {
        var (host, _, bar) = Build();
        using (host)
        {
            host.Step();
            Prefs.SetInt(PrefKeys.LOW_HEALTH, 1);
            // Sixty frames cover both turns: the fall from 191 reaches 41 at sample 16, the rise
            // reaches 201 at sample 32, and the next fall reaches 41 at sample 48. 51 is not yet
            // past the bound of 50, which is why the lowest value is 41.
            List<float> alphas = Alphas(host, bar, 60);
            // Starts at 201 fading in: the first step turns it round.
            Assert.Equal([191f, 181f, 171f], alphas.Take(3));
            // It turns round at the first step past either bound.
            Assert.Equal(41f, alphas.Min());
            Assert.Equal(201f, alphas.Max());
            for (int i = 1; i < alphas.Count; i++)
            {
                Assert.True(MathF.Abs(alphas[i] - alphas[i - 1]) == 10f, $"step {i}: {alphas[i - 1]} to {alphas[i]}");
            }

            Assert.Equal(Faint.R, bar.Color.R);
            Prefs.SetInt(PrefKeys.LOW_HEALTH, 0);
            host.Step();
            Assert.Equal(Normal, bar.Color);
        }
    }

    [Fact]
    public void A_revive_signal_pulses_fast_for_1_5_s_then_the_bar_is_steady_again()
    {
        var (host, _, bar) = Build();
        using (host)
        {
            host.Step();
            Prefs.SetInt(PrefKeys.REVIVED_NOW, 1);
            List<float> alphas = Alphas(host, bar, 15);
            Prefs.SetInt(PrefKeys.REVIVED_NOW, 0);
            // The fast pulse falls by 30 and rises by 60: 51 is still above 50, 21 turns it round,
            // then 81, 141 and 201 follow, and 201 turns it down to 171.
            Assert.Equal([171f, 141f, 111f, 81f, 51f, 21f, 81f, 141f, 201f, 171f], alphas.Take(10));
            // The 15 sampled frames took 0.25 s, so this stops at 1.45 s, and the next 0.1 s
            // crosses the 1.5 s end. The signal was lowered long before, so the pulse runs on its
            // own time.
            host.StepSeconds(1.5f - 15f / 60f - 0.05f);
            Assert.NotEqual(Normal, bar.Color);
            host.StepSeconds(0.1f);
            Assert.Equal(Normal, bar.Color);
        }
    }

    [Fact]
    public void The_older_blinker_ignores_the_revive_signal_and_pulses_for_low_health_only()
    {
        using var host = new GameHost(new GameHostOptions { RethrowComponentExceptions = true });
        Image bar = null!;
        host.Scenes.LoadNow("Blink", _ =>
        {
            var obj = new GameObject("HealthBar");
            bar = obj.AddComponent<Image>();
            HealthPickUpAndRiviveAnim blinker = obj.AddComponent<HealthPickUpAndRiviveAnim>();
            blinker.MyImage = bar;
            blinker.NormalColor = Normal;
            blinker.FaintColor = Faint;
        });
        // This blinker clears REVIVED at its start. REVIVED_NOW, which sets off the fast pulse in
        // the other one, must leave its colour steady for five frames.
        Prefs.SetInt(PrefKeys.REVIVED, 1);
        host.Step();
        Assert.Equal(0, Prefs.GetInt(PrefKeys.REVIVED));
        Prefs.SetInt(PrefKeys.REVIVED_NOW, 1);
        host.StepFrames(5);
        Assert.Equal(Normal, bar.Color);
        Prefs.SetInt(PrefKeys.LOW_HEALTH, 1);
        List<float> alphas = Alphas(host, bar, 3);
        Assert.Equal([191f, 181f, 171f], alphas);
    }
}
