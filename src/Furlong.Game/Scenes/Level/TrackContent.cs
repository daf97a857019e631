/*
 * Sets up the objects a race needs along its track, from the spots and pick-up layout in the
 * scene's options. Build turns each spot into a position and facing on the shared waypoints,
 * stands hurdles and barrel groups there, and then makes the pick-up manager. The hurdles come
 * first because the manager may be handed the random ones. The result keeps references to what was
 * built, for the scene to use.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Game.Content.Track;
using Furlong.Game.Placement;
using Furlong.Game.Race;
using Furlong.Game.Scenes.Parts;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// What stands on a race scene's track: the placement manager with the six pick-up templates,
/// the hurdles (a hit hurdle is replaced by a fresh one 5 s later, so every lap has them), the
/// first level's three hurdles of which the race start stands at most one, and the barrel groups.
/// </summary>
public sealed class TrackContent
{
    private TrackContent()
    {
    }

    /// <summary>
    /// Null when the options ask for no pick-ups, so callers must check it.
    /// </summary>
    public PickUpsManagerBase? PickUps { get; private init; }

    public IReadOnlyList<GameObject> Hurdles { get; private init; } = [];

    /// <summary>The three hurdles the first level chooses among at the start.</summary>
    public IReadOnlyList<GameObject> RandomHurdles { get; private init; } = [];

    public IReadOnlyList<GameObject> BarrelGroups { get; private init; } = [];

    public static TrackContent Build(RaceSceneOptions options, Transform path, PathFollower player, LapCountManagerCS laps)
    {
        System.Numerics.Vector3[] waypoints = TrackLayout.Waypoints;
        var holder = new GameObject("TrackContent");

        // One template serves both the fixed and the random hurdles, as the source of their
        // replacements.
        GameObject hurdleTemplate = HurdleRig.Template("HurdleTemplate");
        List<GameObject> hurdles = Stand(options.Hurdles, "Hurdle", waypoints, holder, hurdleTemplate);
        List<GameObject> random = Stand(options.RandomHurdles, "RandomHurdle", waypoints, holder, hurdleTemplate);

        GameObject barrelTemplate = BarrelGroup.GroupTemplate();
        var barrels = new List<GameObject>();
        for (int i = 0; i < options.BarrelGroups.Count; i++)
        {
            var (at, facing) = options.BarrelGroups[i].On(waypoints);
            barrels.Add(BarrelGroup.Build("BarrelGroup" + Number(i), at, facing, barrelTemplate));
        }

        return new TrackContent
        {
            PickUps = Manager(options.PickUps, path, player, laps, random),
            Hurdles = hurdles,
            RandomHurdles = random,
            BarrelGroups = barrels,
        };
    }

    /// <summary>
    /// Stands one hurdle per spot, in spot order, so an index in the returned list matches the
    /// index in the options; no spots gives an empty list.
    /// </summary>
    private static List<GameObject> Stand(IReadOnlyList<TrackSpot> spots, string name, System.Numerics.Vector3[] waypoints, GameObject holder, GameObject template)
    {
        var hurdles = new List<GameObject>();
        for (int i = 0; i < spots.Count; i++)
        {
            var (at, facing) = spots[i].On(waypoints);
            GameObject hurdle = HurdleRig.Build(name + Number(i), at, facing, holder.Transform);
            HurdleRig.ReplaceWhenHit(hurdle, template);
            hurdles.Add(hurdle);
        }

        return hurdles;
    }

    private static PickUpsManagerBase? Manager(PickUpLayout layout, Transform path, PathFollower player, LapCountManagerCS laps, List<GameObject> randomHurdles)
    {
        // Leaving before anything is created means a race without pick-ups gets neither a manager
        // object nor templates.
        if (layout == PickUpLayout.None)
        {
            return null;
        }

        var obj = new GameObject("PickUpsManager");
        // A layout not named here gets the level 4 manager, so a new layout value needs its own
        // case.
        PickUpsManagerBase manager = layout switch
        {
            PickUpLayout.Level1 => obj.AddComponent<PickUpsManagerLevel1>(),
            PickUpLayout.Level2 => obj.AddComponent<PickUpsManagerLevel2>(),
            PickUpLayout.Level3 => obj.AddComponent<PickUpsManagerLevel3>(),
            PickUpLayout.Endless => obj.AddComponent<PickUpsAndHurdleManagerEndless>(),
            _ => obj.AddComponent<PickUpsManagerLevel4>(),
        };

        PickUpTemplates templates = PickUpTemplates.Build();
        manager.PathParent = path.GameObject;
        manager.PlayerPathFollower = player;
        manager.LCMCS = laps;
        manager.CashPack = templates.CashPack;
        manager.FuelPackk = templates.FuelPackk;
        manager.HealthPackk = templates.HealthPackk;
        manager.RevivePack = templates.RevivePack;
        // Boost and slow-motion packs go only to managers derived from the token base; the others
        // have just the four packs set above.
        if (manager is TokenPickUpsManagerBase tokens)
        {
            tokens.BoostPack = templates.BoostPack;
            tokens.SlowMotionPack = templates.SlowMotionPack;
        }

        // The manager has exactly three hurdle slots, so with any other count they are left unset
        // and the random choice is not switched on here.
        if (manager is PickUpsManagerLevel1 first && randomHurdles.Count == 3)
        {
            first.Hurdle1 = randomHurdles[0];
            first.Hurdle2 = randomHurdles[1];
            first.Hurdle3 = randomHurdles[2];
            first.ChooseRandomHurdle = true;
        }

        // Endless takes the same three slots under the same count rule, but also gets a component
        // that moves the hurdle between laps. That component needs this very manager and lap
        // counter, so both are set on it here.
        if (manager is PickUpsAndHurdleManagerEndless endless && randomHurdles.Count == 3)
        {
            endless.Hurdle1 = randomHurdles[0];
            endless.Hurdle2 = randomHurdles[1];
            endless.Hurdle3 = randomHurdles[2];

            // Now and then the standing hurdle moves: at the start of every lap from the third on.
            ChangeHurdleEachLap shuffle = obj.AddComponent<ChangeHurdleEachLap>();
            shuffle.Manager = endless;
            shuffle.LCMCS = laps;
        }

        return manager;
    }

    /// <summary>
    /// Names count from one: index 0 gives "Hurdle1". The invariant culture keeps them the same on
    /// every machine.
    /// </summary>
    private static string Number(int i) => (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
