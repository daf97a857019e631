using Furlong.Engine.Scenes;
using Furlong.Game.Common;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// "Level6_N", the first knockout: three runners, two laps, the finish line's sixth row. The last
/// runner across at the end of lap 1 is out; of the two left, the first across wins. The second
/// level's placement manager (slow motion at the start, its schedule covering both laps).
/// </summary>
public static class Level6NScene
{
    public const string Name = SceneNames.Level6_N;

    public static readonly RaceSceneOptions Options = new()
    {
        SceneName = SceneNames.Level6_N,
        Laps = 2,
        FinishLineRow = 6,
        KnockOut = true,
        OpponentSpeeds = [47.5f, 49.5f],
        StaminaDrain = 0.003f,
        PickUps = PickUpLayout.Level2,
        Hurdles = [new(33, Lanes.Left), new(66, Lanes.Right)],
        BarrelGroups = [new(78, Lanes.Left)],
    };

    public static void Build(Scene scene) => RaceSceneBuilder.Build(scene, Options);
}
