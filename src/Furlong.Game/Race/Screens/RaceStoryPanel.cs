using System.Globalization;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Screens;

/// <summary>
/// The panel beside a result card that tells the race: place, time, gap, hurdles cleared and the
/// cash won, and in a knockout how it ended. It sits on the result screen itself and fills in
/// each time the screen is shown. Rows are laid out top down in the order they are added, so a
/// later line (a best time, a medal) is one more row added where the panel is built (StoryRows).
/// </summary>
public class RaceStoryPanel : Behaviour
{
    public RaceStoryRecorder? Recorder;
    public Text? PlaceValue;
    public Text? TimeValue;
    public Text? GapLabel;
    public Text? GapValue;
    public Text? HurdlesValue;
    public Text? CashValue;

    /// <summary>The knockout row's value; null in a level race.</summary>
    public Text? KnockoutValue;

    protected override void OnEnable() => Refresh();

    /// <summary>Writes the rows from the race's story and the race's counts.</summary>
    public void Refresh()
    {
        Recorder?.Watch();
        Set(HurdlesValue, Prefs.GetInt(PrefKeys.HurdlesCrossed, 0).ToString(CultureInfo.InvariantCulture));
        Set(CashValue, Prefs.GetInt(PrefKeys.CURRENT_CASH, 0).ToString(CultureInfo.InvariantCulture));
        if (Recorder?.Story is not { } story)
        {
            Set(PlaceValue, "-");
            Set(TimeValue, "-");
            Set(GapValue, "-");
            Set(KnockoutValue, "-");
            return;
        }

        Set(PlaceValue, story.PlaceText);
        Set(TimeValue, story.TimeText);
        Set(GapLabel, story.GapLabel);
        Set(GapValue, story.GapText);
        Set(KnockoutValue, story.KnockoutText);
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
