/*
 * Checks that ProgramLocal values and the static facades belong to the current host, although the
 * fields holding them are static. A host becomes current when it is constructed, stepped or given
 * MakeCurrent, and reads and writes then go to its values.
 */
using Furlong.Engine.Hosting;

namespace Furlong.Engine.Tests.Hosting;

public sealed class ProgramLocalTests
{
    private static readonly ProgramLocal<int> Laps = new();
    private static readonly ProgramLocal<string> Mode = new("level");

    [Fact]
    public void Each_host_has_its_own_values_and_a_new_host_starts_fresh()
    {
        using var first = new GameHost();
        Laps.Value = 3;
        Mode.Value = "knockout";

        using var second = new GameHost();
        // Constructing the second host made it current, so the reads give the defaults and not the
        // 3 and "knockout" set before.
        Assert.Equal((0, "level"), (Laps.Value, Mode.Value));
        Laps.Value = 7;

        first.MakeCurrent();
        Assert.Equal((3, "knockout"), (Laps.Value, Mode.Value));
        second.MakeCurrent();
        Assert.Equal(7, Laps.Value);
    }

    [Fact]
    public void Values_survive_scene_loads()
    {
        using var host = new GameHost();
        host.Scenes.Register("a", _ => Laps.Value++);
        host.Scenes.LoadNow("a");
        host.Scenes.LoadNow("a");
        SceneLoader.Load("a");
        // LoadNow ran the builder at once, twice; the load asked for through SceneLoader is done
        // by the end of this step and brings the third increment.
        host.Step();

        Assert.Equal(3, Laps.Value);
    }

    [Fact]
    public void Hosts_on_different_threads_run_side_by_side()
    {
        int[] seen = new int[8];
        Parallel.For(0, seen.Length, i =>
        {
            using var host = new GameHost();
            host.Scenes.LoadNow("t", _ => { });
            for (int frame = 0; frame < 100; frame++)
            {
                // Each host adds its own index 100 times, so host 3 must end at 300. A value
                // shared between threads would mix the sums.
                Laps.Value += i;
                host.Step();
            }

            seen[i] = Laps.Value;
        });

        Assert.Equal(Enumerable.Range(0, seen.Length).Select(static i => i * 100), seen);
    }

    [Fact]
    public void The_facades_reach_the_host_that_steps()
    {
        using var quiet = new GameHost();
        using var busy = new GameHost();
        quiet.Scenes.LoadNow("q", _ => { });
        busy.Scenes.LoadNow("b", _ => { });
        busy.StepFrames(10);

        // Stepping alone must switch the facades to quiet, even though busy was the last host
        // used.
        quiet.Step();

        Assert.Equal(1, Time.FrameCount);
        Assert.Equal("q", SceneLoader.ActiveSceneName);
        busy.MakeCurrent();
        Assert.Equal(10, Time.FrameCount);
    }
}
