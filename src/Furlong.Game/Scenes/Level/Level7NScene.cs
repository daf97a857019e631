using Furlong.Engine.Scenes;
using Furlong.Game.Common;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// "Level7_N": four runners, three laps, the finish line's seventh row. The last runner across is
/// out at the end of laps 1 and 2; of the two left, the first across at the end of lap 3 wins.
/// The third level's placement manager (a boost on lap 2, slow motion on lap 3).
/// </summary>
public static class Level7NScene
{
    public const string Name = SceneNames.Level7_N;

    public static readonly RaceSceneOptions Options = new()
    {
        SceneName = SceneNames.Level7_N,
        Laps = 3,
        FinishLineRow = 7,
        KnockOut = true,
        OpponentSpeeds = [48f, 50f, 49f],
        StaminaDrain = 0.0024f,
        PickUps = PickUpLayout.Level3,
        Hurdles = [new(9, Lanes.Middle), new(33, Lanes.Right), new(64, Lanes.Left)],
        BarrelGroups = [new(36, Lanes.Left), new(78, Lanes.Right)],
    };

    public static void Build(Scene scene) => RaceSceneBuilder.Build(scene, Options);
}
