namespace Furlong.Game.Race.Hud;

/// <summary>
/// The pulse the race's blinking icons share: a value on a 0..255 scale that falls by the light
/// step to the minimum, then rises by the dark step to the maximum, and so on.
/// </summary>
public static class AlphaBlink
{
    /// <summary>One step of the pulse; <paramref name="reducing"/> is the direction (true = fading out).</summary>
    public static void Step(ref float temp, ref bool reducing, float minAlpha, float maxAlpha, float lightStep, float darkStep)
    {
        if (reducing)
        {
            if (temp <= minAlpha)
            {
                reducing = false;
                temp += darkStep;
            }
            else
            {
                temp -= lightStep;
            }
        }
        else if (temp >= maxAlpha)
        {
            reducing = true;
            temp -= lightStep;
        }
        else
        {
            temp += darkStep;
        }
    }
}
