using Furlong.Bench.Races;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Game.Race;
using Furlong.Input;
using Furlong.Rendering;
using Furlong.Window;

namespace Furlong.Bench.Window;

/// <summary>
/// <c>outlines [SCENE] [FRAMES] [pause]</c>: the game's window pass as it draws the UI now
/// ("after": outlined text in one pass through the UI shader and the outline field, panels drawn
/// round their opaque cards, bars' backs round their fills) beside the same pass as it drew it
/// before (five passes an outlined line under raylib's default shader, panels and backs whole under
/// what covers them), in alternating blocks at
/// 1280×720 and 1920×1080, so that both meet the same moments of the race and of the machine.
/// With <c>pause</c> the race is paused at the start of every block, as its pause button does
/// (the scripted rider resumes it in time), so that the dimmed screen and its card lie over it.
/// </summary>
internal static class OutlineCommand
{
    public static int Run(string sceneName, int framesPerSize, bool paused)
    {
        (int Width, int Height)[] sizes = [(1280, 720), (1920, 1080)];
        int blocks = Math.Max(2, framesPerSize / WindowBenchmark.BlockFrames);
        int totalFrames = WindowBenchmark.WarmUpFrames + (sizes.Length * ((blocks * 2 * WindowBenchmark.BlockFrames) + 60));
        using GameHost host = BenchHost.Create(totalFrames + 60, sizes[0].Width, sizes[0].Height);
        using WindowRunner runner = WindowBenchmark.OpenRunner(host, sizes[0], out RaylibInputSource input);
        UiRenderer ui = runner.Ui;
        DrawStats stats = runner.DrawStats;
        Console.WriteLine($"{sceneName}{(paused ? ", paused," : "")} in a window, the UI as drawn now and before, {blocks} blocks of {WindowBenchmark.BlockFrames} frames each a size, unpaced.");
        Console.WriteLine($"{WindowFigures.Header} {"passes",6} {"blended px",10} {"opaque px",10} {"text px",10} {"left under",10}");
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
                var passes = new long[2];
                var blended = new long[2];
                var leftUnder = new long[2];
                var opaque = new long[2];
                var textPixels = new long[2];
                for (int b = 0; b < blocks * 2; b++)
                {
                    // one, five, five, one, ...: neither always goes first.
                    int variant = (b % 4) is 0 or 3 ? 0 : 1;
                    if (paused)
                    {
                        Pause(host);
                    }

                    ui.OnePassOutlines = variant == 0;
                    ui.LeaveOutUnderCards = variant == 0;
                    long passesBefore = ui.TextPasses;
                    long blendedBefore = ui.BlendedPixels;
                    long underBefore = ui.PixelsLeftUnder;
                    long opaqueBefore = ui.OpaquePixels;
                    long textBefore = ui.TextPixels;
                    TimeSpan cpu = WindowBenchmark.Cpu();
                    for (int i = 0; i < WindowBenchmark.BlockFrames; i++)
                    {
                        long flushes = BatchFlushes.Count;
                        long texts = ui.TextLines;
                        (double frameMs, double logicMs) = WindowBenchmark.GameFrame(host, runner, input);
                        samples[variant].Add(frameMs, logicMs, stats.DrawCalls, stats.Triangles, (int)(BatchFlushes.Count - flushes) + 1, (int)(ui.TextLines - texts));
                    }

                    samples[variant].AddCpu(WindowBenchmark.Cpu() - cpu);
                    passes[variant] += ui.TextPasses - passesBefore;
                    blended[variant] += ui.BlendedPixels - blendedBefore;
                    leftUnder[variant] += ui.PixelsLeftUnder - underBefore;
                    opaque[variant] += ui.OpaquePixels - opaqueBefore;
                    textPixels[variant] += ui.TextPixels - textBefore;
                }

                for (int v = 0; v < 2; v++)
                {
                    WindowFigures figures = samples[v].Figures(v == 0 ? "after" : "before", width, height);
                    double frames = figures.Frames;
                    Console.WriteLine($"{figures} {passes[v] / frames,6:0.0} {blended[v] / frames,10:0} {opaque[v] / frames,10:0} {textPixels[v] / frames,10:0} {leftUnder[v] / frames,10:0}");
                }
            }
        }
        finally
        {
            ui.OnePassOutlines = true;
            ui.LeaveOutUnderCards = true;
            host.InputSources.Remove(input);
        }

        return 0;
    }

    private static void Pause(GameHost host)
    {
        IReadOnlyList<GameObject> objects = host.Scenes.Active.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i].GetComponent<Game_Manager_CS>() is { } manager)
            {
                manager.ShowPauseScreenObjects();
                return;
            }
        }

        throw new InvalidOperationException($"{host.Scenes.Active.Name} is not a race: nothing to pause");
    }
}
