using Furlong.Engine.Audio;

namespace Furlong.Game.Content.Sounds.Synth;

/// <summary>
/// The canvas a sound is built on: a mono buffer that notes and noises are mixed into, then
/// filtered, normalised and turned into a clip. A looped buffer is a circle: whatever is mixed
/// past its end wraps round to its start, and filters and echoes run round it twice so their
/// state at the start equals their state at the end. That makes the loop point seamless.
/// </summary>
public sealed class SampleBuffer
{
    public SampleBuffer(int sampleRate, float seconds, bool looped = false)
        : this(sampleRate, SamplesIn(sampleRate, seconds), looped)
    {
    }

    public SampleBuffer(int sampleRate, int length, bool looped)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        SampleRate = sampleRate;
        Data = new float[length];
        Looped = looped;
    }

    public int SampleRate { get; }

    public float[] Data { get; }

    public bool Looped { get; }

    public int Length => Data.Length;

    public float Seconds => (float)Data.Length / SampleRate;

    /// <summary>How many samples a buffer of <paramref name="seconds"/> holds at <paramref name="sampleRate"/>.</summary>
    public static int SamplesIn(int sampleRate, float seconds) => (int)MathF.Round(seconds * sampleRate);

    public int IndexOf(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Adds one sample; outside the buffer it wraps when looped and is dropped otherwise.</summary>
    public void Add(int index, float value)
    {
        if (Looped)
        {
            index %= Data.Length;
            if (index < 0)
            {
                index += Data.Length;
            }
        }
        else if ((uint)index >= (uint)Data.Length)
        {
            return;
        }
        Data[index] += value;
    }

    /// <summary>Mixes a rendered sound in, starting at <paramref name="atSeconds"/>.</summary>
    public void Mix(float[] sound, float atSeconds, float gain = 1f)
    {
        int start = IndexOf(atSeconds);
        for (int i = 0; i < sound.Length; i++)
        {
            Add(start + i, sound[i] * gain);
        }
    }

    public void Mix(SampleBuffer other, float gain = 1f)
    {
        if (other.SampleRate != SampleRate)
        {
            throw new ArgumentException($"cannot mix {other.SampleRate} Hz into {SampleRate} Hz", nameof(other));
        }
        Mix(other.Data, 0f, gain);
    }

    /// <summary>Runs every sample through a filter (twice round when looped, the first pass only warming it up).</summary>
    public void Filter(Biquad filter) => Apply(filter.Process);

    /// <summary>Adds the room's reverberation at the given level.</summary>
    public void AddReverb(Reverb room, float wet)
    {
        var dry = (float[])Data.Clone();
        var tail = new float[Data.Length];
        int passes = Looped ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
        {
            for (int i = 0; i < dry.Length; i++)
            {
                tail[i] = room.Process(dry[i]);
            }
        }
        for (int i = 0; i < Data.Length; i++)
        {
            Data[i] += tail[i] * wet;
        }
    }

    /// <summary>A feedback echo: repeats after <paramref name="delaySeconds"/>, each <paramref name="feedback"/> as loud as the last.</summary>
    public void AddEcho(float delaySeconds, float feedback, float wet, float toneCutoff = 4000f)
    {
        var line = new float[Math.Max(1, IndexOf(delaySeconds))];
        var tone = Biquad.LowPass(SampleRate, toneCutoff);
        var dry = (float[])Data.Clone();
        var echo = new float[Data.Length];
        int at = 0;
        int passes = Looped ? 3 : 1;
        for (int pass = 0; pass < passes; pass++)
        {
            for (int i = 0; i < dry.Length; i++)
            {
                float delayed = line[at];
                echo[i] = delayed;
                line[at] = tone.Process(dry[i] + delayed * feedback);
                at = at + 1 == line.Length ? 0 : at + 1;
            }
        }
        for (int i = 0; i < Data.Length; i++)
        {
            Data[i] += echo[i] * wet;
        }
    }

    /// <summary>Multiplies by a gain curve given as a function of time in seconds.</summary>
    public void Shape(Func<float, float> gainAt)
    {
        for (int i = 0; i < Data.Length; i++)
        {
            Data[i] *= gainAt((float)i / SampleRate);
        }
    }

    /// <summary>Gentle saturation that rounds off peaks instead of clipping them.</summary>
    public void Saturate(float drive)
    {
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < Data.Length; i++)
        {
            Data[i] = MathF.Tanh(Data[i] * drive) * norm;
        }
    }

    public float Peak()
    {
        float peak = 0f;
        foreach (float s in Data)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        return peak;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>.</summary>
    public void Normalize(float peak)
    {
        float current = Peak();
        if (current <= 0f)
        {
            return;
        }
        float gain = peak / current;
        for (int i = 0; i < Data.Length; i++)
        {
            Data[i] *= gain;
        }
    }

    /// <summary>Short linear fades at both ends so a one-shot starts and stops without a click.</summary>
    public void FadeEnds(float inSeconds, float outSeconds)
    {
        int fadeIn = Math.Min(Data.Length, Math.Max(1, IndexOf(inSeconds)));
        for (int i = 0; i < fadeIn; i++)
        {
            Data[i] *= (float)i / fadeIn;
        }
        int fadeOut = Math.Min(Data.Length, Math.Max(1, IndexOf(outSeconds)));
        for (int i = 0; i < fadeOut; i++)
        {
            Data[Data.Length - 1 - i] *= (float)i / fadeOut;
        }
    }

    /// <summary>
    /// Finishes the sound as a clip, normalised to <paramref name="peak"/> so no sample clips.
    /// A loop is kept whole. A one-shot loses the silence after its tail (below -60 dB of its
    /// peak), since a clip's length decides how long its temporary player lives, and is faded
    /// at both ends so it starts and stops without a click.
    /// </summary>
    public AudioClip ToClip(string name, float peak)
    {
        if (Looped)
        {
            Normalize(peak);
            return new AudioClip(name, Data, SampleRate);
        }
        float floor = Peak() * 0.001f;
        int end = Data.Length;
        while (end > 1 && MathF.Abs(Data[end - 1]) < floor)
        {
            end--;
        }
        var trimmed = new SampleBuffer(SampleRate, Math.Min(Data.Length, end + IndexOf(0.01f)), looped: false);
        Array.Copy(Data, trimmed.Data, trimmed.Length);
        // The fade-in is a fraction of a millisecond so it does not blunt a sharp attack.
        trimmed.FadeEnds(0.0003f, 0.01f);
        trimmed.Normalize(peak);
        return new AudioClip(name, trimmed.Data, SampleRate);
    }

    private void Apply(Func<float, float> process)
    {
        if (Looped)
        {
            for (int i = 0; i < Data.Length; i++)
            {
                process(Data[i]);
            }
        }
        for (int i = 0; i < Data.Length; i++)
        {
            Data[i] = process(Data[i]);
        }
    }
}
