/*
 * Runs one race through a real window and tabulates the median and 99th-percentile frame time for
 * each pair of quality and dynamic-resolution setting, at two window sizes. Run opens the window,
 * loads the renderers and the scene, then hands the same objects to Frame for warm-up, settling
 * and recorded frames alike. Frame steps the game, draws it and feeds the elapsed time to the
 * resolution controller, whose scale the next frame reads. The race is not reloaded between loops,
 * so each one measures a later stretch of it.
 */
using System.Diagnostics;
using Furlong.Bench.Races;
using Furlong.Engine.Hosting;
using Furlong.Engine.Settings;
using Furlong.Rendering;
using Furlong.Window;
using static Raylib_cs.Raylib;

namespace Furlong.Bench.Window;

/// <summary>
/// <c>quality [SCENE] [FRAMES]</c>: a race drawn unpaced at 1280×720 and 1920×1080 at each graphics
/// quality, through the game's own path (the dynamic resolution fed each frame's time, the
/// off-screen view, the smoothing pass, the shadow map), beside a bare window that only clears
/// and swaps: the p99 frame, with the dynamic resolution on, against the 60-a-second budget.
/// </summary>
internal static class QualityCommand
{
    /// <summary>
    /// The length of this list also enters the step count given to the host, so an added pair gets
    /// its frames. Only Low with dynamic resolution on decides the exit code.
    /// </summary>
    private static readonly (GraphicsQuality Quality, bool Dynamic)[] s_loops =
        [(GraphicsQuality.Low, false), (GraphicsQuality.Low, true), (GraphicsQuality.Medium, true), (GraphicsQuality.High, true), (GraphicsQuality.High, false)];

    /// <summary>
    /// Needs at least one frame, since the percentiles index the array of times. Returns 1 when no
    /// window opens or a judged p99 is over budget, otherwise 0.
    /// </summary>
    public static int Run(string sceneName, int frames)
    {
        (int W, int H)[] sizes = [(1280, 720), (1920, 1080)];
        using GameHost host = BenchHost.Create(WindowBenchmark.WarmUpFrames + (sizes.Length * s_loops.Length * (frames + 60)) + 120, sizes[0].W, sizes[0].H);
        var window = new GameWindow();
        window.Open(new WindowSettings { Width = sizes[0].W, Height = sizes[0].H, Mute = true });
        if (!window.IsOpen)
        {
            Console.Error.WriteLine("no window could be opened: run under xvfb-run");
            return 1;
        }

        var stats = new DrawStats();
        var renderer = new SceneRenderer(stats);
        var ui = new UiRenderer();
        var target = new SceneTarget();
        bool ok = true;
        try
        {
            renderer.Load();
            ui.Load();
            host.Scenes.LoadNow(sceneName);
            // Warm-up has a controller of its own, so its frame times never reach the ones used
            // for measuring.
            var warm = new DynamicResolution(1000.0 / 60 * WindowRunner.LateShareFree) { Enabled = false };
            for (int i = 0; i < WindowBenchmark.WarmUpFrames; i++)
            {
                Frame(host, window, renderer, ui, target, warm, GraphicsQuality.Low);
            }

            Console.WriteLine($"{sceneName}, {frames} frames a loop, unpaced; renderer: {Raylib_cs.Rlgl.GetVersion()}; load average {LoadAverage()}.");
            Console.WriteLine($"{"quality",-8} {"dynamic",7} {"size",10} {"p50 ms",7} {"p99 ms",7} {"scale at end",12} {"smallest",8} {"draws",6} {"casters",7}");
            foreach ((int width, int height) in sizes)
            {
                SetWindowSize(width, height);
                host.Input.SetScreenSize(width, height);
                foreach ((GraphicsQuality quality, bool dynamic) in s_loops)
                {
                    // A new controller for each loop keeps scale and history from carrying over.
                    // The 60 frames that follow go unrecorded, giving it time to adapt to this
                    // size and quality.
                    var resolution = new DynamicResolution(1000.0 / 60 * WindowRunner.LateShareFree) { Enabled = dynamic };
                    for (int i = 0; i < 60; i++)
                    {
                        Frame(host, window, renderer, ui, target, resolution, quality);
                    }

                    var times = new double[frames];
                    float smallest = 1f;
                    long draws = 0;
                    long casters = 0;
                    for (int i = 0; i < frames; i++)
                    {
                        times[i] = Frame(host, window, renderer, ui, target, resolution, quality);
                        // Frame has already fed the controller, so this is the scale the following
                        // frame would use. Settling frames do not count towards the minimum.
                        smallest = MathF.Min(smallest, resolution.Scale);
                        draws += stats.DrawCalls;
                        casters += renderer.ShadowCasters;
                    }

                    Array.Sort(times);
                    double p50 = times[frames / 2];
                    // Nearest rank in the sorted times: 600 frames give ceil(594) - 1 = index 593,
                    // which leaves six slower frames above it.
                    double p99 = times[Math.Min(frames - 1, (int)Math.Ceiling(frames * 0.99) - 1)];
                    Console.WriteLine(FormattableString.Invariant(
                        $"{quality,-8} {(dynamic ? "on" : "off"),7} {$"{width}x{height}",10} {p50,7:0.00} {p99,7:0.00} {resolution.Scale * 100,11:0}% {smallest * 100,7:0}% {draws / (double)frames,6:0} {casters / (double)frames,7:0}"));
                    if (quality == GraphicsQuality.Low && dynamic)
                    {
                        ok &= p99 <= WindowCommand.P99BudgetMs;
                    }
                }
            }
        }
        finally
        {
            // The graphics resources go while the window's context still exists, so closing the
            // window must stay last.
            target.Unload();
            ui.Unload();
            renderer.Unload();
            window.Close();
        }

        return ok ? 0 : 1;
    }

    /// <summary>One pass as the window runs it, without the wait: logic, the world at the quality and scale of the moment, the UI, the swap.</summary>
    private static double Frame(GameHost host, GameWindow window, SceneRenderer renderer, UiRenderer ui, SceneTarget target, DynamicResolution resolution, GraphicsQuality quality)
    {
        long t0 = Stopwatch.GetTimestamp();
        host.Step();
        // Relies on the quality values being ordered from Low to High. The same flag goes to both
        // Begin and End of the target.
        bool rich = quality >= GraphicsQuality.Medium;
        renderer.Softness = rich ? WindowRunner.Softness : 0f;
        renderer.Shadows = quality == GraphicsQuality.High;
        BeginDrawing();
        (int w, int h) = target.Begin(window.Width, window.Height, resolution.Scale, rich);
        renderer.Draw(host.Scenes.Active, w, h, target.Into);
        target.End(window.Width, window.Height, rich);
        // Drawn after the target has ended and at the window's own size, so the UI is not subject
        // to the world's scale.
        ui.Draw(host.Scenes.Active, window.Width, window.Height);
        EndDrawing();
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        resolution.Feed(ms);
        return ms;
    }

    private static string LoadAverage()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        catch (IOException)
        {
            return "unknown";
        }
    }
}
