/*
 * Checks that a save is all or nothing by killing a separate writer process again and again. Eight
 * workers run in parallel, each with its own folder, generator and history. RunAndKill starts the
 * child at a given round and returns the last round it reported. RunWorker then opens the folder,
 * compares the contents with two models built by Model, one for the reported rounds and one
 * including the next, and records which matched. That outcome extends the applied list, on which
 * the models for the following kill are built.
 */
using System.Diagnostics;
using Furlong.Engine.Randomness;
using Furlong.Engine.Storage;
using Furlong.StoreChild;

namespace Furlong.Reliability.Tests.Storage;

/// <summary>
/// A real process writes and saves the store in a loop and is killed (SIGKILL) at seeded
/// random moments. After every kill the store must load, and hold exactly what the last
/// completed save wrote or what the save in flight was writing; nothing is ever unreadable.
/// </summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class KilledWriterTests
{
    /// <summary>
    /// Together with the next constant this gives 8 * 125 = 1000 kills.
    /// </summary>
    private const int Workers = 8;
    private const int KillsPerWorker = 125;

    [Fact]
    public void A_thousand_kills_leave_the_last_completed_save_or_the_one_in_flight()
    {
        var results = new WorkerResult[Workers];
        Parallel.For(0, Workers, new ParallelOptions { MaxDegreeOfParallelism = Workers }, w => results[w] = RunWorker(w));

        int kills = results.Sum(r => r.Kills);
        Assert.Equal(Workers * KillsPerWorker, kills);
        Assert.All(results, r => Assert.True(r.Failure is null, r.Failure));

        // The moments must really fall on both sides of a save, or the test proves little.
        Assert.True(results.Sum(r => r.InFlightWins) > 0, "no kill landed after a save's rename but before it was reported");
        Assert.True(results.Sum(r => r.CompletedWins) > 0, "no kill left the last reported save");
    }

    private static WorkerResult RunWorker(int worker)
    {
        string dir = Path.Combine(Path.GetTempPath(), "furlong-kill", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // The seed fixes how many saves to wait for and how long to spin; the exact instant of the
        // kill still depends on the machine's timing.
        var random = new Pcg32((ulong)(9173 + worker));
        var result = new WorkerResult();
        // Rounds whose effects are on disk, in order, across all earlier kills. It can have gaps,
        // because a round lost to a kill is never written again.
        var applied = new List<int>();
        int nextRound = 1;
        try
        {
            for (int kill = 0; kill < KillsPerWorker; kill++)
            {
                int start = nextRound;
                int lastReported = RunAndKill(dir, start, random);
                // The child reports a round only after saving it, so at most one round can be
                // ahead of the reports. With start 10 and reports up to 12 it is 13; with no
                // report lastReported is 9 and it is 10.
                int inFlight = lastReported < start ? start : lastReported + 1;
                var store = new PreferenceStore(dir, line => result.Log.Add(line));
                if (result.Log.Count > 0)
                {
                    result.Failure = $"kill {kill}: the store complained on load: {string.Join(" | ", result.Log)}";
                    return result;
                }

                SortedDictionary<string, object> actual = Snapshot(store);
                // With no report the range is empty, and this model is simply what the previous
                // kill left behind.
                SortedDictionary<string, object> completed = Model(applied, start, lastReported);
                SortedDictionary<string, object> flying = Model(applied, start, inFlight);
                // The two models cannot be confused: ROUND holds the in-flight number in one and a
                // smaller number, or nothing, in the other.
                if (SameContents(actual, completed))
                {
                    result.CompletedWins++;
                    AddRounds(applied, start, lastReported);
                }
                else if (SameContents(actual, flying))
                {
                    result.InFlightWins++;
                    AddRounds(applied, start, inFlight);
                }
                else
                {
                    result.Failure = $"kill {kill} (rounds {start}..{lastReported} reported): store holds ROUND={actual.GetValueOrDefault("ROUND")}";
                    return result;
                }

                if (Directory.GetFiles(dir, "prefs.json.corrupt-*").Length > 0)
                {
                    result.Failure = $"kill {kill}: a file was kept aside as corrupt";
                    return result;
                }

                // Moves past the in-flight round even if it was lost, so a round number is never
                // reused and a ROUND value identifies one save. If 12 was reported and 13 was in
                // flight, the next child starts at 14 either way.
                nextRound = inFlight + 1;
                result.Kills++;
            }

            return result;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>Starts the writer, lets it run for a seeded moment, kills it; returns the last round it reported saved.</summary>
    private static int RunAndKill(string dir, int start, Pcg32 random)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // SaveRounds is compiled into the child's own assembly, so its location is the program
        // that dotnet must run.
        info.ArgumentList.Add(typeof(SaveRounds).Assembly.Location);
        info.ArgumentList.Add(dir);
        info.ArgumentList.Add(start.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using Process child = Process.Start(info)!;
        // One below start means that nothing has been reported yet.
        int lastReported = start - 1;
        int savesToWait = (int)random.NextBounded(6);
        var output = child.StandardOutput;
        // Blocks until the first save is reported, so process start-up does not use up the random
        // delay. Null means the child ended without a report.
        string? line = output.ReadLine();
        if (line is not null)
        {
            lastReported = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
        }

        // Waits for 0 to 5 further saves, varying how much history each child adds before it dies.
        for (int i = 0; i < savesToWait && line is not null; i++)
        {
            line = output.ReadLine();
            if (line is not null)
            {
                lastReported = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        // Spin a seeded number of iterations so the kill lands anywhere inside a save.
        long spin = random.NextBounded(400_000);
        for (long i = 0; i < spin; i++)
        {
            Thread.SpinWait(1);
        }

        child.Kill(entireProcessTree: true);
        // The writer must be gone before the caller opens the folder, and its exit closes the pipe
        // so that reading the rest can end.
        child.WaitForExit();

        // Lines already written before the kill still count as completed saves.
        string rest = output.ReadToEnd();
        foreach (string more in rest.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            lastReported = int.Parse(more, System.Globalization.CultureInfo.InvariantCulture);
        }

        return lastReported;
    }

    /// <summary>
    /// Replays the whole history through a store with no folder, using the same Apply as the child.
    /// The full history matters because a round touches only one of 40 slots: round 45 sets SLOT_5
    /// to 315 over the 35 from round 5, but if round 45 was lost, 35 must still be there.
    /// </summary>
    private static SortedDictionary<string, object> Model(List<int> applied, int start, int through)
    {
        var model = new SortedDictionary<string, object>(StringComparer.Ordinal);
        var store = new PreferenceStore(null, _ => { });
        foreach (int round in applied)
        {
            SaveRounds.Apply(store, round);
        }

        for (int round = start; round <= through; round++)
        {
            SaveRounds.Apply(store, round);
        }

        foreach (KeyValuePair<string, object> pair in store.Snapshot())
        {
            model[pair.Key] = pair.Value;
        }

        return model;
    }

    private static void AddRounds(List<int> applied, int start, int through)
    {
        for (int round = start; round <= through; round++)
        {
            applied.Add(round);
        }
    }

    /// <summary>
    /// Copies into the same ordinal-sorted form that Model returns, so that the two can be compared
    /// directly.
    /// </summary>
    private static SortedDictionary<string, object> Snapshot(PreferenceStore store)
    {
        var snapshot = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (KeyValuePair<string, object> pair in store.Snapshot())
        {
            snapshot[pair.Key] = pair.Value;
        }

        return snapshot;
    }

    /// <summary>
    /// Equal counts plus every pair of one found in the other proves equality without a second
    /// pass. Equals on boxed values also compares types, so the integer 7 does not match the text
    /// "7".
    /// </summary>
    private static bool SameContents(SortedDictionary<string, object> a, SortedDictionary<string, object> b) =>
        a.Count == b.Count && a.All(pair => b.TryGetValue(pair.Key, out object? other) && Equals(pair.Value, other));

    /// <summary>
    /// One worker's tally. Log receives what the store says while loading, and a single line there
    /// is treated as a failure.
    /// </summary>
    private sealed class WorkerResult
    {
        public int Kills;
        public int CompletedWins;
        public int InFlightWins;
        public string? Failure;
        public List<string> Log { get; } = new();
    }
}
