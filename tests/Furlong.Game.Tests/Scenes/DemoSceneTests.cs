/*
 * Runs the demo scene in simulated time and checks its ticking counter, its short-lived sparks and
 * its reset button. The constructor loads the scene into a new host for each test, so counting
 * starts from zero. Tests then step the host and read the results from Prefs and from the scene's
 * objects. Component exceptions are rethrown, so a failing script fails the test.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Demo;

namespace Furlong.Game.Tests.Scenes;

public sealed class DemoSceneTests : IDisposable
{
    private readonly GameHost _host = new(new GameHostOptions { RethrowComponentExceptions = true });

    public DemoSceneTests()
    {
        SceneCatalog.Register(_host.Scenes);
        _host.Scenes.LoadNow(DemoScene.Name);
    }

    public void Dispose() => _host.Dispose();

    private int Sparks => _host.Scenes.Active.Objects.Count(static o => o.Name == "Spark" && o.Transform.Parent is null);

    [Fact]
    public void The_counter_ticks_once_a_second_and_each_spark_lives_its_life_time()
    {
        // The extra 0.05 s puts the reading clearly after the tenth tick, where rounding of the
        // summed frame times cannot decide the count.
        _host.StepSeconds(10.05f);

        Assert.Equal(10, Prefs.GetInt(DemoCounter.TicksKey));
        Assert.Equal(1, Prefs.GetInt(DemoCounter.RunsKey));
        Assert.Equal("10", GameObject.Find("TicksText")!.GetComponent<Engine.UI.Text>()!.Value);

        // One spark a second, each gone 2.5 s after it was made: those of ticks 8, 9 and 10 remain.
        Assert.Equal(3, Sparks);
    }

    [Fact]
    public void A_spark_turns_its_glow_off_halfway_and_rises()
    {
        _host.StepSeconds(1.05f);
        GameObject spark = GameObject.Find("Spark")!;
        float startHeight = spark.Transform.Position.Y;

        // Made at about 1 s, the spark is now about 1.35 s old: past half of its 2.5 s life (1.25
        // s), but not yet gone.
        _host.StepSeconds(1.3f);

        Assert.False(spark.Transform.GetChild(0).GameObject.ActiveSelf, "the glow is still on");
        Assert.True(spark.Transform.Position.Y > startHeight + 1.5f, $"rose only to {spark.Transform.Position.Y}");
    }

    [Fact]
    public void The_reset_button_starts_the_count_again()
    {
        _host.StepSeconds(3.05f);

        Assert.True(_host.GetSystem<Engine.UI.UiSystem>()!.ClickByName("ResetButton"), "no reset button on screen");
        // Two frames let the click take effect and are far shorter than a second, so no new tick
        // can hide the zero.
        _host.StepFrames(2);

        Assert.Equal(0, Prefs.GetInt(DemoCounter.TicksKey));
        Assert.Equal(1, Prefs.GetInt(DemoCounter.ResetsKey));
    }
}
