using Furlong.Engine.Core;
using Furlong.Game.Race;

namespace Furlong.Game.Placement;

/// <summary>
/// The endless scene's hurdle shuffle: as each lap from the third on begins, it asks the endless
/// manager to swap the standing hurdle, so the hurdle moves about the track and, sooner or later,
/// the track runs clear.
/// </summary>
public class ChangeHurdleEachLap : Behaviour
{
    /// <summary>The first lap whose start swaps the hurdle.</summary>
    public const int FirstSwapLap = 3;

    public PickUpsAndHurdleManagerEndless? Manager;
    public LapCountManagerCS? LCMCS;

    private int _lapSeen;

    protected override void Update()
    {
        int lap = LCMCS!.CurrentLap;
        if (lap == _lapSeen)
        {
            return;
        }

        _lapSeen = lap;
        if (lap >= FirstSwapLap)
        {
            Manager!.changeHurdle();
        }
    }
}
