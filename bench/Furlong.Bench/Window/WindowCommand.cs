namespace Furlong.Bench.Window;

/// <summary><c>window [SCENE] [FRAMES]</c>: a race drawn at 1280×720 and 1920×1080, the game's loop beside the bare raylib replay.</summary>
internal static class WindowCommand
{
    public const double P99BudgetMs = 1000.0 / 60.0;

    /// <summary>Our frame over the bare loop's, at the median and at the 99th percentile.</summary>
    public const double OverBareBudget = 1.15;

    public const double PeakMemoryBudgetMb = 200;

    public static int Run(string sceneName, int framesPerSize)
    {
        (int, int)[] sizes = [(1280, 720), (1920, 1080)];
        List<WindowFigures> results = WindowBenchmark.Run(sceneName, framesPerSize, sizes);
        Console.WriteLine($"{sceneName} in a window, {framesPerSize} frames a size in blocks of {WindowBenchmark.BlockFrames}, unpaced; renderer: {Raylib_cs.Rlgl.GetVersion()}.");
        Console.WriteLine(WindowFigures.Header);
        foreach (WindowFigures r in results)
        {
            Console.WriteLine(r);
        }

        bool ok = true;
        for (int i = 0; i + 2 < results.Count; i += 3)
        {
            WindowFigures game = results[i];
            WindowFigures bare = results[i + 1];
            double over = game.P50Ms / bare.P50Ms;
            Console.WriteLine($"{game.Width}x{game.Height}: the game's frame is {over:0.00}x the bare loop's (p50), {game.P99Ms / bare.P99Ms:0.00}x (p99).");
            ok &= over <= OverBareBudget && game.P99Ms / bare.P99Ms <= OverBareBudget && game.P99Ms <= P99BudgetMs;
        }

        // The bench holds a bare loop's meshes beside the game's, so this is above the game's own
        // peak (measured around the executable with /usr/bin/time -v): a ceiling, not the figure.
        double peakMb = System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;
        Console.WriteLine($"Peak working set of this run: {Environment.WorkingSet / 1048576.0:0} MB now, {peakMb:0} MB at most (budget for the game alone: {PeakMemoryBudgetMb:0} MB).");
        Console.WriteLine(ok
            ? $"Within budget: at each size the game's frame at most {OverBareBudget:0.00}x the bare loop's at the median and the 99th percentile, and its 99th percentile at most {P99BudgetMs:0.0} ms."
            : $"Over budget: see the lines above (at most {OverBareBudget:0.00}x the bare loop's at the median and the 99th percentile, 99th percentile at most {P99BudgetMs:0.0} ms, at each size).");
        return ok ? 0 : 1;
    }
}
