using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Game.Common;
using Furlong.Game.Race.Contacts;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// The six pick-up templates a placement manager copies onto the track. Each carries its tag and
/// a trigger on its root (the mount's collision detector collects it by that tag), a slow spin
/// (<see cref="translatee"/>, which also lifts collected cash) and <see cref="DestroyOnPlayerPassBy"/>,
/// so a pick-up left lying goes at the end of the lap it was placed for.
/// </summary>
public sealed class PickUpTemplates
{
    /// <summary>The trigger is tall, so a pick-up is taken whatever its height above the track.</summary>
    public static readonly Vector3 TriggerSize = new(2f, 3.2f, 2f);

    /// <summary>Degrees per frame.</summary>
    public const float SpinPerFrame = 2.5f;

    private PickUpTemplates(GameObject cash, GameObject fuel, GameObject health, GameObject boost, GameObject slowMotion, GameObject revive)
    {
        CashPack = cash;
        FuelPackk = fuel;
        HealthPackk = health;
        BoostPack = boost;
        SlowMotionPack = slowMotion;
        RevivePack = revive;
    }

    public GameObject CashPack { get; }

    public GameObject FuelPackk { get; }

    public GameObject HealthPackk { get; }

    public GameObject BoostPack { get; }

    public GameObject SlowMotionPack { get; }

    public GameObject RevivePack { get; }

    public static PickUpTemplates Build() => new(
        Make("CashPickUp", Tags.CashPickUp, PickUpLooks.Coin),
        Make("FuelPickUp", Tags.FuelPickUp, PickUpLooks.Stamina),
        Make("HealthPickUp", Tags.HealthPickUp, PickUpLooks.Health),
        Make("BoostPickUp", Tags.BoostPickUp, PickUpLooks.Boost),
        Make("MotionPickUp", Tags.MotionPickUp, PickUpLooks.SlowMotion),
        Make("RevivePickUp", Tags.RevivePickUp, PickUpLooks.Revive));

    private static GameObject Make(string name, string tag, Action<GameObject> look)
    {
        GameObject root = GameObject.CreateTemplate(name);
        root.Tag = tag;
        BoxCollider trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = TriggerSize;
        root.AddComponent<translatee>().RotationSpeedY = SpinPerFrame;
        root.AddComponent<DestroyOnPlayerPassBy>();
        look(root);
        return root;
    }
}
