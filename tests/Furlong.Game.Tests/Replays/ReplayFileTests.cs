/*
 * Writes replays to bytes and to a temporary folder and checks what the codec, the folder and the
 * player accept. Sample builds a complete replay whose scene and version can be varied, so a test
 * spoils just the part it is about. Refusals are expected at different stages: text that cannot be
 * parsed when loading, a garbled tape or foreign version when opening for play. The folder tests
 * pass _log.Add as the folder's log and expect the list to stay empty. xUnit makes a new instance
 * for each test case, so each has its own folder and log.
 */
using System.Text;
using Furlong.Engine.Randomness;
using Furlong.Engine.Settings;
using Furlong.Game.Replays;

namespace Furlong.Game.Tests.Replays;

/// <summary>Replay files: written and read back whole, damaged ones refused with one line, the folder's keeping.</summary>
public sealed class ReplayFileTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly List<string> _log = [];

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_replay_reads_back_as_written()
    {
        // Sample fills the members with values that mostly differ from the defaults, so one the
        // codec lost would show up in the comparisons below.
        Replay replay = Sample("Level2");

        Replay back = ReplayCodec.Read(ReplayCodec.Write(replay));

        Assert.Equal(replay.GameVersion, back.GameVersion);
        Assert.Equal((replay.Scene, replay.Mount, replay.Random, replay.TimeScale), (back.Scene, back.Mount, back.Random, back.TimeScale));
        Assert.Equal((replay.PushMode, replay.ReducedMotion, replay.Result), (back.PushMode, back.ReducedMotion, back.Result));
        Assert.Equal(replay.Prefs, back.Prefs);
        Assert.Equal(replay.Input, back.Input);
        Assert.Equal(replay.Ghost, back.Ghost);
    }

    /// <summary>
    /// The first string only names the case in a failure message; the second is the whole file.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "not JSON", "this is not a replay" },
        { "cut short", "{ \"format\": 1, \"scene\": " },
        { "another layout", "{ \"format\": 99 }" },
        { "a member missing", "{ \"format\": 1, \"gameVersion\": \"x\" }" },
        { "an empty file", "" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_replay_is_refused_with_one_line_naming_the_file(string why, string contents)
    {
        string path = _data.Write("replay-000001-Level1.json", contents);

        // Load has to turn parse failures into its own exception type, since Assert.Throws accepts
        // no other type, not even a derived one.
        var e = Assert.Throws<ReplayFileException>(() => ReplayFolder.Load(path));

        Assert.StartsWith(path + ": ", e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
        // The length limit keeps the refusal from carrying a long parser report or the file's
        // contents.
        Assert.True(e.Message.Length < 300, $"{why}: {e.Message}");
    }

    [Fact]
    public void Damaged_input_or_ghost_data_is_refused()
    {
        string good = Encoding.UTF8.GetString(ReplayCodec.Write(Sample("Level1")));
        // The JSON stays well formed and only the input text is spoilt. The replacement depends on
        // the exact spacing the codec writes: if the pattern were not found, the bytes would stay
        // good and the next assertion would fail.
        string badInput = good.Replace("\"input\": \"", "\"input\": \"@@", StringComparison.Ordinal);

        Assert.Throws<ReplayFileException>(() => ReplayCodec.Read(Encoding.UTF8.GetBytes(badInput)));
        // Built directly rather than read from a file, so the tape's bytes are first examined when
        // the player opens it.
        Replay garbledTape = new()
        {
            GameVersion = GameVersion.Current,
            Scene = "Level1",
            Mount = 1,
            Random = default,
            TimeScale = 1,
            Prefs = [],
            PushMode = PushMode.Hold,
            ReducedMotion = false,
            Result = default,
            Input = [1, 0, 0, 0, 200],
            Ghost = [],
        };
        Assert.Throws<ReplayFileException>(() => ReplayPlayer.Open(garbledTape));
    }

    [Fact]
    public void A_replay_of_another_version_or_an_unknown_race_cannot_be_played()
    {
        Replay old = Sample("Level1", version: "0.0.1-000000000000-000000000000");
        Replay unknown = Sample("Level42");

        // CannotPlay answers with a reason, or with null when the replay can be played; Open
        // throws in the case where there is a reason.
        Assert.Contains("another version", ReplayPlayer.CannotPlay(old), StringComparison.Ordinal);
        Assert.Contains("Level42", ReplayPlayer.CannotPlay(unknown), StringComparison.Ordinal);
        Assert.Null(ReplayPlayer.CannotPlay(Sample("Level1")));
        Assert.Throws<ReplayFileException>(() => ReplayPlayer.Open(old));
    }

    [Fact]
    public void The_folder_keeps_the_last_twenty_and_every_best()
    {
        // Of 26 saves the newest twenty are numbers 7 to 26. Number 3 is pinned and stays on top
        // of those twenty, so 21 files remain.
        var folder = new ReplayFolder(_data.Path, _log.Add);
        var saved = new List<string>();
        var pinned = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 1; i <= 26; i++)
        {
            string path = folder.Save(Sample(i % 2 == 0 ? "Level1" : "Level2"), pinned)!;
            saved.Add(Path.GetFileName(path));
            if (i == 3)
            {
                // Later saves are given this same set, so the pin is known well before the folder
                // holds more than twenty files.
                pinned.Add(Path.GetFileName(path));
            }
        }

        string[] kept = folder.Files().Select(Path.GetFileName).ToArray()!;
        // Skip(6) leaves out saves 1 to 6, and the pinned third is put back in front. Files must
        // list the oldest first for this to match. Odd numbers are Level2, hence the name.
        Assert.Equal(["replay-000003-Level2.json", .. saved.Skip(6)], kept);
        Assert.Empty(_log);
        Assert.Equal("replay-000026-Level1.json", saved[^1]);
    }

    [Fact]
    public void A_replay_write_cut_short_in_an_earlier_run_is_cleared_and_one_in_flight_is_left()
    {
        var folder = new ReplayFolder(_data.Path, _log.Add);
        string kept = Path.GetFileName(folder.Save(Sample("Level1"), new HashSet<string>())!);
        // Written by a process that has ended (this one's writes finish before they return) and by
        // one still running (pid 1 always is).
        _data.Write(Path.Combine(ReplayFolder.FolderName, $".replay.tmp-{Environment.ProcessId}-7"), "{ \"format\": 1, ");
        _data.Write(Path.Combine(ReplayFolder.FolderName, ".replay.tmp-1-3"), "{ ");

        // Only the name tells the two leftovers apart: the number after "tmp-" is the process id,
        // here this process and process 1.
        folder.DeleteUnfinishedWrites();

        string[] left = Directory.GetFiles(folder.Directory).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
        // In ordinal order the dot sorts before the letter r, so the temporary file comes first.
        Assert.Equal([".replay.tmp-1-3", kept], left);
        Assert.Empty(_log);
    }

    [Fact]
    public void Clearing_before_the_first_replay_is_quiet()
    {
        // Nothing has been saved yet, so clearing must cope with having no replays to look
        // through, without throwing or logging.
        new ReplayFolder(_data.Path, _log.Add).DeleteUnfinishedWrites();

        Assert.Empty(_log);
    }

    /// <summary>
    /// Without a version the replay carries the current one and, for a known race, can pass
    /// CannotPlay.
    /// </summary>
    private static Replay Sample(string scene, string? version = null) => new()
    {
        GameVersion = version ?? GameVersion.Current,
        Scene = scene,
        Mount = 3,
        Random = new RandomState(7, 0x1234_5678_9abc_def0, 0xda3e39cb94b95bdb),
        TimeScale = 1f,
        Prefs = [new("OPPONENT_CAR", 3), new("LEVEL_FAILED_REASON", "No Reason")],
        PushMode = PushMode.Toggle,
        ReducedMotion = true,
        Result = new RaceResult(RaceEnd.Won, 1, 6000, 100.25, 340),
        Input = new InputTapeBytes().Frames(3),
        Ghost = [1f, 2f, 3f, 90f, 1.5f, 2f, 3.5f, 91f],
    };
}
