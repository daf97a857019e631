using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Game.Race;
using Furlong.Game.Race.Hud;
using Furlong.Game.Race.Opponents;
using Furlong.Game.Scenes.Parts;

namespace Furlong.Game.Scenes.Level;

/// <summary>The parts of a built race scene that other builders and tests reach for.</summary>
public sealed class RaceScene
{
    public required RaceSceneOptions Options { get; init; }

    /// <summary>The path object; its 101 children are the waypoints.</summary>
    public required Transform Path { get; init; }

    public required Game_Manager_CS ScreenController { get; init; }

    public required PlayerRig Player { get; init; }

    public required RaceHud Hud { get; init; }

    public required RaceScreens Screens { get; init; }

    public required LapCountManagerCS LapCounter { get; init; }

    public required eliminator FinishLine { get; init; }

    /// <summary>The opponents' path followers, in runner order.</summary>
    public required IReadOnlyList<PathFollower> Opponents { get; init; }

    /// <summary>The collision detector and the pieces around it.</summary>
    public required RaceContacts Contacts { get; init; }

    public required IReadOnlyList<Opponent_AI_New> Runners { get; init; }

    public required RaceReadouts Readouts { get; init; }

    /// <summary>The pick-up placement, hurdles and barrels.</summary>
    public required TrackContent Track { get; init; }

    /// <summary>The boost and slow-motion icons of the play screen.</summary>
    public required TokenIcons Tokens { get; init; }

    /// <summary>The screen effects and the effect sounds.</summary>
    public required RaceEffects Effects { get; init; }

    /// <summary>The counted start, in the races that open with the countdown.</summary>
    public RaceCountdown? Countdown { get; init; }

    /// <summary>The strip that captions the spoken cues.</summary>
    public required CaptionLine Captions { get; init; }

    /// <summary>The leapfrogging runners, when the race has them.</summary>
    public IReadOnlyList<LeapfrogRunner> Leapfroggers { get; init; } = [];
}
