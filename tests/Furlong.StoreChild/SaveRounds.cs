using Furlong.Engine.Storage;

namespace Furlong.StoreChild;

/// <summary>
/// What the child writes in each round, so a test can rebuild the exact store that any
/// completed save left: round r sets a counter, a text, and one of forty cash-like keys.
/// </summary>
public static class SaveRounds
{
    public const int SlotCount = 40;

    public static void Apply(PreferenceStore store, int round)
    {
        store.SetInt("ROUND", round);
        store.SetString("LABEL", "round " + round + new string('x', round % 97));
        store.SetInt("SLOT_" + (round % SlotCount), round * 7);
    }

    /// <summary>The store's contents after every round from <paramref name="first"/> to <paramref name="last"/> was applied.</summary>
    public static SortedDictionary<string, object> Expected(int first, int last)
    {
        var expected = new SortedDictionary<string, object>(StringComparer.Ordinal);
        for (int round = first; round <= last; round++)
        {
            expected["ROUND"] = round;
            expected["LABEL"] = "round " + round + new string('x', round % 97);
            expected["SLOT_" + (round % SlotCount)] = round * 7;
        }

        return expected;
    }
}
