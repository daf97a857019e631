namespace Furlong.Engine.Audio;

/// <summary>
/// A mono PCM sound held in memory: samples from -1 to 1 at a fixed rate. Clips are made in
/// code or read from small WAV assets; sources play them, and several sources may share one clip.
/// A clip may also be made later: its samples come into being the first time they are read, so a
/// scene can hold a clip, and a source play it, before its sound has been synthesised.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<float[]>? _make;
    private volatile Lazy<float[]> _samples;
    private volatile int _knownCount;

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
        _make = make;
        _samples = Later();
    }

    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The mono samples, -1 to 1 (made now if they were not yet). Shared, not copied: treat as read-only.</summary>
    public float[] Samples => _samples.Value;

    /// <summary>Whether the samples exist yet; a clip made later says no until they are made (and again once let go).</summary>
    public bool IsMade => _samples.IsValueCreated;

    public int SampleCount => _knownCount >= 0 ? _knownCount : Samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)SampleCount / SampleRate;

    /// <summary>Makes the samples if they are not made yet (or waits for the thread making them).</summary>
    public void Make() => _ = _samples.Value;

    /// <summary>
    /// Lets go of the samples of a clip made later, keeping its length: when nothing will play it
    /// (no sound device), its length is all a scene reads. They are made again, the same, if read
    /// after all. A clip given its samples keeps them. False when there was nothing to let go.
    /// </summary>
    public bool LetGo()
    {
        Lazy<float[]> samples = _samples;
        if (_make is null || !samples.IsValueCreated)
        {
            return false;
        }

        // The length first: a reader from here on takes it from the count, not from new samples.
        _knownCount = samples.Value.Length;
        _samples = Later();
        return true;
    }

    public override string ToString() => IsMade || _knownCount >= 0 ? $"{Name} ({Length:0.###} s at {SampleRate} Hz)" : $"{Name} (not made yet, {SampleRate} Hz)";

    private Lazy<float[]> Later() => new(() => Checked(_make!()), LazyThreadSafetyMode.ExecutionAndPublication);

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
