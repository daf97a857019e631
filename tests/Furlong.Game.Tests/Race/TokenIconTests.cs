/*
 * Runs the boost and slow-motion token icons, and the handler that shows the screen effects,
 * inside a headless race host. Each test writes preference values, steps frames and reads the
 * colours, texts and active flags that the components leave behind. IconRig builds either kind of
 * icon behind one set of properties, so the icon theories cover both with a bool. The preferences
 * are the only channel between test and component, so a write has to be followed by a frame before
 * its effect can be asserted.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Hud;

namespace Furlong.Game.Tests.Race;

/// <summary>The boost and slow-motion icons (counts, colours, blink, shop button) and the screen effects that follow the flags.</summary>
public sealed class TokenIconTests
{
    /// <summary>
    /// The red channel tells these three apart: 0 for normal, 1 for acquired, 0.5 for faint. The
    /// pulse test relies on that when it checks only R.
    /// </summary>
    private static readonly Color s_normal = new(0f, 1f, 0f);
    private static readonly Color s_acquired = new(1f, 0f, 0f);
    private static readonly Color s_faint = new(0.5f, 0.5f, 0.5f, 0.1f);

    private sealed class IconRig : IDisposable
    {
        public IconRig(bool slow, int count, int effect)
        {
            // Slow has to be set before the writes below, because CounterKey and EffectKey choose
            // their key from it; left at its default, a slow rig would fill the boost keys.
            Slow = slow;
            Test = new RaceTestHost();
            // Written before the scene loads, so the icon component meets the count and the flag
            // on its first frame.
            Prefs.SetInt(CounterKey, count);
            Prefs.SetInt(EffectKey, effect);
            Test.Load("IconTest", _ =>
            {
                var hud = new GameObject("Hud");
                Icon = new GameObject("Icon").AddComponent<Image>();
                // White is none of the three configured colours, so an icon that is still white
                // was not recoloured.
                Icon.Color = Color.White;
                Count = new GameObject("Count").AddComponent<Text>();
                Shop = new GameObject("Shop");
                if (slow)
                {
                    SlowPickupsMang m = hud.AddComponent<SlowPickupsMang>();
                    (m.SlowImage, m.MyText, m.SlowMotionInappButton) = (Icon, Count, Shop);
                    (m.NormalColor, m.AcquiredColor, m.FaintColor) = (s_normal, s_acquired, s_faint);
                }
                else
                {
                    BoostPickupsMang m = hud.AddComponent<BoostPickupsMang>();
                    (m.BoostImage, m.MyText, m.BoostInappButton) = (Icon, Count, Shop);
                    (m.NormalColor, m.AcquiredColor, m.FaintColor) = (s_normal, s_acquired, s_faint);
                }
            });
        }

        public bool Slow { get; }

        public string CounterKey => Slow ? PrefKeys.SLOW_PICKUP_NUMBERS : PrefKeys.BOOST_PICKUP_NUMBERS;

        public string EffectKey => Slow ? PrefKeys.SLOW_EFFECT : PrefKeys.MOTION_BLUR;

        public RaceTestHost Test { get; }

        /// <summary>
        /// Null until the build callback given to Load has run; the same holds for Count and Shop.
        /// </summary>
        public Image Icon { get; private set; } = null!;

        public Text Count { get; private set; } = null!;

        public GameObject Shop { get; private set; } = null!;

        public void Dispose() => Test.Dispose();
    }

    public enum Shown
    {
        Normal,
        Acquired,
        /// <summary>
        /// The icon keeps its starting white, expected when the flag is neither 0 nor 1, such as 7
        /// or -1.
        /// </summary>
        Untouched,
    }

    [Theory]
    [InlineData(false, 2, 0, Shown.Normal)]
    [InlineData(false, 2, 1, Shown.Acquired)]
    [InlineData(false, 3, 7, Shown.Untouched)]
    [InlineData(true, 1, 0, Shown.Normal)]
    [InlineData(true, 1, 1, Shown.Acquired)]
    [InlineData(true, 5, -1, Shown.Untouched)]
    public void With_tokens_held_the_icon_shows_the_count_and_the_colour_of_the_effect_flag(bool slow, int count, int effect, Shown shown)
    {
        using var rig = new IconRig(slow, count, effect);
        rig.Test.Frames(2);
        string because = $"{(slow ? "slow" : "boost")} icon with {count} held and the flag at {effect}";
        // The discard arm stands for Untouched and expects the white that IconRig assigned.
        Color expected = shown switch { Shown.Normal => s_normal, Shown.Acquired => s_acquired, _ => Color.White };
        Assert.True(expected == rig.Icon.Color, $"{because}: colour {rig.Icon.Color}");
        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Count.Value);
        Assert.False(rig.Shop.ActiveSelf, $"{because}: the shop button is hidden");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_none_left_the_icon_pulses_between_50_and_200_in_steps_of_5_and_a_pick_up_stops_it(bool slow)
    {
        using var rig = new IconRig(slow, count: 0, effect: 0);
        var alphas = new List<float>();
        // One full swing takes 62 frames: 30 steps from 196 down to 46, 31 up to 201, and one back
        // to 196. 130 frames therefore hold two swings and reach both turning points.
        for (int i = 0; i < 130; i++)
        {
            rig.Test.Frames(1);
            // Alpha is stored as a fraction of 1, so it is scaled to 255 and rounded to compare
            // whole steps without float noise.
            alphas.Add(MathF.Round(rig.Icon.Color.A * 255f));
            Assert.True(rig.Shop.ActiveSelf, $"frame {i}: the shop button shows");
        }

        // 201 is past the top, so the first step turns down: 196, then down by 5 until the step
        // that starts at or below 50 (51 → 46, then 46 → 51), up again until the step from 200 or above.
        Assert.Equal(196f, alphas[0]);
        Assert.Equal(46f, alphas.Min());
        // The first five samples, 196 down to 176, are skipped so that the maximum comes from the
        // climb after the turn, not from the start.
        Assert.Equal(201f, alphas.Skip(5).Max());
        // Red 0.5 belongs to FaintColor alone, so the pulse varies only the alpha of that colour.
        Assert.Equal(0.5f, rig.Icon.Color.R);
        int turn = alphas.IndexOf(alphas.Min());
        Assert.Equal(alphas[turn] + 5f, alphas[turn + 1]);

        // The count changes while the icon is blinking, and one frame must be enough for colour,
        // button and text to follow.
        Prefs.SetInt(rig.CounterKey, 1);
        rig.Test.Frames(1);
        Assert.True(s_normal == rig.Icon.Color, "one token held: the normal colour, the blink over");
        Assert.False(rig.Shop.ActiveSelf, "one token held: the shop button goes");
        Assert.Equal("1", rig.Count.Value);
    }

    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 1, true, true)]
    [InlineData(2, 5, false, false)]
    public void The_screen_effects_show_exactly_while_their_flags_are_1(int blur, int slow, bool blurShown, bool slowShown)
    {
        using var test = new RaceTestHost();
        GameObject blurEffect = null!;
        GameObject slowEffect = null!;
        test.Load("EffectsTest", _ =>
        {
            ImageEffectsHandler handler = new GameObject("Effects").AddComponent<ImageEffectsHandler>();
            handler.BlurrEffect = blurEffect = new GameObject("Blur");
            handler.SlowEffect = slowEffect = new GameObject("Slow");
            // Blur starts shown and slow starts hidden, so the cases need the handler both to hide
            // an active effect and to show an inactive one.
            slowEffect.SetActive(false);
        });
        Prefs.SetInt(PrefKeys.MOTION_BLUR, blur);
        Prefs.SetInt(PrefKeys.SLOW_EFFECT, slow);
        test.Frames(1);
        // With flags 2 and 5 both effects must be hidden: the handler compares with 1 and does not
        // treat every nonzero value as set.
        Assert.True(blurShown == blurEffect.ActiveSelf && slowShown == slowEffect.ActiveSelf,
            $"flags {blur}/{slow}: blur {(blurEffect.ActiveSelf ? "shown" : "hidden")}, slow {(slowEffect.ActiveSelf ? "shown" : "hidden")}");
        Prefs.SetInt(PrefKeys.MOTION_BLUR, 0);
        Prefs.SetInt(PrefKeys.SLOW_EFFECT, 0);
        test.Frames(1);
        Assert.False(blurEffect.ActiveSelf || slowEffect.ActiveSelf, "both flags down: no effect shows");
    }
}
