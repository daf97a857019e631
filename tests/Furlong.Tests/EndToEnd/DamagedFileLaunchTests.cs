/*
 * Plants a bad file, launches the game on it through FurlongProcess, then checks the exit code,
 * the standard error and what is left in the data folder. Stores and settings go under Data before
 * the launch, and a copy named with ".corrupt-" must turn up beside them. Scripts are passed with
 * --input and must be refused. A launch that hangs fails by the process helper's timeout.
 */
namespace Furlong.Tests.EndToEnd;

/// <summary>
/// A store, settings file or script the game cannot take never stops a launch nor hangs it: a
/// store or settings file is kept aside byte for byte and the game starts afresh; a script is
/// refused with one line and code 2.
/// </summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class DamagedFileLaunchTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Data => _folder.File("data");

    public static TheoryData<string, string> UnreadableContents() => new()
    {
        { "prefs.json", "{\"LEVEL_FAILED_REASON\":\"\\ud800\",\"TOTAL_CASH\":5000}" },
        { "prefs.json", "{\"\\udfff\":1}" },
        { "settings.json", "{\"\\ud800\":1}" },
        { "settings.json", "{\"keyLeft\":\"\\udc00x\"}" },
    };

    [Theory]
    [MemberData(nameof(UnreadableContents))]
    public async Task A_file_with_a_lone_surrogate_is_kept_aside_and_the_game_starts(string file, string contents)
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, file), contents);

        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--scene", "Demo", "--frames", "10", "--data-dir", Data);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Assert.Single also fails when there is no copy or more than one.
        Assert.Equal(contents, File.ReadAllText(Assert.Single(Directory.GetFiles(Data, file + ".corrupt-*"))));
    }

    [Fact]
    public async Task An_oversized_store_is_kept_aside_without_being_read_to_its_end()
    {
        Directory.CreateDirectory(Data);
        string prefs = Path.Combine(Data, "prefs.json");
        using (var file = File.Create(prefs))
        {
            // Setting the length makes a 67,108,864-byte file without writing its content, far
            // over the 4 MB named in the expected message.
            file.SetLength(64L * 1024 * 1024);
        }

        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--scene", "Demo", "--frames", "10", "--data-dir", Data);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("larger than 4 MB", run.Error, StringComparison.Ordinal);
        Assert.Equal(64L * 1024 * 1024, new FileInfo(Assert.Single(Directory.GetFiles(Data, "prefs.json.corrupt-*"))).Length);
    }

    [UnixFact]
    public async Task A_pipe_or_a_device_in_place_of_the_store_is_kept_aside_and_never_waited_on()
    {
        Directory.CreateDirectory(Data);
        // The mode is octal 600, read and write for the owner. Nothing opens the writing end, so a
        // plain blocking open for reading would wait forever.
        Assert.Equal(0, Posix.MakeFifo(Path.Combine(Data, "prefs.json"), 0b110_000_000));
        // Reading /dev/zero never reaches an end, so a reader that waits for one would not finish.
        File.CreateSymbolicLink(Path.Combine(Data, "settings.json"), "/dev/zero");

        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--scene", "Demo", "--frames", "10", "--data-dir", Data);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Single(Directory.GetFiles(Data, "prefs.json.corrupt-*"));
        Assert.Single(Directory.GetFiles(Data, "settings.json.corrupt-*"));
    }

    [UnixFact]
    public async Task A_script_that_is_a_pipe_a_device_or_oversized_exits_2_with_one_line()
    {
        string fifo = _folder.File("script.fifo");
        Assert.Equal(0, Posix.MakeFifo(fifo, 0b110_000_000));
        string huge = _folder.File("huge.txt");
        // Each line is 14 bytes, so 400,000 of them make 5,600,000 bytes of well-formed script:
        // only the size can be the objection.
        File.WriteAllText(huge, string.Concat(Enumerable.Repeat("10 swipe left\n", 400_000)));

        foreach (string script in new[] { fifo, "/dev/zero", huge })
        {
            ProgramRun run = await FurlongProcess.RunAsync("--headless", "--scene", "Demo", "--frames", "10", "--data-dir", Data, "--input", script);

            Assert.True(run.ExitCode == 2, $"{script}: {run}");
            Assert.Contains(script, Assert.Single(run.ErrorLines), StringComparison.Ordinal);
        }
    }
}
