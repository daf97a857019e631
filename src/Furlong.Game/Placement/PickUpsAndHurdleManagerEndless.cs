using Furlong.Engine;
using Furlong.Engine.Core;

namespace Furlong.Game.Placement;

/// <summary>
/// The endless race's placement manager: a short set for the start (cash and one health item),
/// then, near the end of laps 1 to 21, the sets A, B and C in turn for the lap ahead; nothing
/// after lap 22's. Every kind stands 2 units up. It also stands the first of the scene's three
/// hurdles at the start and offers <see cref="changeHurdle"/> to swap the standing one at random.
/// </summary>
public partial class PickUpsAndHurdleManagerEndless : PickUpsManagerBase
{
    /// <summary>The end of every lap from the 1st to the 21st gets a set; the 22nd lap's is the last.</summary>
    public const int LastSetLap = 21;

    /// <summary>The one height of every kind in the endless race.</summary>
    public static readonly PickUpHeights EndlessHeights = new(Cash: 2f, Fuel: 2f, Health: 2f, Boost: 2f, SlowMotion: 2f, Revive: 2f);

    public GameObject? Hurdle1;
    public GameObject? Hurdle2;
    public GameObject? Hurdle3;

    public PickUpsAndHurdleManagerEndless()
        : base(EndlessHeights)
    {
    }

    protected override int RowThreshold => 95;

    protected override int LastRowLap => LastSetLap;

    protected override bool LogsRows => false;

    /// <summary>Stands <see cref="Hurdle1"/> alone.</summary>
    public void ChooseRandomHurdle()
    {
        Hurdle1!.SetActive(false);
        Hurdle2!.SetActive(false);
        Hurdle3!.SetActive(false);
        Hurdle1.SetActive(true);
    }

    /// <summary>
    /// Takes away the first standing hurdle and draws 1 to 5: 1 and 2 stand one of the other two
    /// (the lower-numbered on 1), 3 to 5 stand none. With none standing it does nothing.
    /// </summary>
    public void changeHurdle()
    {
        GameObject? standing = Hurdle1!.ActiveInHierarchy ? Hurdle1 : Hurdle2!.ActiveInHierarchy ? Hurdle2 : Hurdle3!.ActiveInHierarchy ? Hurdle3 : null;
        if (standing is null)
        {
            return;
        }

        standing.SetActive(false);
        int draw = Rng.Range(1, 6);
        GameObject? next = (draw, standing == Hurdle1, standing == Hurdle2) switch
        {
            (1, true, _) => Hurdle2,
            (2, true, _) => Hurdle3,
            (1, _, true) => Hurdle1,
            (2, _, true) => Hurdle3,
            (1, _, _) => Hurdle1,
            (2, _, _) => Hurdle2,
            _ => null,
        };
        next?.SetActive(true);
    }

    protected override void PlaceRaceStartRow()
    {
        PlaceLap1Cashh();
        PlaceLap1Healthh();
        ChooseRandomHurdle();
    }

    protected override void PlaceRowAfterLap(int lap)
    {
        switch (lap % 3)
        {
            case 1:
                PlaceLap1Cashh();
                PlaceLap2Fuell();
                PlaceLap2Healthh();
                PlaceLap2Revivee();
                break;
            case 2:
                PlaceLap1Cashh();
                PlaceLap3Fuell();
                PlaceLap3Healthh();
                PlaceLap3Revivee();
                break;
            default:
                PlaceLap1Cashh();
                PlaceLap4Fuell();
                PlaceLap4Healthh();
                PlaceLap4Revivee();
                break;
        }
    }
}
