using Furlong.Engine.Storage;
using Furlong.Engine.UI;

namespace Furlong.Engine.Hosting;

/// <summary>
/// Tells the player, over whatever screen is up, when their progress could not be written: once
/// for each run of failed saves (the first failure after a save that worked, or after the start),
/// with the reason, and that it will be tried again. The store keeps the values in memory and
/// the next save point tries again; the notice comes back only after a save has worked and a later
/// one has failed.
/// </summary>
public sealed class SaveFailureNotice
{
    /// <summary>How long the notice stays up, in seconds of real time (it shows on paused screens too).</summary>
    public const double ShownSeconds = 8;

    private static readonly GuiStyle Style = new()
    {
        FontSize = 22,
        Bold = true,
        Alignment = TextAnchor.UpperCenter,
        Color = new Core.Color(1f, 0.85f, 0.3f, 1f),
        OutlineWidth = 2f,
    };

    private readonly GameHost _host;
    private readonly PreferenceStore[] _stores;
    private bool _failing;
    private double _shownUntil = double.NegativeInfinity;

    public SaveFailureNotice(GameHost host, params PreferenceStore[] stores)
    {
        _host = host;
        _stores = stores;
        foreach (PreferenceStore store in stores)
        {
            store.SaveFinished += OnSaveFinished;
        }
    }

    /// <summary>The notice's text while it is up, else null.</summary>
    public string? Text { get; private set; }

    /// <summary>True while the last save of any of the stores did not reach the disk.</summary>
    public bool Failing => _failing;

    /// <summary>How many times the notice has come up this run.</summary>
    public int TimesShown { get; private set; }

    /// <summary>Queues the notice's label while it is up (the host's OnGui phase).</summary>
    public void OnGui()
    {
        if (Text is null)
        {
            return;
        }

        if (_host.Clock.RealTimeSinceStartup > _shownUntil)
        {
            Text = null;
            return;
        }

        int width = _host.Input.ScreenWidth;
        GuiOverlay.Label(new Rect(width * 0.1f, 16, width * 0.8f, 64), Text, Style);
    }

    private void OnSaveFinished(PreferenceStore store)
    {
        bool failing = false;
        foreach (PreferenceStore s in _stores)
        {
            failing |= s.LastSaveFailed;
        }

        if (failing && !_failing)
        {
            Text = $"Progress could not be saved: {store.LastSaveError ?? "the data folder refused it"}. It will be tried again.";
            _shownUntil = _host.Clock.RealTimeSinceStartup + ShownSeconds;
            TimesShown++;
            _host.Log.Write(Logging.LogLevel.Info, $"Shown to the player: {Text}");
        }

        _failing = failing;
    }
}
