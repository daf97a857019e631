/*
 * Runs a GameHost over a temporary folder and counts the attempts to write the preferences file,
 * to show when a changed key causes a save without anyone calling Save. The constructor names two
 * progress keys, and each test then changes keys and steps frames. The fake file system records
 * its steps and can be told to fail one, so a test sees both how many saves were tried and what
 * reached the disk.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;

namespace Furlong.Engine.Tests.Storage;

/// <summary>Progress keys are saved by the end of the frame that changes them, once a frame at most; other keys wait.</summary>
public sealed class ProgressSaveTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly FaultyFileSystem _files = new();
    private readonly GameHost _host;

    public ProgressSaveTests()
    {
        _host = new GameHost(new GameHostOptions { DataDirectory = _dir.Path, StoreFileSystem = _files });
        _host.Prefs.SaveAtOnceOnChange(["TOTAL_CASH", "IS_LEVEL2_LOCKED"]);
    }

    public void Dispose()
    {
        _host.Dispose();
        _dir.Dispose();
    }

    /// <summary>
    /// Counts attempts, failed ones included, since a step is recorded even when it throws. The
    /// match is on the start of the name because a save writes a temporary such as
    /// prefs.json.tmp-1-1 first.
    /// </summary>
    private int PrefsWrites => _files.Steps.Count(s => s.Step == StoreStep.WriteNewFile && Path.GetFileName(s.Path).StartsWith("prefs.json", StringComparison.Ordinal));

    [Fact]
    public void Progress_changed_in_a_frame_is_on_disk_after_it_in_one_save()
    {
        new GameObject("Banker").AddComponent(new Banker());
        _host.Step();
        Assert.Equal(1, PrefsWrites);
        Assert.Contains("\"IS_LEVEL2_LOCKED\": 1", File.ReadAllText(_dir.PrefsFile), StringComparison.Ordinal);
        Assert.Contains("\"TOTAL_CASH\": 370", File.ReadAllText(_dir.PrefsFile), StringComparison.Ordinal);

        // The same values written again change nothing, and nothing is saved for them.
        _host.StepFrames(3);
        Assert.Equal(1, PrefsWrites);
    }

    [Fact]
    public void Race_keys_written_every_frame_wait_for_the_next_save()
    {
        for (int i = 0; i < 5; i++)
        {
            // The value differs on each pass, so the store has an unsaved change in every frame
            // and only the key's name keeps it from being written.
            _host.Prefs.SetInt("CURRENT_CASH", i * 30);
            _host.Step();
        }

        Assert.Equal(0, PrefsWrites);
        Assert.False(File.Exists(_dir.PrefsFile));
    }

    [Fact]
    public void A_failed_save_of_progress_is_not_retried_every_frame_but_at_the_next_save_point()
    {
        _files.FaultStep = StoreStep.WriteNewFile;
        _files.FaultError = () => new IOException("No space left on device");
        _host.Prefs.SetInt("TOTAL_CASH", 370);
        _host.StepFrames(10);
        // The fault strikes one write only, as the Save below succeeds without clearing it. A
        // retry in any of the ten frames would therefore have made this count 2.
        Assert.Equal(1, PrefsWrites);

        Assert.True(_host.Prefs.Save());
        Assert.Contains("\"TOTAL_CASH\": 370", File.ReadAllText(_dir.PrefsFile), StringComparison.Ordinal);
    }

    private sealed class Banker : Behaviour
    {
        protected internal override void Update()
        {
            Prefs.SetInt("TOTAL_CASH", 370);
            Prefs.SetInt("IS_LEVEL2_LOCKED", 1);
            Prefs.SetInt("CURRENT_CASH", 0);
        }
    }
}
