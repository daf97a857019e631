using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Replays;

namespace Furlong.Game.Records;

/// <summary>
/// The record panel on a race's result screens: the time against the best ("NEW BEST 1:52.3" or
/// "+2.4 s"), the medal won, the scene's best, and WATCH REPLAY once the race's replay is written.
/// It fills itself from what the race's recorder noted, whenever that changes.
/// </summary>
public sealed class RaceRecordPanel : Behaviour
{
    public Text? AgainstBestText;

    public Text? MedalText;

    public Text? BestText;

    public GameObject? WatchButton;

    /// <summary>The race scene this panel belongs to.</summary>
    public string SceneName = "";

    /// <summary>Where the viewer's back button leads: the race's selection screen.</summary>
    public string ReturnScene = SceneNames.Menu;

    private RecordNote? _shownNote;
    private string? _shownReplay;
    private bool _shown;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    public void WatchReplay()
    {
        if (PlayerRecords.LastReplay is { } file)
        {
            ReplayViewing.Request(file, ReturnScene);
            SceneLoader.Load(SceneNames.ReplayViewer);
        }
    }

    private void Refresh()
    {
        RecordNote? note = PlayerRecords.LastNote;
        string? replay = PlayerRecords.LastReplay;
        if (_shown && note == _shownNote && ReferenceEquals(replay, _shownReplay))
        {
            return;
        }

        _shown = true;
        _shownNote = note;
        _shownReplay = replay;
        WatchButton?.SetActive(replay is not null);
        RaceRecord record = PlayerRecords.Book?.Get(SceneName) ?? RaceRecord.None;
        Set(AgainstBestText, note is { Won: true } won ? RecordTexts.AgainstBest(won) : "");
        Set(MedalText, note is { Medal: not Medal.None } medal ? RecordTexts.MedalName(medal.Medal) + " MEDAL" : "");
        Set(BestText, note is { IsNewBest: true } best ? RecordTexts.Was(best) : RecordTexts.CardLine(record));
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
