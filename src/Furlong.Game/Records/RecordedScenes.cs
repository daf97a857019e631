using Furlong.Game.Common;

namespace Furlong.Game.Records;

/// <summary>Which scenes keep records and replays, and each record scene's medal times.</summary>
public static class RecordedScenes
{
    /// <summary>The level and knockout races, whose cards show a record.</summary>
    public static readonly IReadOnlyList<string> Races =
    [
        SceneNames.Level1, SceneNames.Level2, SceneNames.Level3, SceneNames.Level4, SceneNames.Level5,
        SceneNames.Level6_N, SceneNames.Level7_N, SceneNames.Level8_N,
    ];

    /// <summary>The race a selection card starts (level cards 1 to 5, knockout cards 1 to 3), or "" for a card without one.</summary>
    public static string CardScene(int card, bool knockout) => knockout
        ? (card is >= 1 and <= 3 ? Races[4 + card] : "")
        : (card is >= 1 and <= 5 ? Races[card - 1] : "");

    public static bool KeepsRecord(string scene) => Contains(Races, scene);

    /// <summary>Races recorded for replay: the record races and the endless race.</summary>
    public static bool KeepsReplay(string scene) => KeepsRecord(scene) || scene == SceneNames.EndlessMode;

    /// <summary>The scene's medal times, or null for a scene without medals.</summary>
    public static MedalTimes? MedalsOf(string scene) =>
        MedalTable.Times.TryGetValue(scene, out MedalTimes times) ? times : null;

    private static bool Contains(IReadOnlyList<string> names, string scene)
    {
        for (int i = 0; i < names.Count; i++)
        {
            if (names[i] == scene)
            {
                return true;
            }
        }

        return false;
    }
}
