namespace Furlong.Engine.Audio;

/// <summary>
/// A mono PCM sound held in memory: samples from -1 to 1 at a fixed rate. Clips are made in
/// code or read from small WAV assets; sources play them, and several sources may share one clip.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The mono samples, -1 to 1. Shared, not copied: treat as read-only once the clip is made.</summary>
    public float[] Samples { get; }

    public int SampleCount => Samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    public override string ToString() => $"{Name} ({Length:0.###} s at {SampleRate} Hz)";
}
