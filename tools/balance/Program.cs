/*
 * Turns the command line into a list of jobs, runs each job once per seed in parallel, and gathers
 * the outcomes into one TrialRow per job. Results go into a grid by job and seed, so the table's
 * order does not depend on which race ends first. Printing and file writing start only after the
 * last race. The exit code is 2 for a command line that cannot be parsed and 0 at the end.
 */
using System.Diagnostics;
using Furlong.Balance;
using Furlong.Game.Autopilot;
using Furlong.Game.Autopilot.Trials;
using Furlong.Game.Common;

// Runs every race scene for a number of seeds with the autopilot, the novice and the two baselines, one
// program per race, races side by side, and prints the table (and writes it with --write).
BalanceOptions options;
try
{
    options = BalanceOptions.Parse(args);
}
catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
{
    // The format and overflow cases come from ulong.Parse on --first-seed; the other bad values
    // arrive as ArgumentException.
    Console.Error.WriteLine($"balance: {e.Message}");
    Console.Error.WriteLine(BalanceOptions.Usage);
    return 2;
}

IReadOnlyList<string> scenes = options.Scenes.Count > 0 ? options.Scenes : RaceScenes.Present();
var jobs = new List<(string Label, string Scene, PilotStyle Style, bool FirstRace)>();
foreach (string scene in scenes)
{
    if (scene == SceneNames.Level1)
    {
        // A label of its own keeps these races out of the normal Level1 rows, though the scene is
        // the same.
        jobs.Add(("Level1, the guided first race", scene, PilotStyle.Full, true));
        if (!options.AutopilotOnly)
        {
            jobs.Add(("Level1, the guided first race", scene, PilotStyle.Novice, true));
        }
    }

    // Jobs of one label are added together because BalanceTable starts a new section whenever the
    // label changes.
    jobs.Add((scene, scene, PilotStyle.Full, false));
    if (!options.AutopilotOnly)
    {
        jobs.Add((scene, scene, PilotStyle.Novice, false));
        jobs.Add((scene, scene, PilotStyle.Idle, false));
        jobs.Add((scene, scene, PilotStyle.HurdlesOnly, false));
    }
}

var clock = Stopwatch.StartNew();
var outcomes = new TrialOutcome[jobs.Count, options.Seeds];
var work = new List<(int Job, int Seed)>();
for (int j = 0; j < jobs.Count; j++)
{
    for (int s = 0; s < options.Seeds; s++)
    {
        work.Add((j, s));
    }
}

Parallel.ForEach(work, new ParallelOptions { MaxDegreeOfParallelism = options.Threads }, item =>
{
    var job = jobs[item.Job];
    // Each iteration writes its own cell, so no lock is needed. The seed depends only on the
    // index, so every pilot meets the same seeds.
    outcomes[item.Job, item.Seed] = RaceTrial.Run(job.Scene, job.Style, options.FirstSeed + (ulong)item.Seed, job.FirstRace);
});

var rows = new List<TrialRow>();
for (int j = 0; j < jobs.Count; j++)
{
    var list = new List<TrialOutcome>();
    for (int s = 0; s < options.Seeds; s++)
    {
        list.Add(outcomes[j, s]);
    }

    rows.Add(new TrialRow(jobs[j].Label, jobs[j].Style, list));
}

string markdown = BalanceTable.Markdown(rows, options, clock.Elapsed);
Console.Write(markdown);
int errors = rows.Sum(r => r.ErrorLines);
if (errors > 0)
{
    // Sent to standard error so that the table on standard output stays plain markdown.
    Console.Error.WriteLine($"balance: the races logged {errors} error lines.");
}

if (options.MarkdownFile is { } file)
{
    File.WriteAllText(file, markdown);
}

if (options.MedalsFile is { } medalsFile)
{
    File.WriteAllText(medalsFile, MedalCut.SourceFile(MedalCut.Of(rows), options));
}

return 0;
