/*
 * Tests which addresses SystemBrowser opens and what it would start, without launching a process.
 * Make builds one over the game's own addresses and output folder, with a start delegate that
 * records into _started and a log that fills _log. The tests where nothing may start either check
 * that _started is empty or pass a delegate that throws. The last two look at the shipped privacy
 * page and at the static Browser.
 */
using System.Diagnostics;
using Furlong.Engine;
using Furlong.Game.Common;
using Furlong.Running;

namespace Furlong.Tests.Running;

public sealed class SystemBrowserTests
{
    private readonly List<ProcessStartInfo> _started = [];
    private readonly List<string> _log = [];

    /// <summary>
    /// Built from the root of the test folder so that it is absolute on every platform. The file
    /// need not exist, as the start is only recorded.
    /// </summary>
    private static readonly string Opener = Path.Combine(Path.GetPathRoot(AppContext.BaseDirectory)!, "usr", "bin", SystemBrowser.OpenerProgram);

    private SystemBrowser Make() => new(WebAddresses.All, AppContext.BaseDirectory, Opener, start =>
    {
        // Returning true tells the browser that the start succeeded, which Open then reports.
        _started.Add(start);
        return true;
    }, _log.Add);

    [Theory]
    [InlineData(WebAddresses.PrivacyPolicy)]
    [InlineData(WebAddresses.MoreGames)]
    [InlineData(WebAddresses.RateUs)]
    public void A_page_of_the_game_goes_to_the_system_opener_as_one_file_address_without_a_shell(string address)
    {
        Assert.True(Make().Open(address), address);

        ProcessStartInfo start = Assert.Single(_started);
        Assert.False(start.UseShellExecute, "never through a shell");
        Assert.Equal(Opener, start.FileName);
        string argument = Assert.Single(start.ArgumentList);
        // Parsing the argument back into a local path undoes any escaping, so the file check works
        // for folders with spaces in their names.
        var uri = new Uri(argument);
        Assert.True(uri.IsFile, argument);
        Assert.True(File.Exists(uri.LocalPath), $"{address}: {uri.LocalPath} ships with the game");
    }

    [Theory]
    [InlineData("https://example.com/")]
    [InlineData("pages/privacy.html; rm -rf ~")]
    [InlineData("../pages/privacy.html")]
    [InlineData("PAGES/PRIVACY.HTML")]
    public void Any_other_address_is_refused_and_nothing_starts(string address)
    {
        // The cases cover an outside site, a known page with shell text after it, a climb out of
        // the folder and a change of letter case: only an exact match is opened.
        Assert.False(Make().Open(address), address);
        Assert.Empty(_started);
        Assert.Contains(_log, l => l.Contains("refused", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_an_opener_one_line_is_logged_and_nothing_starts()
    {
        var browser = new SystemBrowser(WebAddresses.All, AppContext.BaseDirectory, opener: null, _ => throw new InvalidOperationException("must not start"), _log.Add);

        Assert.False(browser.Open(WebAddresses.PrivacyPolicy));
        // Assert.Single also fails on a second log line; the one line has to name the program that
        // was not found.
        Assert.Contains(SystemBrowser.OpenerProgram, Assert.Single(_log), StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_page_is_told_and_nothing_starts()
    {
        using var folder = new TempFolder();
        // The address itself is a known one, so it is the folder without pages that makes Open
        // return false.
        var browser = new SystemBrowser(WebAddresses.All, folder.Path, _ => throw new InvalidOperationException("must not start"), _log.Add);
        Assert.False(browser.Open(WebAddresses.PrivacyPolicy));
        Assert.Contains(_log, l => l.Contains("missing", StringComparison.Ordinal));
    }

    [Fact]
    public void The_privacy_page_says_plainly_that_nothing_is_collected_or_sent()
    {
        string page = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, WebAddresses.PrivacyPolicy));
        Assert.Contains("collects nothing and sends nothing", page, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_an_opener_a_request_is_logged_and_opens_nothing()
    {
        // Only the test host is set up here, with no SystemBrowser, so this is the static
        // Browser's own answer.
        using var test = new RaceTestHost();
        Assert.False(Browser.Open(WebAddresses.RateUs));
        Assert.True(test.Host.Log.Contains("no browser in this run"), "logged");
    }
}
