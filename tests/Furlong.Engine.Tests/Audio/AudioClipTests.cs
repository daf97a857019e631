/*
 * Checks when an audio clip makes its samples and what it knows before then. A clip is either
 * given its array or given a function that makes it on first read, with or without a declared
 * count. The tests count the function's runs to show that reads share one array, that letting go
 * allows a second making, and that threads asking together cause only one. Reading a length can
 * itself make the samples, so the order of the assertions matters.
 */
using Furlong.Engine.Audio;

namespace Furlong.Engine.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(22050, 44100, 2f)]
    [InlineData(44100, 11025, 0.25f)]
    [InlineData(8000, 0, 0f)]
    public void Length_is_samples_over_rate(int rate, int count, float seconds)
    {
        // The array's content does not matter, only its size: 44100 samples at 22050 a second last
        // 2 s, and an empty clip lasts 0 s.
        var clip = new AudioClip("c", new float[count], rate);

        Assert.Equal(count, clip.SampleCount);
        Assert.Equal(seconds, clip.Length, 1e-6f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-44100)]
    public void A_rate_that_is_not_positive_is_refused(int rate) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("c", [0f], rate));

    [Fact]
    public void A_clip_made_later_knows_its_length_before_its_samples_are_made()
    {
        int made = 0;
        var clip = new AudioClip("loop", 22050, () =>
        {
            made++;
            return new float[44100];
        }, sampleCount: 44100);

        Assert.False(clip.IsMade);
        Assert.Equal(2f, clip.Length, 1e-6f);
        // Checked after the length and before the first read of the samples: 44100 / 22050 = 2 s
        // came from the declared count alone.
        Assert.Equal(0, made);
        Assert.Equal(44100, clip.Samples.Length);
        Assert.Same(clip.Samples, clip.Samples);
        Assert.True(clip.IsMade);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_clip_made_later_without_a_declared_length_makes_its_samples_to_tell_it()
    {
        var clip = new AudioClip("one-shot", 44100, () => new float[11025]);

        Assert.False(clip.IsMade);
        // With no declared count this read has to run the function: 11025 / 44100 = 0.25 s, and
        // the clip counts as made from here on.
        Assert.Equal(0.25f, clip.Length, 1e-6f);
        Assert.True(clip.IsMade);
    }

    [Fact]
    public void A_clip_let_go_keeps_its_length_and_makes_the_same_samples_again_if_read()
    {
        int made = 0;
        var clip = new AudioClip("one-shot", 44100, () =>
        {
            made++;
            return [.. Enumerable.Range(0, 11025).Select(i => MathF.Sin(i * 0.01f))];
        });
        float[] first = clip.Samples;

        // True means there was an array to drop; the clip can make it again because it still has
        // its function.
        Assert.True(clip.LetGo());
        Assert.False(clip.IsMade);
        Assert.Equal((11025, 0.25f), (clip.SampleCount, clip.Length));
        // Still 1 after the count and length were read, so both were remembered and not worked out
        // by making the samples again.
        Assert.Equal(1, made);

        float[] again = clip.Samples;
        // A new array with equal content: the function has to give the same values on each run for
        // a clip to be let go unnoticed.
        Assert.NotSame(first, again);
        Assert.Equal(first, again);
        Assert.Equal(2, made);
    }

    [Theory]
    [InlineData("given its samples", true)]
    [InlineData("not made yet", false)]
    public void A_clip_with_nothing_to_let_go_keeps_what_it_has(string why, bool given)
    {
        int made = 0;
        AudioClip clip = given
            ? new AudioClip("c", new float[100], 22050)
            : new AudioClip("c", 22050, () =>
            {
                made++;
                return new float[100];
            });

        Assert.False(clip.LetGo(), why);
        Assert.True(given == clip.IsMade, why);
        // Has to come before the count is read: the clip not made yet declares none, so reading
        // its count may run the function.
        Assert.Equal(0, made);
        Assert.Equal(100, clip.SampleCount);
    }

    [Fact]
    public void Threads_asking_for_the_samples_at_once_get_the_same_samples_made_once()
    {
        const int Threads = 8;
        int asking = 0;
        int made = 0;
        var clip = new AudioClip("music", 22050, () =>
        {
            Interlocked.Increment(ref made);
            // The first asker makes them while every other has asked too.
            SpinWait.SpinUntil(() => Volatile.Read(ref asking) == Threads, TimeSpan.FromSeconds(5));
            return new float[100];
        }, sampleCount: 100);

        var seen = new float[Threads][];
        Thread[] threads = [.. Enumerable.Range(0, Threads).Select(i => new Thread(() =>
        {
            // Counted before the read, because a thread waiting inside the read could not report
            // itself, and the function waits until it sees all eight. The five-second limit there
            // keeps a missing thread from hanging the test.
            Interlocked.Increment(ref asking);
            // Each thread writes only its own slot, and the joins below finish before the slots
            // are compared.
            seen[i] = clip.Samples;
        }))];
        foreach (Thread t in threads)
        {
            t.Start();
        }

        foreach (Thread t in threads)
        {
            t.Join();
        }

        Assert.Equal(1, made);
        Assert.All(seen, s => Assert.Same(seen[0], s));
    }

    [Fact]
    public void Samples_that_do_not_match_the_declared_length_are_refused_by_name()
    {
        var clip = new AudioClip("music_menu", 22050, () => new float[99], sampleCount: 100);

        // The mismatch can only show once the function has run, so building the clip succeeds and
        // making it throws. The message has to carry the clip's name and the count it really got.
        var error = Assert.Throws<InvalidOperationException>(() => clip.Make());

        Assert.Contains("'music_menu'", error.Message, StringComparison.Ordinal);
        Assert.Contains("99", error.Message, StringComparison.Ordinal);
    }
}
