using Furlong.Engine.Scenes;
using Furlong.Game.Common;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// Level 4: six runners, five laps, the finish line's fourth row (crossing number 25 wins). Six
/// hurdles and four barrel groups; stamina from the start, boosts on laps 2 and 4.
/// </summary>
public static class Level4Scene
{
    public const string Name = SceneNames.Level4;

    public static readonly RaceSceneOptions Options = new()
    {
        SceneName = SceneNames.Level4,
        Laps = 5,
        FinishLineRow = 4,
        OpponentSpeeds = [49.4f, 50.8f, 50.2f, 50.4f, 49.8f],
        StaminaDrain = 0.00173f,
        PickUps = PickUpLayout.Level4,
        Hurdles = [new(9, Lanes.Right), new(33, Lanes.Middle), new(37, Lanes.Left), new(64, Lanes.Right), new(77, Lanes.Middle), new(97, Lanes.Left)],
        BarrelGroups = [new(35, Lanes.Right), new(66, Lanes.Middle), new(68, Lanes.Left), new(79, Lanes.Left)],
    };

    public static void Build(Scene scene) => RaceSceneBuilder.Build(scene, Options);
}
