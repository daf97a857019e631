using Furlong.Engine.Audio;

namespace Furlong.Game.Content.Sounds.Mix;

/// <summary>
/// Renders placed clips to 48 kHz stereo the way the desktop's sound device sums them: each clip
/// resampled to the device's rate at its pitch, panned by raylib's pan law, the music and the
/// hoofbeats ducked under the voices a 60th of a second at a time (as the game does once a
/// frame), then the master bus's limiter. Used by the mix tests and the render command.
/// </summary>
public sealed class OfflineMix
{
    public const int Rate = 48000;
    public const int Channels = 2;
    private const int FramesPerUpdate = Rate / 60;

    private readonly List<MixPlacement> _placements = [];

    public OfflineMix(double seconds) => Seconds = seconds;

    public double Seconds { get; }

    public IReadOnlyList<MixPlacement> Placements => _placements;

    public OfflineMix Add(MixPlacement placement)
    {
        _placements.Add(placement);
        return this;
    }

    /// <summary>raylib's gains for a pan: its 0.5 × x × (3 − x²) law on each side, 0.6875 a side in the middle.</summary>
    public static (float Left, float Right) PanGains(float pan)
    {
        float left = 0.5f - (Math.Clamp(pan, -1f, 1f) * 0.5f);
        float right = 1f - left;
        return (0.5f * left * (3f - (left * left)), 0.5f * right * (3f - (right * right)));
    }

    /// <summary>The sum before the master bus: what the device would send with no limiter.</summary>
    public float[] RenderSum(Func<MixPlacement, bool>? include = null)
    {
        int frames = (int)Math.Ceiling(Seconds * Rate);
        var output = new float[frames * Channels];
        var ducker = new Ducker(SoundLevels.DuckDepthDb, SoundLevels.DuckAttackSeconds, SoundLevels.DuckReleaseSeconds);
        for (int block = 0; block < frames; block += FramesPerUpdate)
        {
            int count = Math.Min(FramesPerUpdate, frames - block);
            double from = (double)block / Rate;
            double to = (double)(block + count) / Rate;
            float duck = ducker.Step(AnyVoiceBetween(from, to), (float)count / Rate);
            foreach (MixPlacement placement in _placements)
            {
                if ((include is null || include(placement)) && placement.Start < to && placement.End > from)
                {
                    float gain = placement.Volume * (SoundLevels.IsDucked(placement.Role) ? duck : 1f);
                    MixInto(output, placement, block, count, gain);
                }
            }
        }

        return output;
    }

    /// <summary>The mix as heard: the sum through the master bus's limiter (delayed by its look-ahead).</summary>
    public float[] Render(Func<MixPlacement, bool>? include = null)
    {
        float[] output = RenderSum(include);
        new PeakLimiter(Channels, Rate).Process(output);
        return output;
    }

    private bool AnyVoiceBetween(double from, double to)
    {
        foreach (MixPlacement placement in _placements)
        {
            if (placement.Role == SoundRole.Voices && placement.Start < to && placement.End > from)
            {
                return true;
            }
        }

        return false;
    }

    private static void MixInto(float[] output, MixPlacement placement, int block, int count, float gain)
    {
        float[] samples = placement.Clip.Samples;
        if (samples.Length == 0)
        {
            return;
        }

        (float left, float right) = PanGains(placement.Pan);
        double step = placement.Clip.SampleRate * (double)placement.Pitch / Rate;
        for (int f = block; f < block + count; f++)
        {
            double t = ((double)f / Rate) - placement.Start;
            if (t < 0.0 || t >= placement.End - placement.Start)
            {
                continue;
            }

            double at = t * Rate * step;
            if (placement.Loops)
            {
                at %= samples.Length;
            }

            int i = (int)at;
            if (i >= samples.Length)
            {
                continue;
            }

            float frac = (float)(at - i);
            float next = i + 1 < samples.Length ? samples[i + 1] : placement.Loops ? samples[0] : 0f;
            float s = (samples[i] + ((next - samples[i]) * frac)) * gain;
            output[f * Channels] += s * left;
            output[(f * Channels) + 1] += s * right;
        }
    }
}
