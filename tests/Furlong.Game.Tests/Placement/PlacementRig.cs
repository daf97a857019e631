/*
 * Builds a small race scene around one level's placement manager and reads back what the manager
 * puts on the track. The constructor creates the path, lap counter, player and templates while the
 * scene loads, then hands them to the manager. A test moves the race on with At or calls the
 * manager itself, then collects the results with TakeNewItems. That method turns world positions
 * back into waypoint, lane and height, and remembers what it has returned, so a call also serves
 * to discard earlier items. Dispose must run to release the host.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Game.Common;
using Furlong.Game.Placement;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Placement;

/// <summary>
/// A track of 101 waypoints under a moved path object (waypoint n at 10 × (n − 1) along Z, rising
/// 0.1 per waypoint), the six pick-up templates, a lap counter and the player's follower standing
/// where a test puts it, and one level's placement manager.
/// </summary>
public sealed class PlacementRig : IDisposable
{
    /// <summary>
    /// Not at the world origin, so a manager that ignored the path parent's position would place
    /// its items visibly wrong.
    /// </summary>
    public static readonly Vector3 PathOrigin = new(100f, 5f, -40f);

    /// <summary>The level number that stands for the endless race's manager.</summary>
    public const int EndlessLevel = 0;

    /// <summary>
    /// Pick-ups already returned, compared by reference so that no equality defined by GameObject
    /// plays a part.
    /// </summary>
    private readonly HashSet<GameObject> _seen = new(ReferenceEqualityComparer.Instance);

    public PlacementRig(int level, ulong seed = 1, Action<PickUpsManagerBase>? configure = null)
    {
        Host = new RaceTestHost(seed: seed);
        Host.Load(SceneNames.Level1, _ =>
        {
            var path = new GameObject("PathParent");
            path.Transform.Position = PathOrigin;
            // Names and i count from 0, while PlacedItem counts waypoints from 1: object Waypoint4
            // is waypoint 5, at local height 0.4 and Z 40.
            for (int i = 0; i < 101; i++)
            {
                new GameObject("Waypoint" + i, path.Transform).Transform.LocalPosition = new Vector3(0f, 0.1f * i, 10f * i);
            }

            var far = new GameObject(ObjectNames.PlayerCar);
            // The path ends at Z 960 (-40 plus 1000), so this car stands far beyond it. Tests set
            // the lap themselves through At.
            far.Transform.Position = new Vector3(0f, 0f, 1e5f);
            Laps = new GameObject("LapLine").AddComponent<LapCountManagerCS>();
            Laps.PlayerCar = far.Transform;
            Player = new GameObject(ObjectNames.FirstCube).AddComponent<PathFollower>();

            // Levels other than 0 to 3 get the level 4 manager.
            Manager = level switch
            {
                EndlessLevel => new GameObject("PickUps").AddComponent<PickUpsAndHurdleManagerEndless>(),
                1 => new GameObject("PickUps").AddComponent<PickUpsManagerLevel1>(),
                2 => new GameObject("PickUps").AddComponent<PickUpsManagerLevel2>(),
                3 => new GameObject("PickUps").AddComponent<PickUpsManagerLevel3>(),
                _ => new GameObject("PickUps").AddComponent<PickUpsManagerLevel4>(),
            };
            Manager.PathParent = path;
            Manager.PlayerPathFollower = Player;
            Manager.LCMCS = Laps;
            Manager.CashPack = Template(Tags.CashPickUp);
            Manager.FuelPackk = Template(Tags.FuelPickUp);
            Manager.HealthPackk = Template(Tags.HealthPickUp);
            Manager.RevivePack = Template(Tags.RevivePickUp);
            // Boost and slow-motion templates exist on the token managers alone, so they are set
            // after a type test.
            if (Manager is TokenPickUpsManagerBase tokens)
            {
                tokens.BoostPack = Template(Tags.BoostPickUp);
                tokens.SlowMotionPack = Template(Tags.MotionPickUp);
            }

            // Runs last, so a test can replace any of the values set above while the scene is
            // still being built.
            configure?.Invoke(Manager);
        });
    }

    public RaceTestHost Host { get; }

    public LapCountManagerCS Laps { get; private set; } = null!;

    public PathFollower Player { get; private set; } = null!;

    public PickUpsManagerBase Manager { get; private set; } = null!;

    /// <summary>Puts the lap counter on <paramref name="lap"/> and the player at waypoint index <paramref name="index"/>, then runs a frame.</summary>
    public void At(int lap, int index)
    {
        // Lap and position are both set before the frame runs, so the manager's update sees them
        // change together.
        Laps.CurrentLap = lap;
        Player.CurrentPoint = index;
        Host.Frames(1);
    }

    /// <summary>The pick-ups made since the last call, in the order they were made.</summary>
    public List<PlacedItem> TakeNewItems()
    {
        var items = new List<PlacedItem>();
        foreach (GameObject obj in Host.Host.Scenes.Active.Objects)
        {
            // The order of the tests matters: an object is added to the seen set once it is known
            // to be a live pick-up, and Add returns false for one returned before.
            if (obj.IsDestroyed || !KindOf(obj.Tag, out PickUpKind kind) || !_seen.Add(obj))
            {
                continue;
            }

            // Reverses the waypoint layout. A pick-up at local Y 1.4 and Z 40 has index 4, base
            // height 0.4, and so stands 1.0 above waypoint 5.
            Vector3 local = obj.Transform.Position - PathOrigin;
            int index = (int)MathF.Round(local.Z / 10f);
            float height = local.Y - 0.1f * index;
            int lane = (int)MathF.Round(local.X / Lanes.Width);
            // Rounding finds a nearest lane for any X, so the distance to that lane is checked
            // too. An item between lanes gets waypoint -1, which PlacementCheck rejects.
            bool onLane = MathF.Abs(local.X - lane * Lanes.Width) < 1e-3f;
            items.Add(new PlacedItem(kind, onLane ? index + 1 : -1, lane, height, obj.Transform.Rotation == Quaternion.Identity));
        }

        return items;
    }

    private static GameObject Template(string tag)
    {
        GameObject template = GameObject.CreateTemplate(tag + "Template");
        template.Tag = tag;
        // Turned by one radian so that a pick-up which kept its template's rotation is told apart
        // from one placed unrotated.
        template.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
        return template;
    }

    /// <summary>
    /// For an unknown tag kind is the enum's default, Cash, so the result must be tested before
    /// kind is used.
    /// </summary>
    private static bool KindOf(string tag, out PickUpKind kind)
    {
        (bool known, kind) = tag switch
        {
            Tags.CashPickUp => (true, PickUpKind.Cash),
            Tags.FuelPickUp => (true, PickUpKind.Fuel),
            Tags.HealthPickUp => (true, PickUpKind.Health),
            Tags.BoostPickUp => (true, PickUpKind.Boost),
            Tags.MotionPickUp => (true, PickUpKind.SlowMotion),
            Tags.RevivePickUp => (true, PickUpKind.Revive),
            _ => (false, default),
        };
        return known;
    }

    public void Dispose() => Host.Dispose();
}
