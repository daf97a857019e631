using System.Collections.Concurrent;
using Furlong.Game.Content.Sounds;

namespace Furlong.Running;

/// <summary>
/// Makes the game's sounds on spare cores. Every sound is synthesised in code, about two seconds
/// of work for the whole set on one core (the music loops are the longest, over half a second
/// each), and none of it is needed before the first frame: a scene takes its clips unmade and only
/// a clip's playing needs its samples. The one-shots (whose length a race reads when it plays them)
/// are made from the start of every run; the loops only when a sound device will play them, the
/// music first. A sound wanted while a worker is making it is waited for; one no worker has
/// reached yet is made by whoever wants it.
/// </summary>
internal static class SoundWarmUp
{
    private static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>Starts making the one-shots and spoken cues.</summary>
    public static Task MakeOneShots() => Make([.. GameSounds.Names.Where(static name => !GameSounds.IsLoop(name))]);

    /// <summary>Starts making the loops, the two music loops first.</summary>
    public static Task MakeLoops() => Make([SoundNames.MenuMusic, SoundNames.RaceMusic,
        .. GameSounds.Names.Where(static name => GameSounds.IsLoop(name) && name is not (SoundNames.MenuMusic or SoundNames.RaceMusic))]);

    /// <summary>
    /// Once the one-shots are made, lets go of their samples (some 8 MB), keeping their lengths:
    /// for a window with its sound off, where a race reads their lengths and nothing plays them.
    /// The task ends when they are let go, so that the start-up collection that waits for it clears them.
    /// </summary>
    public static Task LetGoOnceMade(Task oneShotsMade) => oneShotsMade.ContinueWith(static _ =>
    {
        foreach (string name in GameSounds.Names)
        {
            if (!GameSounds.IsLoop(name))
            {
                GameSounds.Get(name).LetGo();
            }
        }
    }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    // Handed out one at a time, in order: an array would be cut into fixed ranges, one per worker.
    private static Task<ParallelLoopResult> Make(string[] names) => Task.Run(() =>
        Parallel.ForEach(Partitioner.Create(names, EnumerablePartitionerOptions.NoBuffering), new ParallelOptions { MaxDegreeOfParallelism = Workers },
            static name => GameSounds.Get(name).Make()));
}
