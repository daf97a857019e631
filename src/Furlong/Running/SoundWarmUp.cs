using Furlong.Game.Content.Sounds;

namespace Furlong.Running;

/// <summary>
/// Makes the game's sounds on spare cores while the first scene is built. Every sound is
/// synthesised in code the first time it is asked for, about two seconds of work for the whole
/// set on one core (the music loops are the longest, over half a second each), and the first
/// scene asks for its share while it is built: made in parallel meanwhile, the loops first, the
/// first frame comes that much sooner. A sound the scene asks for while a worker is making it is
/// waited for; one no worker has reached yet the scene makes itself.
/// </summary>
internal static class SoundWarmUp
{
    public static Task Begin() => Task.Run(static () =>
    {
        string[] names = [.. GameSounds.Names.OrderByDescending(GameSounds.IsLoop)];
        Parallel.ForEach(names, new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, 4) }, static name => GameSounds.Get(name));
    });
}
