/*
 * Runs the program with requests it has to refuse and checks the exit code, the single line on
 * standard error and the words in it; the last test covers help and version, which succeed.
 * Arguments go to FurlongProcess.RunAsync, and the ProgramRun it returns carries the exit code and
 * both output streams. Scripts and data folders live in a TempFolder, and xUnit makes a new
 * instance of the class for each case, so no case sees another's files.
 */
namespace Furlong.Tests.EndToEnd;

/// <summary>Requests the program cannot carry out end with code 2 and one line on standard error.</summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class CommandLineErrorTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--frames ten", "--frames 'ten'")]
    [InlineData("--size 100", "--size '100'")]
    [InlineData("--headless --scene", "--scene needs a value")]
    [InlineData("--headless --headless", "--headless is given twice")]
    [InlineData("--quality ultra", "--quality 'ultra' is not one of low, medium, high, auto")]
    [InlineData("--quality= --headless", "--quality '' is not one of low, medium, high, auto")]
    [InlineData("--headless --quality", "--quality needs a value")]
    public async Task A_bad_option_exits_with_2_and_one_message(string arguments, string expected)
    {
        // Splitting at spaces means that no argument in the table can contain one. "--quality=
        // --headless" becomes two arguments, the first with an empty value after its equals sign.
        ProgramRun run = await FurlongProcess.RunAsync(arguments.Split(' '));

        Assert.True(run.ExitCode == 2, $"{arguments}: {run}");
        string line = Assert.Single(run.ErrorLines);
        Assert.Contains(expected, line, StringComparison.Ordinal);
        Assert.StartsWith("furlong: ", line, StringComparison.Ordinal);
    }

    [Fact]
    public async Task An_unknown_scene_exits_with_2_naming_it_and_the_known_scenes()
    {
        // The data folder lies inside the temporary one, which keeps the run away from the user's
        // own saved settings.
        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--data-dir", _folder.File("data"), "--scene", "Level99");

        Assert.True(run.ExitCode == 2, run.ToString());
        string line = Assert.Single(run.ErrorLines);
        Assert.Contains("unknown scene 'Level99'", line, StringComparison.Ordinal);
        Assert.Contains("Demo", line, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(_folder.File("data"), "prefs.json")), "nothing ran, so nothing is saved");
    }

    [Fact]
    public async Task A_bad_script_line_exits_with_2_naming_the_line_and_why()
    {
        string script = _folder.Write("input.txt", "# a comment\n\n10 swipe left\n20 swipe sideways\n30 key Escape\n");

        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--data-dir", _folder.File("data"), "--scene", "Demo", "--input", script);

        Assert.True(run.ExitCode == 2, run.ToString());
        string line = Assert.Single(run.ErrorLines);
        Assert.Contains("line 4", line, StringComparison.Ordinal);
        Assert.Contains("'sideways' is not a direction", line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("root:$6$Zq0gSaltSalt$Hh3sKxw9vVgG4lJ2nR7tYpQmE1uCzB8dF5aW0oLiN6eX3rTyUkPjMnHbVcGfDsAqZxWe:19000:0:99999:7:::")]
    [InlineData("10 swipe                                                 sideways-and-then-a-secret-of-forty-characters")]
    public async Task A_bad_script_line_shows_its_number_and_no_more_than_its_first_40_characters(string secretLine)
    {
        // The path given may be a mistake and name a private file, so quoting whole lines would
        // spill its contents. The comment in front makes the bad line number 2.
        string script = _folder.Write("shadow", "# first\n" + secretLine + "\n");

        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--data-dir", _folder.File("data"), "--scene", "Demo", "--input", script);

        Assert.True(run.ExitCode == 2, run.ToString());
        string line = Assert.Single(run.ErrorLines);
        Assert.Contains("line 2", line, StringComparison.Ordinal);
        // These are characters 41 to 50, the first ten that the message has to leave out. Rows in
        // the table must therefore be at least 50 characters long, or the range throws.
        Assert.DoesNotContain(secretLine[40..50], line, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_missing_script_file_exits_with_2()
    {
        // absent.txt is never written, so reading it must fail.
        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--data-dir", _folder.File("data"), "--input", _folder.File("absent.txt"));

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("cannot be read", Assert.Single(run.ErrorLines), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_data_folder_that_is_a_file_exits_with_2()
    {
        string file = _folder.Write("not-a-folder", "x");

        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--data-dir", file, "--scene", "Demo");

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("is a file, not a folder", Assert.Single(run.ErrorLines), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_report_in_a_missing_folder_is_refused_before_the_run()
    {
        // Neither no nor such is ever made, and the program must refuse the path rather than
        // create them.
        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--data-dir", _folder.File("data"), "--report", _folder.File("no/such/r.json"));

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("does not exist", Assert.Single(run.ErrorLines), StringComparison.Ordinal);
    }

    [LinuxFact]
    public async Task Without_a_display_a_windowed_launch_says_how_to_run_headless()
    {
        // A null value stands for a variable that the program must not see; otherwise the display
        // of the machine running the tests could let the window open.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

        ProgramRun run = await FurlongProcess.RunAsync(["--data-dir", _folder.File("data")], environment);

        Assert.True(run.ExitCode == 2, run.ToString());
        string line = Assert.Single(run.ErrorLines);
        Assert.Contains("--headless", line, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", line, StringComparison.Ordinal);
    }

    [LinuxTheory]
    [InlineData(":999", null)]
    [InlineData("garbage", null)]
    [InlineData(null, "wayland-9")]
    public async Task A_display_that_does_not_answer_exits_2_saying_how_to_run_headless(string? display, string? wayland)
    {
        // Each row sets one variable and clears the other, so the launch cannot fall back on a
        // display that works.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        // The frame limit ends the run by itself should a display answer after all.
        ProgramRun run = await FurlongProcess.RunAsync(["--data-dir", _folder.File("data"), "--frames", "10"], environment);

        Assert.True(run.ExitCode == 2, run.ToString());
        string line = Assert.Single(run.ErrorLines);
        Assert.Contains("--headless", line, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", line, StringComparison.Ordinal);
        // Exactly one of the two is set in each row, so this picks the name that was tried, such
        // as :999 or wayland-9.
        Assert.Contains(display ?? wayland!, line, StringComparison.Ordinal);
        // The test never makes this folder, so finding it would mean that the program did before
        // refusing.
        Assert.False(Directory.Exists(_folder.File("data")), "a refused run makes nothing");
    }

    [Theory]
    [InlineData("--help", "--data-dir DIR")]
    [InlineData("--version", "Furlong ")]
    public async Task Help_and_version_print_and_exit_with_0(string option, string expected)
    {
        ProgramRun run = await FurlongProcess.RunAsync(option);

        Assert.True(run.ExitCode == 0, $"{option}: {run}");
        // Only a fixed part of the text is checked, so the version number can change without
        // touching this test.
        Assert.Contains(expected, run.Output, StringComparison.Ordinal);
        Assert.Empty(run.Error);
    }
}
