using Furlong.Engine.Scenes;
using Furlong.Game.Common;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// Level 1: three runners, two laps, the finish line's first row (the player's crossing number 4,
/// the first of the last lap, wins). The gentlest race: one opponent a little slower than an
/// unpushed mount and one a little faster, so pushing wins it and riding idle does not. The
/// first level's pick-ups, one barrel group, and three hurdles of which the start stands one at
/// most; the obstacles keep to the side lanes, so the middle lane the mount starts in stays clear.
/// </summary>
public static class Level1Scene
{
    public const string Name = SceneNames.Level1;

    public static readonly RaceSceneOptions Options = new()
    {
        SceneName = SceneNames.Level1,
        Laps = 2,
        FinishLineRow = 1,
        OpponentSpeeds = [47f, 49.6f],
        StaminaDrain = 0.0021f,
        PickUps = PickUpLayout.Level1,
        RandomHurdles = [new(33, Lanes.Left), new(66, Lanes.Right), new(97, Lanes.Left)],
        BarrelGroups = [new(78, Lanes.Right)],
    };

    public static void Build(Scene scene) => RaceSceneBuilder.Build(scene, Options);
}
