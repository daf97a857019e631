using Furlong.Engine.Scenes;
using Furlong.Game.Common;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// Level 3: five runners, four laps, the finish line's third row (crossing number 16 wins). Four
/// hurdles and three barrel groups; boosts and slow motion from lap 2.
/// </summary>
public static class Level3Scene
{
    public const string Name = SceneNames.Level3;

    public static readonly RaceSceneOptions Options = new()
    {
        SceneName = SceneNames.Level3,
        Laps = 4,
        FinishLineRow = 3,
        OpponentSpeeds = [49f, 50.3f, 49.7f, 49.3f],
        StaminaDrain = 0.00245f,
        PickUps = PickUpLayout.Level3,
        Hurdles = [new(9, Lanes.Middle), new(33, Lanes.Right), new(64, Lanes.Left), new(97, Lanes.Middle)],
        BarrelGroups = [new(36, Lanes.Left), new(67, Lanes.Middle), new(78, Lanes.Right)],
    };

    public static void Build(Scene scene) => RaceSceneBuilder.Build(scene, Options);
}
