using Furlong.Bench.Races;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Input;
using Furlong.Rendering;
using Furlong.Window;

namespace Furlong.Bench.Window;

/// <summary>
/// <c>outlines [SCENE] [FRAMES]</c>: the game's window pass with outlined text in one pass (the
/// UI shader and the outline field) beside the same pass with the old five passes under raylib's
/// default shader, in alternating blocks at 1280×720 and 1920×1080, so that both meet the same
/// moments of the race and of the machine.
/// </summary>
internal static class OutlineCommand
{
    public static int Run(string sceneName, int framesPerSize)
    {
        (int Width, int Height)[] sizes = [(1280, 720), (1920, 1080)];
        int blocks = Math.Max(2, framesPerSize / WindowBenchmark.BlockFrames);
        int totalFrames = WindowBenchmark.WarmUpFrames + (sizes.Length * ((blocks * 2 * WindowBenchmark.BlockFrames) + 60));
        using GameHost host = BenchHost.Create(totalFrames + 60, sizes[0].Width, sizes[0].Height);
        using var runner = new WindowRunner(new WindowSettings { Width = sizes[0].Width, Height = sizes[0].Height, Mute = true });
        if (!runner.Prepare(Console.Error))
        {
            throw new InvalidOperationException("no window could be opened: run under xvfb-run");
        }

        runner.Resolution.Enabled = false;
        GestureSynthesizer gestures = host.InputSources.OfType<GestureSynthesizer>().First();
        RaylibInputSource input = runner.InputFor(host, gestures);
        host.InputSources.Insert(0, input);
        UiRenderer ui = runner.Ui;
        DrawStats stats = runner.DrawStats;
        Console.WriteLine($"{sceneName} in a window, outlined text in one pass and in five, {blocks} blocks of {WindowBenchmark.BlockFrames} frames each a size, unpaced.");
        Console.WriteLine($"{WindowFigures.Header} {"lines",6} {"passes",6}");
        try
        {
            host.Scenes.LoadNow(sceneName);
            for (int i = 0; i < WindowBenchmark.WarmUpFrames; i++)
            {
                WindowBenchmark.GameFrame(host, runner, input);
            }

            foreach ((int width, int height) in sizes)
            {
                WindowBenchmark.Resize(host, runner, input, width, height);
                var samples = new[] { new FrameSamples(blocks * WindowBenchmark.BlockFrames), new FrameSamples(blocks * WindowBenchmark.BlockFrames) };
                var lines = new long[2];
                var passes = new long[2];
                for (int b = 0; b < blocks * 2; b++)
                {
                    // one, five, five, one, ...: neither always goes first.
                    int variant = (b % 4) is 0 or 3 ? 0 : 1;
                    ui.OnePassOutlines = variant == 0;
                    long linesBefore = ui.TextLines;
                    long passesBefore = ui.TextPasses;
                    TimeSpan cpu = WindowBenchmark.Cpu();
                    for (int i = 0; i < WindowBenchmark.BlockFrames; i++)
                    {
                        long flushes = BatchFlushes.Count;
                        (double frameMs, double logicMs) = WindowBenchmark.GameFrame(host, runner, input);
                        samples[variant].Add(frameMs, logicMs, stats.DrawCalls, stats.Triangles, (int)(BatchFlushes.Count - flushes) + 1);
                    }

                    samples[variant].AddCpu(WindowBenchmark.Cpu() - cpu);
                    lines[variant] += ui.TextLines - linesBefore;
                    passes[variant] += ui.TextPasses - passesBefore;
                }

                for (int v = 0; v < 2; v++)
                {
                    WindowFigures figures = samples[v].Figures(v == 0 ? "one pass" : "five passes", width, height);
                    Console.WriteLine($"{figures} {lines[v] / (double)figures.Frames,6:0.0} {passes[v] / (double)figures.Frames,6:0.0}");
                }
            }
        }
        finally
        {
            ui.OnePassOutlines = true;
            host.InputSources.Remove(input);
        }

        return 0;
    }
}
