using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Rendering;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Showcase;

namespace Furlong.Game.Tests.Scenes;

public sealed class ShowcaseSceneTests : IDisposable
{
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
        var unseen = ShowcasePieces.All().Select(p => p.Name).ToHashSet();
        Vector3 firstPosition = camera.Transform.Position;
        float seconds = 360f / new ShowcaseOrbit().DegreesPerSecond;
        for (int frame = 0; frame < seconds * 60; frame += 10)
        {
            _host.StepFrames(10);
            var view = ViewFrustum.Of(camera, 16f / 9f);
            foreach (MeshRenderer r in _host.Scenes.Active.Tracked<MeshRenderer>())
            {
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

    [Fact]
    public void Camera_flashes_in_the_stands_light_briefly_and_go_out()
    {
        SpriteRenderer[] flashes = [.. _host.Scenes.Active.Tracked<SpriteRenderer>()];
        Assert.NotEmpty(flashes);
        int litFrames = 0, frames = 0;
        for (int i = 0; i < 600; i++)
        {
            _host.Step();
            foreach (SpriteRenderer s in flashes)
            {
                frames++;
                litFrames += s.IsVisible ? 1 : 0;
            }
        }

        // On for 0.1 s in every 0.6 to 2.85 s: lit between about 3 % and 17 % of the time.
        double share = litFrames / (double)frames;
        Assert.InRange(share, 0.02, 0.2);
    }
}
