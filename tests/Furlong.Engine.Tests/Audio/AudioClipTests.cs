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
        var clip = new AudioClip("c", new float[count], rate);

        Assert.Equal(count, clip.SampleCount);
        Assert.Equal(seconds, clip.Length, 1e-6f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-44100)]
    public void A_rate_that_is_not_positive_is_refused(int rate) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("c", [0f], rate));
}
