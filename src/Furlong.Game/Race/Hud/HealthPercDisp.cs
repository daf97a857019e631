using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Race.Contacts;

namespace Furlong.Game.Race.Hud;

/// <summary>
/// The health readout: the share of hits the mount can still take, as a whole percentage
/// (halves to the even neighbour) followed by "%". The hit counter can pass its maximum by one,
/// so the remaining hits are held at 0 and the readout bottoms out at "0%", never below.
/// </summary>
public class HealthPercDisp : Behaviour
{
    public Text? HealtText;
    public CollisionDetectorCS? CDCS;

    /// <summary>Hits the mount can still take.</summary>
    public float temp;

    /// <summary>Remaining health in percent.</summary>
    public float temp2;

    /// <summary>The percentage as shown.</summary>
    public float temp3;

    protected override void Update()
    {
        float max = CDCS!.MaxCarHitValue;
        temp = MathF.Max(0f, max - CDCS.CarHitValue);
        temp2 = temp / max * 100f;
        temp3 = MathF.Round(temp2, MidpointRounding.ToEven);
        HealtText!.SetNumber((long)temp3, ReadoutTexts.Percent);
    }
}
