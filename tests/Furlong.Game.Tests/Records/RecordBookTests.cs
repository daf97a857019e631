/*
 * Feeds race results to a RecordBook in a temporary folder and checks the record it keeps for each
 * scene. Results go in through Note, which returns how the race compares with the best, and come
 * out through Get, often from a second book that has to load the file. A shared log list collects
 * the book's messages, so it must stay empty in normal use and gain one line when a file is
 * damaged.
 */
using Furlong.Game.Records;

namespace Furlong.Game.Tests.Records;

/// <summary>records.json: how decided races change a scene's record, and a damaged file.</summary>
public sealed class RecordBookTests : IDisposable
{
    private static readonly MedalTimes Medals = new(100, 110, 120);
    /// <summary>
    /// xUnit creates a new instance for each case, so the folder and the log start empty every
    /// time.
    /// </summary>
    private readonly TempFolder _data = new();
    private readonly List<string> _log = [];

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// After the races come the expected best time, best place, medal, race count and win count.
    /// Only wins set the best time: in the last row a loss in 40 s leaves 130 standing.
    /// </summary>
    public static TheoryData<string, (bool Won, int Place, double Seconds)[], double?, int, Medal, int, int> Races => new()
    {
        { "a first win is the best", [(true, 1, 115.25)], 115.25, 1, Medal.Bronze, 1, 1 },
        { "a slower win keeps the best", [(true, 1, 105), (true, 1, 118)], 105, 1, Medal.Silver, 2, 2 },
        { "a faster win replaces the best and the medal", [(true, 1, 118), (true, 1, 99.5)], 99.5, 1, Medal.Gold, 2, 2 },
        { "a slower win keeps the better medal", [(true, 1, 99), (true, 1, 125)], 99, 1, Medal.Gold, 2, 2 },
        { "losses count as races with their places", [(false, 3, 60), (false, 2, 80)], null, 2, Medal.None, 2, 0 },
        { "a loss after a win keeps the win's place", [(true, 1, 130), (false, 3, 40)], 130, 1, Medal.None, 2, 1 },
    };

    [Theory]
    [MemberData(nameof(Races))]
    public void Decided_races_make_the_record(string why, (bool Won, int Place, double Seconds)[] races, double? best, int bestPlace, Medal medal, int count, int wins)
    {
        var book = new RecordBook(_data.Path, _log.Add);
        foreach ((bool won, int place, double seconds) in races)
        {
            book.Note("Level1", won, place, seconds, Medals);
        }

        // Read back from the file, as the next launch would.
        RaceRecord record = new RecordBook(_data.Path, _log.Add).Get("Level1");
        // Both sides are nullable, so a record without a win matches an expected null.
        Assert.True(best == record.BestSeconds, $"{why}: best {record.BestSeconds}");
        Assert.Equal((bestPlace, medal, count, wins), (record.BestPlace, record.Medal, record.Races, record.Wins));
        Assert.Equal(RaceRecord.None, book.Get("Level2"));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_note_says_whether_the_race_beat_the_best()
    {
        var book = new RecordBook(_data.Path, _log.Add);

        RecordNote first = book.Note("Level1", true, 1, 112.3, Medals);
        RecordNote slower = book.Note("Level1", true, 1, 114.7, Medals);
        RecordNote faster = book.Note("Level1", true, 1, 108.0, Medals);
        // At 50 s this is the quickest race of all, yet as a loss it earns neither a best nor a
        // medal.
        RecordNote lost = book.Note("Level1", false, 2, 50.0, Medals);

        Assert.Equal("NEW BEST 1:52.3", RecordTexts.AgainstBest(first));
        // Measured against the best so far: 114.7 - 112.3 = 2.4.
        Assert.Equal("+2.4 s", RecordTexts.AgainstBest(slower));
        Assert.Equal("NEW BEST 1:48.0", RecordTexts.AgainstBest(faster));
        Assert.Equal(Medal.Silver, faster.Medal);
        Assert.False(lost.IsNewBest);
        Assert.Equal(Medal.None, lost.Medal);
    }

    [Theory]
    [InlineData("{ \"Level1.races\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Level1.bestTime\": 1.5}")]
    public void A_damaged_file_is_kept_aside_with_one_line_and_the_records_start_afresh(string contents)
    {
        // Written before the book is created. The cases are cut-off JSON, an array at the root,
        // and a well-formed object that is still refused.
        _data.Write(RecordBook.FileName, contents);

        var book = new RecordBook(_data.Path, _log.Add);

        Assert.Equal(RaceRecord.None, book.Get("Level1"));
        Assert.Single(_log);
        Assert.Contains("kept it aside", _log[0], StringComparison.Ordinal);
        string aside = Assert.Single(_data.Entries(), static e => e.StartsWith(RecordBook.FileName + ".corrupt-", StringComparison.Ordinal));
        Assert.Equal(contents, File.ReadAllText(_data.File(aside)));

        // Null medal times are accepted, and the fresh book below shows that saving works again
        // after the damaged file was moved.
        book.Note("Level1", true, 1, 100, null);
        Assert.Equal(1, new RecordBook(_data.Path, _log.Add).Get("Level1").Wins);
    }
}
