/*
 * Rides whole recorded races on the first level and compares what they leave behind. RideLevel1
 * runs one race in a given data folder and gathers its replay, record note, preferences, random
 * state and ghost track into a Ride. The data folder carries the best run from one ride to the
 * next, so the order of rides in a folder matters. One test follows a best being replaced and then
 * ridden as the ghost; the other shows that the ghost changes nothing in the race.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Randomness;
using Furlong.Game.Common;
using Furlong.Game.Ghost;
using Furlong.Game.Records;
using Furlong.Game.Replays;

namespace Furlong.Game.Tests.Replays;

/// <summary>The best run: a faster ride replaces it, and its ghost rides along without touching the race.</summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class GhostAndBestTests : IDisposable
{
    /// <summary>
    /// The first test needs FastSeed to beat the guided ride on SlowSeed and asserts that itself,
    /// so a change to race behaviour may call for other seeds.
    /// </summary>
    private const ulong SlowSeed = 24;
    private const ulong FastSeed = 20;

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_faster_ride_replaces_the_best_and_the_ghost_rides_it_next_time()
    {
        // The guided first race, its hints waiting for their gestures, is the slower ride.
        Ride ride1 = RideLevel1(_data.Path, SlowSeed, firstRace: true);
        Ride ride2 = RideLevel1(_data.Path, FastSeed);
        Assert.True(ride2.Replay.Result.Seconds < ride1.Replay.Result.Seconds, $"the second ride took {ride2.Replay.Result.Seconds} s, the guided first one {ride1.Replay.Result.Seconds} s");

        RaceRecord record = new RecordBook(_data.Path, static _ => { }).Get(SceneNames.Level1);
        Assert.Equal((2, 2), (record.Races, record.Wins));
        Assert.Equal(Path.GetFileName(ride2.File), record.BestReplay);
        // The book stores race time at millisecond precision, so the replay's time goes through
        // the same conversion before the comparison.
        Assert.Equal(RecordNote.Milliseconds(RaceClock.RaceSeconds(ride2.Replay.Result.Seconds)) / 1000.0, record.BestSeconds!.Value, 6);
        Assert.True(ride2.Note!.Value.IsNewBest);
        Assert.True(ride1.Note!.Value.IsNewBest);

        Ride ride3 = RideLevel1(_data.Path, SlowSeed);
        Assert.False(ride3.Note!.Value.IsNewBest);
        // The third ride's ghost must be the track recorded in the second, the best at that
        // moment.
        Assert.Equal(ride2.Replay.Ghost, ride3.GhostTrack);
    }

    [Fact]
    public void A_race_with_the_ghost_and_one_without_end_identically_in_every_key()
    {
        // Leaves a best run in the folder, without which neither copy would have a ghost to ride.
        RideLevel1(_data.Path, SlowSeed);
        using var withGhost = new TempFolder();
        using var without = new TempFolder();
        // Each ride writes to its folder, so both start from their own copy of the same state.
        CopyFolder(_data.Path, withGhost.Path);
        CopyFolder(_data.Path, without.Path);

        Ride on = RideLevel1(withGhost.Path, FastSeed, ghost: true);
        Ride off = RideLevel1(without.Path, FastSeed, ghost: false);

        Assert.NotNull(on.GhostTrack);
        Assert.Null(off.GhostTrack);
        Assert.Equal(off.Store, on.Store);
        Assert.Equal(off.Replay.Result, on.Replay.Result);
        Assert.Equal(off.Replay.Ghost, on.Replay.Ghost);
        Assert.Equal(off.Replay.Input, on.Replay.Input);
        // An equal random state shows that the ghost took no draws from the race's generator.
        Assert.Equal(off.RandomAfter, on.RandomAfter);
    }

    private sealed record Ride(string File, Replay Replay, RecordNote? Note, IReadOnlyList<KeyValuePair<string, object>> Store, RandomState RandomAfter, float[]? GhostTrack);

    private static Ride RideLevel1(string data, ulong seed, bool ghost = true, bool firstRace = false)
    {
        using RecordedRace race = RecordedRace.Start(data, seed, host => host.Settings.Ghost = ghost, firstRace: firstRace);
        race.Ride(SceneNames.Level1);
        // Everything is gathered before the race is disposed at the end of the method, while its
        // host and scene still exist.
        string file = PlayerRecords.LastReplay ?? throw new InvalidOperationException($"seed {seed}: no replay");
        // Null when no ghost rides, which leaves GhostTrack null as well.
        GhostRider? rider = GameObject.FindObjectOfType<GhostRider>();
        return new Ride(file, ReplayFolder.Load(file), PlayerRecords.LastNote, [.. race.Host.Prefs.Snapshot()], race.Host.Random.State, rider?.Track);
    }

    private static void CopyFolder(string from, string to)
    {
        // Directories come first because File.Copy does not create them. It also throws if the
        // target file exists, so the destination should be empty.
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        }

        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
        }
    }
}
