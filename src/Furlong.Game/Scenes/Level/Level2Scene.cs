using Furlong.Engine.Scenes;
using Furlong.Game.Common;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// Level 2: four runners, three laps, the finish line's second row (crossing number 9 wins). Three
/// hurdles and two barrel groups; slow motion at the start, a boost on lap 3.
/// </summary>
public static class Level2Scene
{
    public const string Name = SceneNames.Level2;

    public static readonly RaceSceneOptions Options = new()
    {
        SceneName = SceneNames.Level2,
        Laps = 3,
        FinishLineRow = 2,
        OpponentSpeeds = [47.9f, 48.9f, 48.4f],
        StaminaDrain = 0.0038f,
        PickUps = PickUpLayout.Level2,
        Hurdles = [new(33, Lanes.Left), new(66, Lanes.Right), new(97, Lanes.Middle)],
        BarrelGroups = [new(36, Lanes.Middle), new(78, Lanes.Right)],
    };

    public static void Build(Scene scene) => RaceSceneBuilder.Build(scene, Options);
}
