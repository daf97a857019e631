using System.Diagnostics;
using Furlong.Bench.Races;
using Furlong.Engine.Hosting;
using Furlong.Rendering;
using Furlong.Window;
using static Raylib_cs.Raylib;

namespace Furlong.Bench.Window;

/// <summary>
/// A race drawn in a real window (under xvfb-run on a machine without a display, so on the
/// software renderer), at each size in turn: the game's own loop (a logic frame, the world, the
/// screen UI, the swap), recorded by <see cref="DrawRecorder"/>, and the bare raylib replay of
/// the very same draws, alternating in blocks so that a busy moment of the machine falls on
/// both alike. Frames are not paced: each figure is the work of a frame, not the wait for 1/60 s.
/// </summary>
internal static class WindowBenchmark
{
    public const int BlockFrames = 300;
    public const int WarmUpFrames = 300;

    public static List<WindowFigures> Run(string sceneName, int framesPerSize, IReadOnlyList<(int Width, int Height)> sizes)
    {
        int blocks = Math.Max(1, framesPerSize / BlockFrames);
        int totalFrames = WarmUpFrames + (sizes.Count * (blocks * BlockFrames + 60));
        using GameHost host = BenchHost.Create(totalFrames + 60, sizes[0].Width, sizes[0].Height);
        var window = new GameWindow();
        window.Open(new WindowSettings { Width = sizes[0].Width, Height = sizes[0].Height, Mute = true });
        if (!window.IsOpen)
        {
            throw new InvalidOperationException("no window could be opened: run under xvfb-run");
        }

        var stats = new DrawStats();
        var renderer = new SceneRenderer(stats);
        var ui = new UiRenderer();
        var recorder = new DrawRecorder();
        BareRaylibLoop? bare = null;
        var results = new List<WindowFigures>();
        try
        {
            renderer.Load();
            ui.Load();
            bare = new BareRaylibLoop(renderer.Shaders);
            host.Scenes.LoadNow(sceneName);
            for (int i = 0; i < WarmUpFrames; i++)
            {
                GameFrame(host, window, renderer, ui, stats);
            }

            foreach ((int width, int height) in sizes)
            {
                Resize(host, window, renderer, ui, stats, width, height);
                var ours = new FrameSamples(blocks * BlockFrames);
                var replay = new FrameSamples(blocks * BlockFrames);
                var empty = new FrameSamples(blocks * BlockFrames);
                for (int b = 0; b < blocks; b++)
                {
                    recorder.Clear();
                    renderer.Observer = recorder;
                    TimeSpan cpu = Cpu();
                    for (int i = 0; i < BlockFrames; i++)
                    {
                        long flushes = BatchFlushes.Count;
                        (double frameMs, double logicMs) = GameFrame(host, window, renderer, ui, stats);
                        // The swap at the end of the frame flushes too.
                        ours.Add(frameMs, logicMs, stats.DrawCalls, stats.Triangles, (int)(BatchFlushes.Count - flushes) + 1);
                    }

                    ours.AddCpu(Cpu() - cpu);
                    renderer.Observer = null;
                    cpu = Cpu();
                    ReadOnlySpan<RecordedFrame> frames = recorder.Frames;
                    for (int i = 0; i < frames.Length; i++)
                    {
                        long flushes = BatchFlushes.Count;
                        long t0 = Stopwatch.GetTimestamp();
                        bare.DrawFrame(frames[i], recorder.Draws);
                        replay.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds, 0, frames[i].End - frames[i].FirstDraw, 0,
                            (int)(BatchFlushes.Count - flushes) + BareRaylibLoop.OwnFlushes);
                    }

                    replay.AddCpu(Cpu() - cpu);
                    cpu = Cpu();

                    // The floor: a cleared window shown, nothing drawn.
                    for (int i = 0; i < frames.Length; i++)
                    {
                        long t0 = Stopwatch.GetTimestamp();
                        BeginDrawing();
                        ClearBackground(frames[i].Clear);
                        EndDrawing();
                        empty.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds, 0, 0, 0, 1);
                    }

                    empty.AddCpu(Cpu() - cpu);
                }

                results.Add(ours.Figures("game", width, height));
                results.Add(replay.Figures("bare raylib", width, height));
                results.Add(empty.Figures("clear+swap", width, height));
            }
        }
        finally
        {
            bare?.Unload();
            ui.Unload();
            renderer.Unload();
            window.Close();
        }

        return results;
    }

    /// <summary>One pass of the game's window loop, without the wait: logic, world, screen UI, swap.</summary>
    private static (double FrameMs, double LogicMs) GameFrame(GameHost host, GameWindow window, SceneRenderer renderer, UiRenderer ui, DrawStats stats)
    {
        long t0 = Stopwatch.GetTimestamp();
        host.Step();
        long t1 = Stopwatch.GetTimestamp();
        BeginDrawing();
        renderer.Draw(host.Scenes.Active, window.Width, window.Height);
        ui.Draw(host.Scenes.Active, window.Width, window.Height);
        EndDrawing();
        long t2 = Stopwatch.GetTimestamp();
        return ((t2 - t0) * 1000.0 / Stopwatch.Frequency, (t1 - t0) * 1000.0 / Stopwatch.Frequency);
    }

    private static TimeSpan Cpu()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    private static void Resize(GameHost host, GameWindow window, SceneRenderer renderer, UiRenderer ui, DrawStats stats, int width, int height)
    {
        SetWindowSize(width, height);
        host.Input.SetScreenSize(width, height);
        // The window system takes a few frames to hand over the new size.
        for (int i = 0; i < 60; i++)
        {
            GameFrame(host, window, renderer, ui, stats);
        }
    }
}
