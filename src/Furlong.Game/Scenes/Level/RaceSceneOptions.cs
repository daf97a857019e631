using Furlong.Game.Common;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// What makes one race scene different from another. The finish line's row and the lap count
/// must fit together: with R runners and L laps, the row's winning crossing is (L − 1) × R + 1.
/// </summary>
public sealed record RaceSceneOptions
{
    /// <summary>The scene's name (the unlock on a win depends on it).</summary>
    public string SceneName { get; init; } = SceneNames.Level1;

    /// <summary>The lap counter's number of laps (100 or more marks endless mode).</summary>
    public int Laps { get; init; } = 2;

    /// <summary>The finish line's row of crossing numbers (1 to 8).</summary>
    public int FinishLineRow { get; init; } = 1;

    /// <summary>Knockout race: the lap readout shows the lap alone.</summary>
    public bool KnockOut { get; init; }

    /// <summary>
    /// Whether winning opens a level to play next. The last level of each mode opens none (the
    /// knockout after the last has no finish-line row), so its complete screen offers no next level.
    /// </summary>
    public bool HasNextLevel { get; init; } = true;

    /// <summary>Whether a win completes the race (false in endless mode).</summary>
    public bool CanComplete { get; init; } = true;

    /// <summary>Speeds of the stand-in opponents, one per runner besides the player, in track units per second.</summary>
    public IReadOnlyList<float> OpponentSpeeds { get; init; } = [47f, 51f];

    /// <summary>Seconds of scaled time before the opponents set off (the opening).</summary>
    public float OpponentStartDelay { get; init; } = 3.8f;

    /// <summary>Stamina drain per second; the bar holds 1.</summary>
    public float StaminaDrain { get; init; } = 0.05f;

    /// <summary>The placement manager that puts the pick-ups out lap by lap.</summary>
    public PickUpLayout PickUps { get; init; }

    /// <summary>Hurdles standing on the straights for the whole race (a hit one is replaced).</summary>
    public IReadOnlyList<TrackSpot> Hurdles { get; init; } = [];

    /// <summary>Three hurdles of which the first level's manager stands one at random, or none (with <see cref="PickUpLayout.Level1"/>).</summary>
    public IReadOnlyList<TrackSpot> RandomHurdles { get; init; } = [];

    /// <summary>Barrel groups on the straights (a hit group is replaced).</summary>
    public IReadOnlyList<TrackSpot> BarrelGroups { get; init; } = [];

    /// <summary>The opening the race camera carries.</summary>
    public RaceOpening Opening { get; init; } = RaceOpening.Countdown;

    /// <summary>Runners that leapfrog ahead of the player once passed, to keep it company (they race for no place).</summary>
    public bool Leapfroggers { get; init; }

    /// <summary>The number of runners, the player included.</summary>
    public int Runners => OpponentSpeeds.Count + 1;
}
