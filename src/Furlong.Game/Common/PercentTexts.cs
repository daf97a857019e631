namespace Furlong.Game.Common;

/// <summary>
/// The texts "0%" to "100%", made once, so readouts (stamina, health, loading progress) never
/// build a string per frame.
/// </summary>
public static class PercentTexts
{
    private static readonly string[] s_texts = Make();

    /// <summary>The number followed by "%"; values outside 0 to 100 are built on demand.</summary>
    public static string Of(int percent) =>
        (uint)percent < (uint)s_texts.Length ? s_texts[percent] : percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    private static string[] Make()
    {
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        }

        return texts;
    }
}
