/*
 * Rides a whole race with the autopilot from a fixed seed, then loads the replay file it left and
 * plays it in a separate player. The recording host is disposed before the playback starts, so the
 * replay has to carry what the race needs. The verdict must match the recorded result exactly.
 */
using Furlong.Game.Common;
using Furlong.Game.Records;
using Furlong.Game.Replays;

namespace Furlong.Game.Tests.Replays;

/// <summary>A race the autopilot rode, recorded, and played back in a program of its own.</summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class ReplayPlaybackTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_won_race_is_recorded_and_its_replay_ends_exactly_as_the_race_did()
    {
        string path;
        RaceRecord record;
        using (RecordedRace race = RecordedRace.Start(_data.Path, 21))
        {
            race.Ride(SceneNames.Level1);
            // Path and record are taken from static state while the host that filled it is still
            // alive.
            path = PlayerRecords.LastReplay ?? throw new InvalidOperationException("no replay was written:\n" + string.Join("\n", race.Host.Log.Tail(40)));
            record = PlayerRecords.Book!.Get(SceneNames.Level1);
        }

        Replay replay = ReplayFolder.Load(path);
        Assert.Equal(RaceEnd.Won, replay.Result.End);
        Assert.Equal(1, record.Races);
        Assert.Equal(1, record.Wins);
        // The result's time goes through the race clock and whole milliseconds before it is
        // compared with the stored best.
        Assert.Equal(RecordNote.Milliseconds(RaceClock.RaceSeconds(replay.Result.Seconds)) / 1000.0, record.BestSeconds!.Value, 3);

        using ReplayPlayer player = ReplayPlayer.Open(replay);
        ReplayVerdict verdict = player.PlayToEnd();
        Assert.True(verdict.Matches, verdict.Message);
        Assert.Equal(replay.Result, verdict.Replayed);
    }
}
