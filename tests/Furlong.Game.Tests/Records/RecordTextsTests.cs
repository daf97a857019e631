/*
 * Pins the wording and limits of record texts and medals with pure input and output cases, without
 * a host or files.
 */
using Furlong.Game.Records;

namespace Furlong.Game.Tests.Records;

public sealed class RecordTextsTests
{
    /// <summary>
    /// Tenths are cut, not rounded: 59.99 gives 0:59.9 where rounding would reach a full minute.
    /// Negative times read as zero.
    /// </summary>
    [Theory]
    [InlineData(112.35, "1:52.3")]
    [InlineData(59.99, "0:59.9")]
    [InlineData(60.0, "1:00.0")]
    [InlineData(0.3, "0:00.3")]
    [InlineData(600.05, "10:00.0")]
    [InlineData(-4, "0:00.0")]
    public void A_time_reads_in_minutes_seconds_and_cut_tenths(double seconds, string text) =>
        Assert.Equal(text, RecordTexts.Time(seconds));

    /// <summary>
    /// Limits are inclusive: exactly 100 is still gold, while 100.01 falls to silver.
    /// </summary>
    [Theory]
    [InlineData(99.9, Medal.Gold)]
    [InlineData(100.0, Medal.Gold)]
    [InlineData(100.01, Medal.Silver)]
    [InlineData(110.0, Medal.Silver)]
    [InlineData(119.99, Medal.Bronze)]
    [InlineData(120.01, Medal.None)]
    public void A_win_earns_the_best_medal_whose_time_it_is_within(double seconds, Medal medal) =>
        Assert.Equal(medal, new MedalTimes(100, 110, 120).For(seconds));

    /// <summary>
    /// The race count separates a scene never raced, which has an empty line, from one raced but
    /// not won.
    /// </summary>
    [Theory]
    [InlineData(null, 0, Medal.None, "")]
    [InlineData(null, 3, Medal.None, "NOT WON YET")]
    [InlineData(95.44, 3, Medal.None, "BEST 1:35.4")]
    [InlineData(95.44, 3, Medal.Gold, "BEST 1:35.4  GOLD")]
    public void A_card_shows_the_best_and_the_medal(double? best, int races, Medal medal, string line) =>
        Assert.Equal(line, RecordTexts.CardLine(new RaceRecord(best, best is null ? 0 : 1, medal, races, best is null ? 0 : 1, "")));
}
