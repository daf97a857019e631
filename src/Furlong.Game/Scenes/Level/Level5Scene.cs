using Furlong.Engine.Scenes;
using Furlong.Game.Common;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// Level 5, the last of level mode: six runners, six laps, the finish line's fifth row (crossing
/// number 31 wins). The fourth level's placement manager: its schedule runs to the sixth lap and
/// puts stamina out on every lap, which a race this long needs. The longest race and the
/// closest field, with hurdles and barrels in every lane.
/// </summary>
public static class Level5Scene
{
    public const string Name = SceneNames.Level5;

    public static readonly RaceSceneOptions Options = new()
    {
        SceneName = SceneNames.Level5,
        Laps = 6,
        FinishLineRow = 5,
        HasNextLevel = false,
        OpponentSpeeds = [48.8f, 50f, 49.6f, 49.8f, 49.2f],
        StaminaDrain = 0.0016f,
        PickUps = PickUpLayout.Level4,
        Hurdles = [new(9, Lanes.Middle), new(33, Lanes.Left), new(37, Lanes.Right), new(64, Lanes.Middle), new(77, Lanes.Left), new(97, Lanes.Right)],
        BarrelGroups = [new(35, Lanes.Middle), new(66, Lanes.Left), new(68, Lanes.Right), new(79, Lanes.Middle)],
    };

    public static void Build(Scene scene) => RaceSceneBuilder.Build(scene, Options);
}
