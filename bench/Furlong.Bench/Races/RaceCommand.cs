using System.Runtime;

namespace Furlong.Bench.Races;

/// <summary>
/// <c>races [FRAMES] [SCENE...]</c>: the whole-race table, and whether the budgets hold: logic
/// at most 16.7 µs a frame (median; 1,000 times real time) in every race, the largest one
/// included, and no full collection during one. The bytes are
/// those of every frame measured, lap placements and replaced hurdles included (see the "alloc
/// fr." and "max B" columns); that steady riding allocates nothing is checked by the tests.
/// </summary>
internal static class RaceCommand
{
    public const double MedianBudgetMs = 1.0 / 60.0;

    private const int ProcessWarmUpFrames = 1800;

    public static int Run(int frames, IReadOnlyList<string> scenes)
    {
        if (scenes.Count == 0)
        {
            scenes = RaceScenes.Available();
        }

        // The first scene played in a process runs partly on code the JIT has not optimised yet;
        // a player meets the races after the menu has warmed the process up. Play each scene a
        // while first, so the rows compare the scenes and not the JIT's progress.
        foreach (string scene in scenes)
        {
            RaceBenchmark.Run(scene, ProcessWarmUpFrames);
        }

        Console.WriteLine($"Whole scenes headless: {frames} frames after {RaceBenchmark.WarmUpFrames} warm-up frames, scripted rider, seed 1, each scene played for {ProcessWarmUpFrames} frames beforehand ({(GCSettings.IsServerGC ? "server" : "workstation")} GC).");
        Console.WriteLine(RaceFigures.Header);
        bool withinBudget = true;
        foreach (string scene in scenes)
        {
            RaceFigures figures = RaceBenchmark.Run(scene, frames);
            Console.WriteLine(figures);
            withinBudget &= figures.MedianMs <= MedianBudgetMs && figures.Gen2 == 0;
        }

        Console.WriteLine(withinBudget
            ? "Within budget: median at most 16.7 µs and no gen-2 collection in every scene."
            : "Over budget: see the rows above (median at most 16.7 µs, no gen-2 collection).");
        return withinBudget ? 0 : 1;
    }
}
