using Furlong.Game.Content.Sounds;
using Furlong.Running;

namespace Furlong.Tests.Running;

[CollectionDefinition(nameof(SoundWarmUpTests), DisableParallelization = true)]
public sealed class SoundWarmUpCollection;

/// <summary>
/// With the sound off, the one-shots' samples go once they are made; their lengths, which a race
/// reads, stay. Alone, as other tests play the same process-wide clips.
/// </summary>
[Collection(nameof(SoundWarmUpTests))]
public sealed class SoundWarmUpTests
{
    [Fact]
    public async Task Letting_go_once_made_frees_every_one_shot_keeps_its_length_and_leaves_the_loops()
    {
        string[] shots = [.. GameSounds.Names.Where(static name => !GameSounds.IsLoop(name))];
        var lengths = new Dictionary<string, int>();
        foreach (string name in shots)
        {
            lengths[name] = GameSounds.Get(name).SampleCount;
        }

        // A short loop, made: the loops are the device's to stream and are not let go.
        AudioLoop().Make();

        await SoundWarmUp.LetGoOnceMade(Task.CompletedTask);

        foreach (string name in shots)
        {
            Assert.False(GameSounds.Get(name).IsMade, name);
            Assert.Equal(lengths[name], GameSounds.Get(name).SampleCount);
        }

        Assert.True(AudioLoop().IsMade);
    }

    private static Engine.Audio.AudioClip AudioLoop() => GameSounds.Get(SoundNames.Skid);
}
