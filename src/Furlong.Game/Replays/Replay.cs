using Furlong.Engine.Randomness;
using Furlong.Engine.Settings;

namespace Furlong.Game.Replays;

/// <summary>
/// One recorded race: what the game was and held when the race began (its version, the scene, the
/// mount, the random source's place, the time scale, the store and the settings that reach the
/// race), the input of every frame that differed from an idle one, the result, and the player's
/// horse along the way for the ghost.
/// </summary>
public sealed class Replay
{
    /// <summary>The file layout; a file of another layout is refused.</summary>
    public const int Format = 1;

    /// <summary>The ghost's track holds the horse every this many frames.</summary>
    public const int GhostStep = 2;

    /// <summary>Floats a ghost sample takes: x, y, z and the heading in degrees.</summary>
    public const int GhostStride = 4;

    public required string GameVersion { get; init; }

    public required string Scene { get; init; }

    /// <summary>The mount index ("OPPONENT_CAR") the race was ridden on.</summary>
    public required int Mount { get; init; }

    public required RandomState Random { get; init; }

    public required float TimeScale { get; init; }

    /// <summary>The preference store as the race began: boxed ints and strings by key.</summary>
    public required IReadOnlyList<KeyValuePair<string, object>> Prefs { get; init; }

    public required PushMode PushMode { get; init; }

    public required bool ReducedMotion { get; init; }

    public required RaceResult Result { get; init; }

    /// <summary>The input tape: for each frame that differed from an idle one, its number (from 1) and the frame (<see cref="InputTape"/>).</summary>
    public required byte[] Input { get; init; }

    /// <summary><see cref="GhostStride"/> floats every <see cref="GhostStep"/> frames from the first.</summary>
    public required float[] Ghost { get; init; }
}
