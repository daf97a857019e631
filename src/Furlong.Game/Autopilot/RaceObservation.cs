namespace Furlong.Game.Autopilot;

/// <summary>
/// One frame of the race as a player sees it: the screen that is up, the mount's lane, place on
/// the track and speed, the stamina and health bars, the lap readout, the hint on screen, the
/// revive offer, and what lies on the track around the mount. A snapshot of values, filled in by
/// <see cref="RaceEyes"/>: it holds nothing of the game itself.
/// </summary>
public sealed class RaceObservation
{
    /// <summary>How many things around the mount one frame can hold; the nearest are kept.</summary>
    public const int Capacity = 160;

    private readonly SeenThing[] _things = new SeenThing[Capacity];

    /// <summary>The host's scene-load count when this was taken: it changes with every scene.</summary>
    public int SceneLoad { get; internal set; }

    public string SceneName { get; internal set; } = "";

    /// <summary>A race (or the tutorial) with a mount on its track.</summary>
    public bool InRace { get; internal set; }

    /// <summary>The tutorial scene, whose lessons stop time and wait for a gesture.</summary>
    public bool InTutorial { get; internal set; }

    /// <summary>The play screen is up and the race is neither won nor lost.</summary>
    public bool Racing { get; internal set; }

    /// <summary>The opening camera move and countdown are still playing (jumps are refused).</summary>
    public bool Opening { get; internal set; }

    public bool Won { get; internal set; }

    public bool Lost { get; internal set; }

    /// <summary>A result screen (level complete or failed) is up.</summary>
    public bool ResultShown { get; internal set; }

    public bool ReviveShown { get; internal set; }

    /// <summary>The pause or in-race offer screen is up.</summary>
    public bool Paused { get; internal set; }

    /// <summary>The failure reason the result panel would read ("No Reason" while the race is on).</summary>
    public string FailureReason { get; internal set; } = "";

    /// <summary>The revive screen offers a token to spend.</summary>
    public bool ReviveOffered { get; internal set; }

    public GuidanceHint Hint { get; internal set; }

    /// <summary>The mount's lane index, −1 left, 0 middle, 1 right (where it is headed when moving).</summary>
    public int Lane { get; internal set; }

    /// <summary>How far right of the racing line the mount's body is now.</summary>
    public float Lateral { get; internal set; }

    /// <summary>The waypoint index the mount last passed.</summary>
    public int Waypoint { get; internal set; }

    /// <summary>The mount's distance along the lap from the line.</summary>
    public float Along { get; internal set; }

    public float LapLength { get; internal set; }

    /// <summary>Speed in track units per second of game time, as the speed readout shows it.</summary>
    public float Speed { get; internal set; }

    /// <summary>The lap readout: laps started and laps in the race (100 or more: endless).</summary>
    public int Lap { get; internal set; }

    public int Laps { get; internal set; }

    /// <summary>The stamina bar, 0 to 1.</summary>
    public float Stamina { get; internal set; }

    /// <summary>The health bar, 0 to 1.</summary>
    public float Health { get; internal set; }

    /// <summary>Jumps are refused on this stretch (the bridge).</summary>
    public bool OnNoJumpStretch { get; internal set; }

    /// <summary>Game seconds per real second: 1, 0.5 in slow motion, 0 while stopped.</summary>
    public float TimeScale { get; internal set; }

    public int ThingCount { get; private set; }

    public ReadOnlySpan<SeenThing> Things => _things.AsSpan(0, ThingCount);

    internal void ClearThings() => ThingCount = 0;

    /// <summary>Writable view of the things, for the eyes' second look (closing speeds).</summary>
    internal Span<SeenThing> EditThings() => _things.AsSpan(0, ThingCount);

    /// <summary>Adds a thing; when full, a nearer one replaces the farthest.</summary>
    internal void AddThing(in SeenThing thing)
    {
        if (ThingCount < Capacity)
        {
            _things[ThingCount++] = thing;
            return;
        }

        int farthest = 0;
        for (int i = 1; i < ThingCount; i++)
        {
            if (MathF.Abs(_things[i].Ahead) > MathF.Abs(_things[farthest].Ahead))
            {
                farthest = i;
            }
        }

        if (MathF.Abs(thing.Ahead) < MathF.Abs(_things[farthest].Ahead))
        {
            _things[farthest] = thing;
        }
    }

    /// <summary>Back to "no race seen" (a scene without a mount).</summary>
    internal void ClearRace()
    {
        InRace = false;
        InTutorial = false;
        Racing = false;
        Opening = false;
        Won = false;
        Lost = false;
        ResultShown = false;
        ReviveShown = false;
        ReviveOffered = false;
        Paused = false;
        Hint = GuidanceHint.None;
        ThingCount = 0;
    }
}
