using Furlong.Engine.Audio;

namespace Furlong.Game.Content.Sounds.Mix;

/// <summary>
/// The mix's loudness targets. Every clip is levelled, when it is made, to its role's integrated
/// loudness (K-weighted, gated, as <see cref="Loudness"/> measures a clip played at volume 1),
/// unless that would push its loudest sample over −1 dBFS, in which case it stops there. The
/// scenes' own volumes (race music at 0.35, the alarm at 0.7, clicks at 0.6) then sit on top, so
/// the targets are chosen for how each role is heard in play: voices well over the race, the
/// warnings under the voices, the music a bed under the hoofbeats.
/// </summary>
public static class SoundLevels
{
    /// <summary>No levelled clip's sample goes above this.</summary>
    public const float PeakCeilingDb = -1f;

    /// <summary>The most a clip's peaks are limited to bring it to its target.</summary>
    public const float MostLimitingDb = 6f;

    /// <summary>The music and hoofbeats dip this far under a voice cue, and how fast.</summary>
    public const float DuckDepthDb = 6f;

    public const float DuckAttackSeconds = 0.08f;

    public const float DuckReleaseSeconds = 0.6f;

    /// <summary>The scenes' volumes for the music sources.</summary>
    public const float RaceMusicVolume = 0.35f;

    public const float MenuMusicVolume = 0.55f;

    /// <summary>The volume of the alarm sounded once as the last hit comes near.</summary>
    public const float AlarmVolume = 0.7f;

    /// <summary>
    /// A runner's gallop is heard at full volume within this many units of the listener and falls
    /// by 6 dB each time the distance doubles, down to the far distance, where it holds.
    /// </summary>
    public const float RunnerNearDistance = 4f;

    public const float RunnerFarDistance = 64f;

    /// <summary>Sets a runner's gallop source to be heard by its distance, as <see cref="RunnerNearDistance"/> says.</summary>
    public static AudioSource PlaceByDistance(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.SpatialBlend = 1f;
        source.RolloffMode = RolloffMode.Logarithmic;
        source.MinDistance = RunnerNearDistance;
        source.MaxDistance = RunnerFarDistance;
        return source;
    }

    /// <summary>
    /// Each runner's gallop a little higher or lower than the next (0.97 to 1.03), so the field's
    /// loops, all started together, drift apart instead of sounding as one phased gallop. Taken
    /// from the runner's place in the field, not from the race's random numbers, so a replayed race
    /// draws the same numbers.
    /// </summary>
    public static float RunnerPitch(int index) => 1f + (0.015f * ((((index % 5) + 5) % 5) - 2));

    /// <summary>A runner's gallop gain at a distance, as its source hears it.</summary>
    public static float RunnerGainAt(float distance) => PlaceByDistance(new AudioSource()).Attenuation(distance);

    /// <summary>Integrated loudness at volume 1, LUFS, by role.</summary>
    public static float TargetOf(SoundRole role) => role switch
    {
        SoundRole.MusicBed => -21f,
        SoundRole.Hoofbeats => -25f,
        SoundRole.Effects => -19f,
        SoundRole.Voices => -15f,
        SoundRole.Warnings => -25f,
        _ => -20f,
    };

    /// <summary>The role of the clip of that name (any clip the catalogue does not know counts as an effect).</summary>
    public static SoundRole RoleOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return name switch
        {
            SoundNames.MenuMusic or SoundNames.RaceMusic => SoundRole.MusicBed,
            SoundNames.Hoofbeats => SoundRole.Hoofbeats,
            SoundNames.LowHealthBeep or SoundNames.LowHealthAlarm => SoundRole.Warnings,
            SoundNames.Click1 or SoundNames.Click2 or SoundNames.CoinCountUp => SoundRole.Ui,
            _ when name.StartsWith(VoiceClips.NamePrefix, StringComparison.Ordinal) => SoundRole.Voices,
            _ => SoundRole.Effects,
        };
    }

    /// <summary>Whether a sound of this role dips under a voice cue.</summary>
    public static bool IsDucked(SoundRole role) => role is SoundRole.MusicBed or SoundRole.Hoofbeats;

    /// <summary>
    /// The samples levelled to the role of the clip <paramref name="name"/>, in place; returns them.
    /// The gain brings the clip to its target; where that would put peaks over the ceiling, a peak
    /// limiter takes up to <see cref="MostLimitingDb"/> off them (speech and hits keep their body,
    /// losing only their sharpest crests), and beyond that the gain is held back instead. A loop is
    /// limited round its seam, so its end still runs into its start.
    /// </summary>
    public static float[] Level(string name, float[] samples, int sampleRate, bool looped = false)
    {
        ArgumentNullException.ThrowIfNull(samples);
        LoudnessReport report = Loudness.Measure(samples, 1, sampleRate);
        if (!double.IsFinite(report.Integrated) || samples.Length == 0)
        {
            return samples;
        }

        double gainDb = TargetOf(RoleOf(name)) - report.Integrated;
        double over = report.SamplePeakDb + gainDb - PeakCeilingDb;
        gainDb -= Math.Max(0.0, over - MostLimitingDb);
        float gain = Loudness.FromDb(gainDb);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }

        if (over > 0.0)
        {
            Limit(samples, sampleRate, looped);
        }

        return samples;
    }

    private static void Limit(float[] samples, int sampleRate, bool looped)
    {
        var limiter = new PeakLimiter(1, sampleRate, PeakCeilingDb);
        int delay = limiter.LatencyFrames;
        int length = samples.Length;
        // A loop runs round twice, the first time only to settle the limiter at the seam; a one-shot
        // is followed by silence for the look-ahead to come out.
        int lead = looped ? length : 0;
        var work = new float[lead + length + delay];
        for (int i = 0; i < work.Length - delay || (looped && i < work.Length); i++)
        {
            work[i] = looped ? samples[i % length] : i < length ? samples[i] : 0f;
        }

        limiter.Process(work);
        Array.Copy(work, lead + delay, samples, 0, length);
    }
}
