/*
 * Points --report or --screenshot at places the program must refuse, then checks the exit code and
 * the state of the disk. The cases are a direct path to one of the game's files, the same store
 * reached through symbolic links, and a folder that does not exist. Where a file is at stake, it
 * is filled with known text first, so that any overwriting shows as a difference.
 */
namespace Furlong.Tests.EndToEnd;

/// <summary>
/// The files a run writes at its end (--report, --screenshot) never land on the game's own files,
/// and are checked alike before the run: refused with one line and code 2, nothing made on disk.
/// </summary>
public sealed class OutputPathTests : IDisposable
{
    private const string Progress = "{\"TOTAL_CASH\": 370, \"IS_LEVEL2_LOCKED\": 1}";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Data => _folder.File("data");

    [Theory]
    [InlineData("--report", "prefs.json")]
    [InlineData("--report", "settings.json")]
    [InlineData("--report", "furlong.lock")]
    [InlineData("--screenshot", "prefs.json")]
    [InlineData("--report", "prefs.json.corrupt-20270101T000000Z")]
    [InlineData("--report", "records.json")]
    [InlineData("--screenshot", "replays/best-Level1.replay")]
    public async Task A_path_onto_one_of_the_game_s_own_files_is_refused_and_the_file_kept(string option, string name)
    {
        string own = Path.Combine(Data, name);
        // Makes the data folder and, for the name under replays, the subfolder too.
        Directory.CreateDirectory(Path.GetDirectoryName(own)!);
        File.WriteAllText(own, Progress);

        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--scene", "Demo", "--frames", "5", "--data-dir", Data, option, own);

        Assert.True(run.ExitCode == 2, $"{option} {name}: {run}");
        Assert.Contains("one of the game's own files", Assert.Single(run.ErrorLines), StringComparison.Ordinal);
        Assert.Equal(Progress, File.ReadAllText(own));
        // Only the entry made above may be in the data folder, so a lock or store left by the
        // refused run fails the test. For replays/best-Level1.replay the top entry is replays,
        // hence the split.
        Assert.Equal([name.Split('/')[0]], Directory.GetFileSystemEntries(Data).Select(Path.GetFileName));
    }

    [UnixFact]
    public async Task A_link_to_the_store_or_a_path_through_a_linked_folder_is_refused_too()
    {
        Directory.CreateDirectory(Data);
        string prefs = Path.Combine(Data, "prefs.json");
        File.WriteAllText(prefs, Progress);
        string link = _folder.File("report.json");
        File.CreateSymbolicLink(link, prefs);
        string linkedFolder = _folder.File("elsewhere");
        Directory.CreateSymbolicLink(linkedFolder, Data);

        // One path is itself a link to the file and the other passes through a linked folder;
        // neither spells the store's real path, so comparing path text alone would miss both.
        foreach (string report in new[] { link, Path.Combine(linkedFolder, "prefs.json") })
        {
            ProgramRun run = await FurlongProcess.RunAsync("--headless", "--scene", "Demo", "--frames", "5", "--data-dir", Data, "--report", report);

            Assert.True(run.ExitCode == 2, $"{report}: {run}");
            Assert.Equal(Progress, File.ReadAllText(prefs));
        }
    }

    [Theory]
    [InlineData("--report")]
    [InlineData("--screenshot")]
    public async Task A_missing_folder_is_refused_for_either_and_nothing_is_made(string option)
    {
        string missing = _folder.File(Path.Combine("no", "such", "out.file"));

        ProgramRun run = await FurlongProcess.RunAsync("--headless", "--scene", "Demo", "--frames", "5", "--data-dir", Data, option, missing);

        Assert.True(run.ExitCode == 2, $"{option}: {run}");
        Assert.Contains("does not exist", Assert.Single(run.ErrorLines), StringComparison.Ordinal);
        // Checks the topmost missing folder, which would exist if any part of the path had been
        // made.
        Assert.False(Directory.Exists(_folder.File("no")), $"{option} made its folder");
        // The test never makes the data folder itself, so its absence shows that the refusal comes
        // before the folder is prepared.
        Assert.False(Directory.Exists(Data), "a refused run made the data folder");
    }
}
