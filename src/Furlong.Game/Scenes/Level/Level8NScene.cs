using Furlong.Engine.Scenes;
using Furlong.Game.Common;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// "Level8_N", the last knockout: five runners, four laps, the finish line's eighth row. The last
/// runner across is out at the end of laps 1, 2 and 3; the final lap is a duel with the fastest
/// runner. The fourth level's placement manager (stamina from the start, boosts on laps 2 and 4).
/// Winning it opens "Level9_N", which has no finish-line row and stays closed on its card, so
/// its complete screen offers no next level.
/// </summary>
public static class Level8NScene
{
    public const string Name = SceneNames.Level8_N;

    public static readonly RaceSceneOptions Options = new()
    {
        SceneName = SceneNames.Level8_N,
        Laps = 4,
        FinishLineRow = 8,
        KnockOut = true,
        HasNextLevel = false,
        OpponentSpeeds = [49.2f, 50.7f, 49.8f, 50.4f],
        StaminaDrain = 0.0019f,
        PickUps = PickUpLayout.Level4,
        Hurdles = [new(9, Lanes.Right), new(33, Lanes.Middle), new(37, Lanes.Left), new(64, Lanes.Right), new(97, Lanes.Middle)],
        BarrelGroups = [new(35, Lanes.Right), new(66, Lanes.Middle), new(79, Lanes.Left)],
    };

    public static void Build(Scene scene) => RaceSceneBuilder.Build(scene, Options);
}
