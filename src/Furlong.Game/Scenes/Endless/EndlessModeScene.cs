using Furlong.Engine.Scenes;
using Furlong.Game.Common;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Scenes.Endless;

/// <summary>
/// Endless mode: a race that is never won. Three runners on a lap count of 100 (the readout says
/// "Endless"), the finish line inert, the endless placement schedule with its three hurdles, the
/// countdown's opening, and three leapfrogging runners that keep the player company. The race
/// ends only when the horse tires or is destroyed.
/// </summary>
public static class EndlessModeScene
{
    public const string Name = SceneNames.EndlessMode;

    /// <summary>A lap count this high makes the lap counter an endless one.</summary>
    public const int EndlessLaps = 100;

    public static readonly RaceSceneOptions Options = new()
    {
        SceneName = SceneNames.EndlessMode,
        Laps = EndlessLaps,

        // No row of the finish line's table fits an endless race: outside 1 to 8 the line decides nothing.
        FinishLineRow = 0,
        CanComplete = false,
        OpponentSpeeds = [48f, 50.5f],
        StaminaDrain = 0.003f,
        PickUps = PickUpLayout.Endless,
        RandomHurdles = [new(33, Lanes.Middle), new(64, Lanes.Left), new(97, Lanes.Right)],
        Opening = RaceOpening.Countdown,

        // Two quick runners and the player's shadow leapfrog ahead whenever passed, so the
        // endless ride always has company to get round.
        Leapfroggers = true,
    };

    public static void Build(Scene scene) => RaceSceneBuilder.Build(scene, Options);
}
