/*
 * Drives a GameHost whose disk can be switched to full and watches two outcomes of failed saves:
 * the notice drawn on screen and the error lines in the log. The preferences and the settings file
 * are separate stores that share the one notice, so their failures together make a single run. A
 * successful save ends the run, and the next failure then shows the notice again.
 */
using Furlong.Engine.Hosting;
using Furlong.Engine.Storage;
using Furlong.Engine.UI;

namespace Furlong.Engine.Tests.Storage;

/// <summary>The player is told once per run of failed saves; every failed save is an error line.</summary>
public sealed class SaveFailureNoticeTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly SwitchableDisk _disk = new();
    private readonly GameHost _host;

    public SaveFailureNoticeTests()
    {
        _host = new GameHost(new GameHostOptions { DataDirectory = _dir.Path, StoreFileSystem = _disk });
    }

    public void Dispose()
    {
        // Room is given back before the host goes, so a write made during its disposal does not
        // meet the simulated full disk. The folder is deleted last because the host works in it.
        _disk.Full = false;
        _host.Dispose();
        _dir.Dispose();
    }

    /// <summary>
    /// Advances the game by one frame and draws the GUI before looking, so each call also moves
    /// time on. Only the start and end of the label are matched, leaving the wording between them
    /// free.
    /// </summary>
    private bool NoticeUp()
    {
        _host.Step();
        _host.RunGui();
        foreach (GuiLabel label in GuiOverlay.LabelsOf(_host))
        {
            if (label.Text.StartsWith("Progress could not be saved: No space left on device.", StringComparison.Ordinal)
                && label.Text.EndsWith("It will be tried again.", StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    [Fact]
    public void One_notice_for_a_run_of_failures_another_after_a_save_that_worked_and_each_failure_an_error_line()
    {
        _disk.Full = true;
        for (int i = 0; i < 3; i++)
        {
            // A new value on each pass leaves something to write, so each Save really reaches the
            // full disk.
            _host.Prefs.SetInt("TOTAL_CASH", i);
            Assert.False(_host.Prefs.Save());
        }

        _host.Settings.FileStore.SetInt("volume", 3);
        Assert.False(_host.Settings.FileStore.Save());
        Assert.True(NoticeUp());
        Assert.Equal(1, _host.SaveNotice.TimesShown);
        // Three failures of the preferences and one of the settings.
        Assert.Equal(4, _host.Log.ErrorCount);

        // The notice goes after a while, and further failures of the same run do not bring it back.
        _host.StepSeconds((float)SaveFailureNotice.ShownSeconds + 1);
        // The disk is still full and no save has worked since the first failure, so this one
        // belongs to the same run.
        _host.Prefs.SetInt("TOTAL_CASH", 9);
        Assert.False(_host.Prefs.Save());
        Assert.False(NoticeUp());

        _disk.Full = false;
        Assert.True(_host.Prefs.Save());
        Assert.False(_host.Prefs.LastSaveFailed);
        // The settings file still fails until its own next save; the notice waits for a new run of failures.
        Assert.True(_host.Settings.FileStore.Save());
        _disk.Full = true;
        _host.Prefs.SetInt("TOTAL_CASH", 10);
        Assert.False(_host.Prefs.Save());
        Assert.True(NoticeUp());
        Assert.Equal(2, _host.SaveNotice.TimesShown);
        // The four from before, one after the notice had gone, and one in the new run.
        Assert.Equal(6, _host.Log.ErrorCount);
        Assert.True(_host.Log.Contains("could not save"));
    }

    /// <summary>The real disk, or one with no room left.</summary>
    private sealed class SwitchableDisk : IStoreFileSystem
    {
        private readonly RealStoreFileSystem _real = new();

        public bool Full { get; set; }

        public bool FileExists(string path) => _real.FileExists(path);

        public bool DirectoryExists(string path) => _real.DirectoryExists(path);

        public byte[] ReadAllBytes(string path) => _real.ReadAllBytes(path);

        public void WriteNewFile(string path, byte[] contents)
        {
            // Only writing a new file fails; reads, moves and deletes still work on the real disk.
            // The message is the reason NoticeUp expects to see in the label.
            if (Full)
            {
                throw new IOException("No space left on device");
            }

            _real.WriteNewFile(path, contents);
        }

        public void Replace(string source, string destination) => _real.Replace(source, destination);

        public void MoveAside(string source, string destination) => _real.MoveAside(source, destination);

        public void DeleteFile(string path) => _real.DeleteFile(path);

        public void SyncDirectory(string path) => _real.SyncDirectory(path);

        public IReadOnlyList<string> FindFiles(string directory, string namePrefix) => _real.FindFiles(directory, namePrefix);
    }
}
