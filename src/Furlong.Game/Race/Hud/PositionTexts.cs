using System.Globalization;

namespace Furlong.Game.Race.Hud;

/// <summary>The position readout's texts ("Position 2/4"), made once per place and field size so the readout never builds a string per frame.</summary>
public static class PositionTexts
{
    private const int Cached = 10;
    private static readonly string[,] s_texts = Make();

    public static string For(int place, int runners) =>
        (uint)place < Cached && (uint)runners < Cached ? s_texts[place, runners] : Build(place, runners);

    private static string[,] Make()
    {
        var texts = new string[Cached, Cached];
        for (int place = 0; place < Cached; place++)
        {
            for (int runners = 0; runners < Cached; runners++)
            {
                texts[place, runners] = Build(place, runners);
            }
        }

        return texts;
    }

    private static string Build(int place, int runners) =>
        PositionCalculator.Prefix + place.ToString(CultureInfo.InvariantCulture) + "/" + runners.ToString(CultureInfo.InvariantCulture);
}
