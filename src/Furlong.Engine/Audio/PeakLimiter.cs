namespace Furlong.Engine.Audio;

/// <summary>
/// The master bus's look-ahead peak limiter. Every frame's needed gain (the ceiling over its
/// loudest channel, at most 1) is held as the minimum over the look-ahead, allowed to recover
/// only at the release rate, and smoothed by a moving average of the look-ahead's length; the
/// signal is delayed by as much, so the gain is already down when a peak comes out. The average
/// of minima that each cover the peak cannot exceed the peak's own need, so no frame leaves above
/// the ceiling, and the gain moves without steps (a 2 ms ramp down, a smooth release up).
/// Both channels share one gain, so the stereo picture holds. Nothing is allocated after
/// construction: the sound device's thread runs it.
/// </summary>
public sealed class PeakLimiter
{
    private readonly int _channels;
    private readonly int _window;
    private readonly float _ceiling;
    private readonly double _release;
    private readonly float[] _delay;
    private readonly double[] _held;
    private readonly long[] _minIndex;
    private readonly double[] _minValue;
    private int _minHead;
    private int _minCount;
    private long _frame;
    private double _heldSum;
    private double _lastHeld = 1.0;
    private double _lowestGain = 1.0;

    /// <param name="channels">Interleaved channels per frame.</param>
    /// <param name="sampleRate">Frames per second.</param>
    /// <param name="ceilingDb">The most any sample may reach, in dB of full scale.</param>
    /// <param name="lookAheadSeconds">The delay and the length of the gain's ramp down.</param>
    /// <param name="releaseSeconds">The time constant of the gain's recovery.</param>
    public PeakLimiter(int channels, int sampleRate, float ceilingDb = -1f, float lookAheadSeconds = 0.002f, float releaseSeconds = 0.15f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        _channels = channels;
        _window = Math.Max(1, (int)MathF.Round(lookAheadSeconds * sampleRate));
        _ceiling = Loudness.FromDb(Math.Min(0f, ceilingDb));
        _release = 1.0 - Math.Exp(-1.0 / (Math.Max(0.001f, releaseSeconds) * sampleRate));
        _delay = new float[_window * channels];
        _held = new double[_window];
        Array.Fill(_held, 1.0);
        _heldSum = _window;
        _minIndex = new long[_window];
        _minValue = new double[_window];
        LatencyFrames = _window - 1;
    }

    /// <summary>The linear ceiling no sample leaves above.</summary>
    public float Ceiling => _ceiling;

    /// <summary>How many frames late the limited signal comes out.</summary>
    public int LatencyFrames { get; }

    /// <summary>The lowest gain applied since <see cref="TakeLowestGain"/> was last called (1 is no limiting).</summary>
    public double TakeLowestGain()
    {
        double lowest = _lowestGain;
        _lowestGain = 1.0;
        return lowest;
    }

    /// <summary>Limits interleaved frames in place (the output runs <see cref="LatencyFrames"/> behind the input).</summary>
    public void Process(Span<float> interleaved)
    {
        int frames = interleaved.Length / _channels;
        for (int f = 0; f < frames; f++)
        {
            int at = f * _channels;
            float loudest = 0f;
            for (int c = 0; c < _channels; c++)
            {
                float s = interleaved[at + c];
                loudest = Math.Max(loudest, float.IsFinite(s) ? Math.Abs(s) : 0f);
            }

            double need = loudest > _ceiling ? _ceiling / loudest : 1.0;
            double held = Math.Min(WindowMinimum(need), _lastHeld + ((1.0 - _lastHeld) * _release));
            _lastHeld = held;

            int slot = (int)(_frame % _window);
            _heldSum += held - _held[slot];
            _held[slot] = held;
            double gain = Math.Min(1.0, _heldSum / _window);
            _lowestGain = Math.Min(_lowestGain, gain);

            // The sample leaving the delay line is the one that came in _window − 1 frames ago.
            int delayAt = ((int)((_frame + 1) % _window)) * _channels;
            int writeAt = slot * _channels;
            for (int c = 0; c < _channels; c++)
            {
                float incoming = interleaved[at + c];
                _delay[writeAt + c] = float.IsFinite(incoming) ? incoming : 0f;
            }

            for (int c = 0; c < _channels; c++)
            {
                // A window of one frame has no delay: the frame just stored goes straight out.
                float outgoing = _window == 1 ? _delay[writeAt + c] : _delay[delayAt + c];
                interleaved[at + c] = Math.Clamp((float)(outgoing * gain), -_ceiling, _ceiling);
            }

            _frame++;
            if ((_frame % 65536) == 0)
            {
                // The running sum drifts by rounding over hours; add it up afresh now and then.
                _heldSum = 0.0;
                foreach (double h in _held)
                {
                    _heldSum += h;
                }
            }
        }
    }

    // The minimum of the last _window needs, by a queue whose values rise from front to back.
    private double WindowMinimum(double need)
    {
        long index = _frame;
        while (_minCount > 0 && _minValue[(_minHead + _minCount - 1) % _window] >= need)
        {
            _minCount--;
        }

        if (_minCount == _window)
        {
            _minHead = (_minHead + 1) % _window;
            _minCount--;
        }

        int tail = (_minHead + _minCount) % _window;
        _minIndex[tail] = index;
        _minValue[tail] = need;
        _minCount++;
        while (index - _minIndex[_minHead] >= _window)
        {
            _minHead = (_minHead + 1) % _window;
            _minCount--;
        }

        return _minValue[_minHead];
    }
}
