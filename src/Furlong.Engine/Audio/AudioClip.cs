namespace Furlong.Engine.Audio;

/// <summary>
/// A mono PCM sound held in memory: samples from -1 to 1 at a fixed rate. Clips are made in
/// code or read from small WAV assets; sources play them, and several sources may share one clip.
/// A clip may also be made later: its samples come into being the first time they are read, so a
/// scene can hold a clip, and a source play it, before its sound has been synthesised.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;
    private readonly int _knownCount;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        _knownCount = samples.Length;
        _samples = new Lazy<float[]>(samples);
    }

    /// <summary>
    /// A clip whose samples <paramref name="make"/> makes the first time they are read, on whichever
    /// thread reads first (another reader meanwhile waits for them). With <paramref name="sampleCount"/>
    /// the length is known before the samples are made, and reading it makes nothing: the made samples
    /// must number exactly that many. Without it, reading the length makes the samples.
    /// </summary>
    public AudioClip(string name, int sampleRate, Func<float[]> make, int? sampleCount = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentNullException.ThrowIfNull(make);
        if (sampleCount is int count)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(count, nameof(sampleCount));
        }

        Name = name;
        SampleRate = sampleRate;
        _knownCount = sampleCount ?? -1;
        _samples = new Lazy<float[]>(() => Checked(make()), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The mono samples, -1 to 1 (made now if they were not yet). Shared, not copied: treat as read-only.</summary>
    public float[] Samples => _samples.Value;

    /// <summary>Whether the samples exist yet; a clip made later says no until they are made.</summary>
    public bool IsMade => _samples.IsValueCreated;

    public int SampleCount => _knownCount >= 0 ? _knownCount : Samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)SampleCount / SampleRate;

    /// <summary>Makes the samples if they are not made yet (or waits for the thread making them).</summary>
    public void Make() => _ = _samples.Value;

    public override string ToString() => IsMade || _knownCount >= 0 ? $"{Name} ({Length:0.###} s at {SampleRate} Hz)" : $"{Name} (not made yet, {SampleRate} Hz)";

    private float[] Checked(float[]? samples)
    {
        if (samples is null)
        {
            throw new InvalidOperationException($"the clip '{Name}' was made without samples");
        }

        if (_knownCount >= 0 && samples.Length != _knownCount)
        {
            throw new InvalidOperationException($"the clip '{Name}' was made with {samples.Length} samples, not the {_knownCount} it was declared with");
        }

        return samples;
    }
}
