/*
 * Runs the showcase scene in a real host and checks what a visitor would notice: pieces coming
 * into view, the button's text and sound, the moving bar, ring and cards, and the flashes. The
 * constructor registers the catalogue and loads the scene, and Dispose ends the host. xUnit makes
 * a new instance for each test case, so none inherits clicks or elapsed time from another.
 */
using System.Numerics;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Showcase;

namespace Furlong.Game.Tests.Scenes;

public sealed class ShowcaseSceneTests : IDisposable
{
    /// <summary>
    /// The seed is fixed so that runs are repeatable.
    /// </summary>
    private readonly GameHost _host = new(new GameHostOptions { Seed = 3 });

    public ShowcaseSceneTests()
    {
        SceneCatalog.Register(_host.Scenes);
        _host.Scenes.LoadNow(ShowcaseScene.Name);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void In_one_flight_round_the_ring_the_moving_camera_sees_every_display_piece()
    {
        Camera camera = Camera.FindActive(_host.Scenes.Active) ?? throw new Xunit.Sdk.XunitException("no camera draws the showcase");
        Assert.NotNull(Light.FindActive(_host.Scenes.Active));
        // Pieces are matched by name, so a piece is ticked off only when a mesh renderer carries
        // exactly its name.
        var unseen = ShowcasePieces.All().Select(p => p.Name).ToHashSet();
        Vector3 firstPosition = camera.Transform.Position;
        // Time for one full turn: at 12 degrees a second, for example, 30 seconds or 1800 frames,
        // looked at every tenth frame.
        float seconds = 360f / new ShowcaseOrbit().DegreesPerSecond;
        for (int frame = 0; frame < seconds * 60; frame += 10)
        {
            _host.StepFrames(10);
            var view = ViewFrustum.Of(camera, 16f / 9f);
            foreach (MeshRenderer r in _host.Scenes.Active.Tracked<MeshRenderer>())
            {
                // In view means that the bounding sphere meets the 16:9 frustum; a piece hidden
                // behind another still counts.
                if (unseen.Contains(r.Name) && r.IsVisible && r.TryGetWorldBounds(out Vector3 c, out float radius) && view.Intersects(c, radius))
                {
                    unseen.Remove(r.Name);
                }
            }
        }

        Assert.True(unseen.Count == 0, $"never in view: {string.Join(", ", unseen)}");
        Assert.True(Vector3.Distance(firstPosition, camera.Transform.Position) < 2f, "a full circle brings the camera back near its start");
        Assert.Equal(0, _host.ComponentExceptions);
    }

    [Theory]
    [InlineData("ShowcaseButton")]
    [InlineData(nameof(ShowcaseHud.OnShowcaseButtonClick))]
    public void Clicking_the_button_changes_its_text_and_clicks_audibly(string name)
    {
        var hud = GameObject.FindObjectOfType<ShowcaseHud>()!;
        UiSystem ui = _host.GetSystem<UiSystem>()!;
        _host.StepFrames(2);
        Assert.Equal("Not clicked yet", hud.Counter!.Value);

        // The two cases find the same button, once by its object name and once by the method bound
        // to it.
        Assert.True(ui.ClickByName(name), $"no button answers to {name}");
        _host.StepFrames(3);
        Assert.Equal("Clicked once", hud.Counter.Value);
        Assert.True(hud.ClickSound!.TryTakeOneShot(out OneShotRequest click), "a click sound was asked for");
        Assert.Same(hud.ClickSound.Clip, click.Clip);

        // A second click tests that the count goes on and the wording changes from once to a
        // number.
        Assert.True(ui.ClickByName(name));
        _host.StepFrames(3);
        Assert.Equal("Clicked 2 times", hud.Counter.Value);
    }

    [Fact]
    public void The_hud_bar_and_ring_fill_and_empty_and_the_cards_glide_to_a_stop()
    {
        var hud = GameObject.FindObjectOfType<ShowcaseHud>()!;
        // Lows start at 1 and highs at 0, so the first sample replaces them and an element that
        // never moves fails.
        float barLow = 1f, barHigh = 0f, ringLow = 1f, ringHigh = 0f;
        for (int i = 0; i < 600; i++)
        {
            _host.Step();
            barLow = Math.Min(barLow, hud.Bar!.FillAmount);
            barHigh = Math.Max(barHigh, hud.Bar.FillAmount);
            ringLow = Math.Min(ringLow, hud.Ring!.FillAmount);
            ringHigh = Math.Max(ringHigh, hud.Ring.FillAmount);
        }

        Assert.True(barLow < 0.1f && barHigh > 0.9f, $"bar only between {barLow} and {barHigh}");
        Assert.True(ringLow < 0.1f && ringHigh > 0.9f, $"ring only between {ringLow} and {ringHigh}");
        // The test gives no input, so the cards must have been set moving by the scene and have
        // nearly stopped within these 600 frames.
        Assert.True(hud.Cards!.HorizontalNormalizedPosition > 0.2f, $"the cards moved only to {hud.Cards.HorizontalNormalizedPosition}");
        Assert.True(hud.Cards.Velocity.Length() < 1f, $"still gliding at {hud.Cards.Velocity}");
    }

    [Fact]
    public void Camera_flashes_in_the_stands_light_briefly_and_go_out()
    {
        // Takes every tracked sprite renderer in the scene as a flash, so any other sprite added
        // there would shift the share measured below.
        SpriteRenderer[] flashes = [.. _host.Scenes.Active.Tracked<SpriteRenderer>()];
        Assert.NotEmpty(flashes);
        int litFrames = 0, frames = 0;
        for (int i = 0; i < 600; i++)
        {
            _host.Step();
            foreach (SpriteRenderer s in flashes)
            {
                // Counts one for each sprite in each frame, so the share is an average over all
                // the sprites.
                frames++;
                litFrames += s.IsVisible ? 1 : 0;
            }
        }

        // On for 0.1 s in every 0.6 to 2.85 s: lit between about 3 % and 17 % of the time.
        double share = litFrames / (double)frames;
        // The bounds are a little wider than the worked range, because lit time falls on whole
        // frames and the sample is short.
        Assert.InRange(share, 0.02, 0.2);
    }
}
