/*
 * Checks three loading-screen components by running them in a simulated scene and sampling them at
 * chosen times. Each test builds its objects in the load callback, steps the host's clock, and
 * reads the component's public state or the images it drives. Samples are placed a little before
 * or after an expected change, so a frame of rounding does not decide the result.
 */
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Menus.Loading;

namespace Furlong.Game.Tests.Menus;

public sealed class LoadingScreensTests
{
    [Fact]
    public void The_timed_loading_scene_starts_its_load_after_3_s_and_its_bar_fills_in_about_11_s()
    {
        using var test = new RaceTestHost();
        test.Host.Scenes.Register("Next", _ => { });
        // Keeps the load of Next pending for far longer than the test runs; if it finished, the
        // scene would switch and the bar could not be watched to the end.
        test.Host.Scenes.AsyncLoadFrames = 100_000;
        loading2 loader = null!;
        test.Load("Loading", _ =>
        {
            loader = new GameObject("Loader").AddComponent<loading2>();
            loader.levelName = "Next";
            loader.LoadingSlider = UiBuilder.Slider(UiBuilder.Canvas("Canvas").Transform, "Bar", UiPlace.Fill, 0f, 1f, 0f);
        });

        // 2.95 s is just short of the 3 s delay, and the next 0.1 s carries the clock just past
        // it.
        test.Seconds(2.95);
        Assert.Null(loader.loading_obj);
        test.Seconds(0.1);
        Assert.Equal("Next", loader.loading_obj!.SceneName);

        // v(t) ≈ 1.12 (1 − e^(−0.2 t)): 0.2 of the way to 1.12 per second of frame time.
        var values = new List<(double T, float V)>();
        for (int second = 4; second <= 12; second++)
        {
            test.UntilSceneTime(second);
            values.Add((second, loader.LoadingSlider!.Value));
        }

        // The curve is compared only up to 10 s, where it gives 1.12 × (1 − e^−2) ≈ 0.968. At 12 s
        // it would give about 1.018, beyond the slider's maximum of 1, so the later samples are
        // checked against a full bar instead.
        foreach ((double t, float v) in values.Where(p => p.T <= 10))
        {
            double expected = 1.12 * (1 - Math.Exp(-0.2 * t));
            Assert.True(Math.Abs(expected - v) < 0.01, $"at {t} s: {v}, expected about {expected:0.000}");
        }

        Assert.True(values.First(p => p.T == 11).V > 0.99f, "nearly full at 11 s");
        Assert.Equal(1f, values.Last().V);
        // Five more seconds show that the bar stays at exactly 1 and neither overshoots nor starts
        // again.
        test.Seconds(5);
        Assert.Equal(1f, loader.LoadingSlider!.Value);
    }

    [Fact]
    public void The_walking_highlight_lights_one_image_at_a_time_through_nine_positions()
    {
        using var test = new RaceTestHost();
        // Ten images, but the highlight uses only indices 0 to 8 before it wraps, which is why the
        // expected values are taken modulo 9.
        var images = new GameObject?[10];
        loading_animation walker = null!;
        test.Load("Loading", _ =>
        {
            for (int i = 0; i < images.Length; i++)
            {
                images[i] = new GameObject("Light" + i);
            }

            walker = new GameObject("Walker").AddComponent<loading_animation>();
            walker.loading_imgs = images;
            walker.delay_time = 0.05f;
        });

        // A pass of ten images at 0.05 s takes 0.5 s; the highlight then moves on. Each sample is
        // taken at the end of a pass, when every image has been set by it.
        var lit = new List<int>();
        // Stops 0.02 s before the first pass ends; each later wait of 0.5 s keeps the samples at
        // that same point of a pass.
        test.Seconds(0.48);
        for (int pass = 0; pass < 11; pass++)
        {
            lit.Add(Array.FindIndex(images, img => img!.ActiveSelf));
            Assert.True(images.Count(img => img!.ActiveSelf) == 1, $"pass {pass}: one image lit");
            test.Seconds(0.5);
        }

        // Eleven passes give 0 to 8, then 0 and 1, so the wrap is covered.
        Assert.Equal(Enumerable.Range(0, 11).Select(pass => pass % 9), lit);
        // The wait after the last sample has moved the walker on to its twelfth pass, so i is 2.
        Assert.Equal(11 % 9, walker.i);
    }

    [Fact]
    public void The_walking_highlight_stops_for_good_when_switched_off()
    {
        using var test = new RaceTestHost();
        loading_animation walker = null!;
        test.Load("Loading", _ =>
        {
            walker = new GameObject("Walker").AddComponent<loading_animation>();
            walker.loading_imgs = [new GameObject("A"), new GameObject("B")];
            walker.delay_time = 0.1f;
        });
        test.Seconds(1);
        walker.GameObject.SetActive(false);
        // Read while the object is off, so any step taken after it is switched on again would show
        // as a difference.
        int at = walker.i;
        walker.GameObject.SetActive(true);
        test.Seconds(1);
        Assert.Equal(at, walker.i);
    }

    [Fact]
    public void The_flip_book_shows_each_picture_in_turn_from_0_2_s()
    {
        using var test = new RaceTestHost();
        Image picture = null!;
        test.Load("Loading", _ =>
        {
            picture = new GameObject("Picture").AddComponent<Image>();
            loading_dog book = picture.GameObject.AddComponent<loading_dog>();
            book.dog_img = picture;
            book.dogs_sprite = [UiIcon.Coin, UiIcon.Bolt, UiIcon.Heart];
            book.animate_speed = 0.5f;
        });

        var shown = new List<UiIcon>();
        // Samples fall at 0.25, 0.75, 1.25, 1.75 and 2.25 s, each 0.05 s after a change at 0.2 s
        // plus a multiple of 0.5 s. With three pictures the fourth sample is back at the coin.
        test.UntilSceneTime(0.25);
        shown.Add(picture.Icon);
        for (int i = 0; i < 4; i++)
        {
            test.Seconds(0.5);
            shown.Add(picture.Icon);
        }

        Assert.Equal([UiIcon.Coin, UiIcon.Bolt, UiIcon.Heart, UiIcon.Coin, UiIcon.Bolt], shown);
    }
}
