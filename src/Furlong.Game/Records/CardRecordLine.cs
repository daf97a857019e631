using Furlong.Engine.Core;
using Furlong.Engine.UI;

namespace Furlong.Game.Records;

/// <summary>A selection card's record line: the scene's best time and medal ("BEST 1:52.3  GOLD"), nothing before its first race.</summary>
public sealed class CardRecordLine : Behaviour
{
    public Text? Line;

    public string SceneName = "";

    protected override void Start()
    {
        if (Line is not null && SceneName.Length > 0)
        {
            Line.Value = PlayerRecords.Book is { } book ? RecordTexts.CardLine(book.Get(SceneName)) : "";
        }
    }
}
