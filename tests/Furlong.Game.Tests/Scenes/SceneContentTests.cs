/*
 * Checks the scene catalogue's own name list against what registration puts into a host, and that
 * preparing content before any host exists ends cleanly.
 */
using Furlong.Engine.Hosting;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Scenes;

/// <summary>The catalogue's names known before any host, and the content made ahead for a first scene.</summary>
public class SceneContentTests
{
    [Fact]
    public void The_catalogue_names_the_scenes_it_registers_in_the_order_it_registers_them()
    {
        using var host = new GameHost(new GameHostOptions());
        SceneCatalog.Register(host.Scenes);

        Assert.Equal(host.Scenes.Names, SceneCatalog.Names);
        Assert.Equal(SceneCatalog.FirstScene, SceneCatalog.Names[0]);
    }

    [Theory]
    [InlineData("Level5")]
    [InlineData("Menu")]
    [InlineData("Splash")]
    [InlineData("NoSuchScene")]
    public async Task Making_a_scenes_content_ahead_ends_without_a_fault_and_the_scene_still_builds(string scene)
    {
        // The wait fails a preparation that hangs after 60 seconds, and awaiting rethrows a fault
        // the task ended with.
        await SceneContent.PrepareFor(scene).WaitAsync(TimeSpan.FromSeconds(60));

        // A name outside the catalogue only has to finish without a fault, as there is no scene to
        // build.
        if (SceneCatalog.Names.Contains(scene))
        {
            using var test = new RaceTestHost(rethrow: true);
            SceneCatalog.Register(test.Host.Scenes);
            test.Host.Scenes.LoadNow(scene);
            test.Frames(60);
            Assert.Equal(0, test.Host.ComponentExceptions);
        }
    }
}
