using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Furlong.Bench.Window;

/// <summary>
/// <c>outside [SCENE] [FRAMES] [ROUNDS]</c>: the game's executable and the outside bare loop
/// (bench/Furlong.BareLoop, raylib alone), each in a process of its own, taking turns at
/// 1280×720 and 1920×1080 under the same virtual screen (run it under xvfb-run). The game races
/// with the autopilot at Low and at full resolution; the bare loop is sized from the game's own <c>Window:</c> line of
/// the same round (its draws and triangles a frame) and draws the race UI's lines of text. Both
/// are paced at 60 a second and report each frame's work; the processor time a frame of each is
/// read from outside, from /proc.
/// </summary>
internal static partial class OutsideCommand
{
    /// <summary>
    /// Lines of screen text a Level5 race frame draws, as the window bench's <c>texts</c> column
    /// counts them (each one call in the bare loop; the game draws its outline around each too).
    /// </summary>
    public const int RaceTexts = 14;

    public static int Run(string scene, int frames, int rounds)
    {
        (string game, string bare)? programs = Programs();
        if (programs is not { } p)
        {
            return 1;
        }

        Console.WriteLine($"{scene} and the bare loop, {frames} frames a run, {rounds} rounds a size, taking turns; the game's figures from its Window: line.");
        Console.WriteLine($"{"size",-10} {"round",5} {"load",5} {"game p50",8} {"p99",6} {"bare p50",8} {"p99",6} {"p50 x",6} {"p99 x",6} {"draws",6} {"triangles",9} {"view",5} {"game cpu",8} {"bare cpu",8} {"cpu x",6}");
        bool ok = true;
        foreach ((int width, int height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1920, 1080)])
        {
            var over50 = new List<double>();
            var over99 = new List<double>();
            var overCpu = new List<double>();
            for (int round = 1; round <= rounds; round++)
            {
                string load = LoadAverage();
                (string gameOut, double gameCpu) = RunProgram(p.game, "--scene", scene, "--frames", Invariant(frames), "--seed", "7", "--autopilot", "--mute", "--quality", "low",
                    "--size", $"{width}x{height}", "--data-dir", Directory.CreateTempSubdirectory("furlong-outside").FullName);
                Match w = GameWindowLine().Match(gameOut);
                Match view = SmallestView().Match(gameOut);
                if (!w.Success)
                {
                    Console.Error.WriteLine($"the game printed no Window: line:\n{gameOut}");
                    return 1;
                }

                double gameP50 = Number(w, "p50"), gameP99 = Number(w, "p99");
                int draws = (int)Math.Round(Number(w, "draws")), triangles = (int)Math.Round(Number(w, "triangles"));
                (string bareOut, double bareCpu) = RunProgram(p.bare, "--size", $"{width}x{height}", "--frames", Invariant(Math.Max(60, frames - 120)),
                    "--draws", Invariant(draws), "--triangles", Invariant(triangles), "--texts", Invariant(RaceTexts));
                Match b = BareLine().Match(bareOut);
                if (!b.Success)
                {
                    Console.Error.WriteLine($"the bare loop printed no figures:\n{bareOut}");
                    return 1;
                }

                double bareP50 = Number(b, "p50"), bareP99 = Number(b, "p99");
                over50.Add(gameP50 / bareP50);
                over99.Add(gameP99 / bareP99);
                overCpu.Add(gameCpu / bareCpu);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{$"{width}x{height}",-10} {round,5} {load,5} {gameP50,8:0.00} {gameP99,6:0.00} {bareP50,8:0.00} {bareP99,6:0.00} {gameP50 / bareP50,6:0.00} {gameP99 / bareP99,6:0.00} {draws,6} {Number(b, "triangles"),9:0} {(view.Success ? view.Groups[1].Value + "%" : "?"),5} {gameCpu,8:0.00} {bareCpu,8:0.00} {gameCpu / bareCpu,6:0.00}"));
            }

            double m50 = Median(over50), m99 = Median(over99);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{width}x{height}: over {rounds} rounds the game's frame is {m50:0.00}x the bare loop's at the median (p50) and {m99:0.00}x at p99, {Median(overCpu):0.00}x in processor time (the median round)."));
            ok &= m50 <= WindowCommand.OverBareBudget && m99 <= WindowCommand.OverBareBudget;
        }

        Console.WriteLine(ok
            ? $"Within budget: at each size at most {WindowCommand.OverBareBudget:0.00}x the bare loop's at p50 and p99."
            : $"Over budget: at most {WindowCommand.OverBareBudget:0.00}x the bare loop's at p50 and p99 is asked, at each size.");
        return ok ? 0 : 1;
    }

    /// <summary>The game's executable and the bare loop's, built beside this bench in the same configuration.</summary>
    private static (string Game, string Bare)? Programs()
    {
        // bench/Furlong.Bench/bin/CONFIG/TFM/
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string tfm = here.Name;
        string config = here.Parent!.Name;
        DirectoryInfo? root = here;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Furlong.sln")))
        {
            root = root.Parent;
        }

        if (root is null)
        {
            Console.Error.WriteLine("outside: run the bench from its build folder in the repository (Furlong.sln not found above it)");
            return null;
        }

        string game = Path.Combine(root.FullName, "src", "Furlong", "bin", config, tfm, "Furlong.dll");
        string bare = Path.Combine(root.FullName, "bench", "Furlong.BareLoop", "bin", config, tfm, "Furlong.BareLoop.dll");
        foreach (string program in (ReadOnlySpan<string>)[game, bare])
        {
            if (!File.Exists(program))
            {
                Console.Error.WriteLine($"outside: {program} is not built (dotnet build -c {config} bench/Furlong.Bench)");
                return null;
            }
        }

        return (game, bare);
    }

    /// <summary>
    /// Runs a program to its end; with its output, the processor time (all its threads, the
    /// software renderer's too) it spent each 1/60 s of its steady part: from
    /// <see cref="SteadyAfter"/> after its start (past the game's start-up) to its last sample.
    /// Both programs are paced at 60 frames a second, so this is a frame's processor time while
    /// they keep up; it holds up under a load at which wall-clock frame times do not.
    /// </summary>
    private static (string Output, double CpuMsAFrame) RunProgram(string dll, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The game's view held at the window's size, as the bare loop draws every pixel of it.
        start.Environment[Furlong.Window.WindowSettings.FullResolutionVariable] = "1";
        start.ArgumentList.Add(dll);
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        using Process process = Process.Start(start)!;
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        long started = Stopwatch.GetTimestamp();
        (double Seconds, double CpuMs)? first = null, last = null;
        while (!process.WaitForExit(SampleEveryMs))
        {
            double seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            if (seconds >= SteadyAfter.TotalSeconds && ProcessorMs(process.Id) is { } cpu)
            {
                first ??= (seconds, cpu);
                last = (seconds, cpu);
            }
        }

        double perFrame = first is { } a0 && last is { } a1 && a1.Seconds > a0.Seconds ? (a1.CpuMs - a0.CpuMs) / (a1.Seconds - a0.Seconds) / 60.0 : double.NaN;
        return (stdout.Result + stderr.Result, perFrame);
    }

    private const int SampleEveryMs = 200;

    private static readonly TimeSpan SteadyAfter = TimeSpan.FromSeconds(4);

    /// <summary>User and system time of a running process so far, from /proc (clock ticks of 10 ms), or null once it is gone.</summary>
    private static double? ProcessorMs(int pid)
    {
        try
        {
            string stat = File.ReadAllText($"/proc/{pid}/stat");
            // The fields after the command's name, which is in brackets and may hold spaces: utime and stime are the 12th and 13th.
            string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) * 10.0;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static string LoadAverage()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        catch (IOException)
        {
            return "?";
        }
    }

    private static double Number(Match m, string group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    private static string Invariant(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static double Median(List<double> values)
    {
        values.Sort();
        return values.Count % 2 == 1 ? values[values.Count / 2] : (values[(values.Count / 2) - 1] + values[values.Count / 2]) / 2;
    }

    [GeneratedRegex(@"Window: .*?frame p50 (?<p50>[0-9.]+) ms, p99 (?<p99>[0-9.]+) ms;.*?per drawn frame (?<draws>[0-9.]+) draw calls, (?<triangles>[0-9.]+) triangles")]
    private static partial Regex GameWindowLine();

    [GeneratedRegex(@"Graphics: .*?, (\d+) % at its smallest")]
    private static partial Regex SmallestView();

    [GeneratedRegex(@"Bare loop: .*?frame p50 (?<p50>[0-9.]+) ms, p99 (?<p99>[0-9.]+) ms;.*?per drawn frame (?<draws>\d+) draw calls, (?<triangles>\d+) triangles.*?processor time (?<cpu>[0-9.]+) ms")]
    private static partial Regex BareLine();
}
