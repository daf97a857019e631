using System.Diagnostics;
using Furlong.Bench.Races;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.Settings;
using Furlong.Input;
using Furlong.Rendering;
using Furlong.Window;
using static Raylib_cs.Raylib;

namespace Furlong.Bench.Window;

/// <summary>
/// A race drawn in a real window (under xvfb-run on a machine without a display, so on the
/// software renderer), at each size in turn: the game's own window loop, pass by pass as the
/// game runs it (keys polled, settings applied, a logic frame, the world, the screen effects,
/// the screen UI, the swap, the input told, the sound moved on), recorded by
/// <see cref="DrawRecorder"/>, and the bare raylib replay of the very same draws, alternating in
/// blocks so that a busy moment of the machine falls on both alike. Passes are not paced: each
/// figure is the work of a frame, not the wait for 1/60 s. The dynamic resolution is held at the
/// window's size and the quality at Low, as the bare replay draws at them.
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
        using WindowRunner runner = OpenRunner(host, sizes[0], out RaylibInputSource input);
        SceneRenderer renderer = runner.Renderer;
        DrawStats stats = runner.DrawStats;
        var recorder = new DrawRecorder();
        var textRecorder = new TextRecorder();
        BareRaylibLoop? bare = null;
        var results = new List<WindowFigures>();
        try
        {
            bare = new BareRaylibLoop(renderer.Shaders, renderer.Sky);
            host.Scenes.LoadNow(sceneName);
            for (int i = 0; i < WarmUpFrames; i++)
            {
                GameFrame(host, runner, input);
            }

            foreach ((int width, int height) in sizes)
            {
                Resize(host, runner, input, width, height);
                var ours = new FrameSamples(blocks * BlockFrames);
                var replay = new FrameSamples(blocks * BlockFrames);
                var empty = new FrameSamples(blocks * BlockFrames);
                for (int b = 0; b < blocks; b++)
                {
                    recorder.Clear();
                    textRecorder.Clear();
                    renderer.Observer = recorder;
                    runner.Ui.TextObserver = textRecorder;
                    TimeSpan cpu = Cpu();
                    for (int i = 0; i < BlockFrames; i++)
                    {
                        long flushes = BatchFlushes.Count;
                        textRecorder.BeginFrame();
                        (double frameMs, double logicMs) = GameFrame(host, runner, input);
                        // The swap at the end of the frame flushes too.
                        ours.Add(frameMs, logicMs, stats.DrawCalls, stats.Triangles, (int)(BatchFlushes.Count - flushes) + 1, textRecorder.Frame(i).Length);
                    }

                    ours.AddCpu(Cpu() - cpu);
                    renderer.Observer = null;
                    runner.Ui.TextObserver = null;
                    cpu = Cpu();
                    ReadOnlySpan<RecordedFrame> frames = recorder.Frames;
                    for (int i = 0; i < frames.Length; i++)
                    {
                        long flushes = BatchFlushes.Count;
                        long t0 = Stopwatch.GetTimestamp();
                        bare.DrawFrame(frames[i], recorder.Draws, recorder.Corners, textRecorder.Frame(i), textRecorder.Bytes);
                        replay.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds, 0, frames[i].End - frames[i].FirstDraw, 0,
                            (int)(BatchFlushes.Count - flushes) + BareRaylibLoop.OwnFlushes, textRecorder.Frame(i).Length);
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
            host.InputSources.Remove(input);
        }

        return results;
    }

    /// <summary>
    /// The game's window runner at the first size, open, the dynamic resolution held at the
    /// window's size and the window's input first among the host's sources. At Low: the bare
    /// replay draws straight to the window, with neither the smoothing pass nor shadows, and left
    /// to Auto a quiet machine would pick Medium for the game's loop alone.
    /// </summary>
    internal static WindowRunner OpenRunner(GameHost host, (int Width, int Height) size, out RaylibInputSource input)
    {
        var runner = new WindowRunner(new WindowSettings { Width = size.Width, Height = size.Height, Mute = true, Quality = GraphicsQuality.Low });
        if (!runner.Prepare(Console.Error))
        {
            runner.Dispose();
            throw new InvalidOperationException("no window could be opened: run under xvfb-run");
        }

        runner.Resolution.Enabled = false;
        GestureSynthesizer gestures = host.InputSources.OfType<GestureSynthesizer>().First();
        input = runner.InputFor(host, gestures);
        host.InputSources.Insert(0, input);
        return runner;
    }

    /// <summary>One pass of the game's window loop with one logic frame, without the wait.</summary>
    internal static (double FrameMs, double LogicMs) GameFrame(GameHost host, WindowRunner runner, RaylibInputSource input)
    {
        long t0 = Stopwatch.GetTimestamp();
        runner.BeginPass(host);
        long logic = Stopwatch.GetTimestamp();
        host.Step();
        long logicEnd = Stopwatch.GetTimestamp();
        runner.EndPass(host, input, t0);
        long t2 = Stopwatch.GetTimestamp();
        return ((t2 - t0) * 1000.0 / Stopwatch.Frequency, (logicEnd - logic) * 1000.0 / Stopwatch.Frequency);
    }

    internal static TimeSpan Cpu()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    internal static void Resize(GameHost host, WindowRunner runner, RaylibInputSource input, int width, int height)
    {
        SetWindowSize(width, height);
        host.Input.SetScreenSize(width, height);
        // The window system takes a few frames to hand over the new size.
        for (int i = 0; i < 60; i++)
        {
            GameFrame(host, runner, input);
        }
    }
}
