using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Opponents;

/// <summary>
/// The player's shadow: a runner that wears the model of the mount the player rides, leapfrogs
/// ahead whenever it is behind the player, and comes back in a new colour each time it rejoins.
/// It never looks ahead and never stops leapfrogging, except past a destroyed mount.
/// </summary>
public class Opponent_AI_CS : LeapfrogRunner
{
    /// <summary>The model shows this long after the start, once the mount index is settled.</summary>
    public const float ShowModelAfter = 1f;

    public GameObject? OppCar1;
    public GameObject? OppCar2;
    public GameObject? OppCar3;
    public GameObject? OppCar4;
    public GameObject? OppCar5;
    public OppCarColorManagerCS? ColManCar1;
    public OppCarColorManagerCS? ColManCar2;
    public OppCarColorManagerCS? ColManCar3;
    public OppCarColorManagerCS? ColManCar4;
    public OppCarColorManagerCS? ColManCar5;

    protected override void Start()
    {
        OppCar1!.SetActive(false);
        OppCar2!.SetActive(false);
        OppCar3!.SetActive(false);
        OppCar4!.SetActive(false);
        OppCar5!.SetActive(false);
        Invoke(nameof(ActivateAcquiredCar), ShowModelAfter);
    }

    protected override void Update()
    {
        TakeReviveSignal();
        if (Mover!.CurrentPoint < PlayerMover!.CurrentPoint && !Delay && !MountDestroyed)
        {
            Leapfrog();
        }
    }

    /// <summary>Shows the model of the player's mount: 0 or 1 the first, up to 5; mount 6 or above shows none.</summary>
    public void ActivateAcquiredCar()
    {
        GameObject? model = MountIndex() switch
        {
            0 or 1 => OppCar1,
            2 => OppCar2,
            3 => OppCar3,
            4 => OppCar4,
            5 => OppCar5,
            _ => null,
        };
        model?.SetActive(true);
    }

    // A new colour on the shown model; mount index 0, never chosen, counts as 1 as it does for the model.
    protected override void BeforeRejoin()
    {
        OppCarColorManagerCS? colours = MountIndex() switch
        {
            0 or 1 => ColManCar1,
            2 => ColManCar2,
            3 => ColManCar3,
            4 => ColManCar4,
            5 => ColManCar5,
            _ => null,
        };
        colours?.ChooseRandomColor();
    }

    private static int MountIndex() => Prefs.GetInt(PrefKeys.OPPONENT_CAR);
}
