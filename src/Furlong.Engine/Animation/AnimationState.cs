namespace Furlong.Engine.Animation;

/// <summary>
/// One clip in a player: its playback speed, time, weight and whether it plays. Time runs on
/// past the end of looping clips (its normalised time counts the loops); a clip that plays once
/// stops at its end and rewinds.
/// </summary>
public sealed class AnimationState
{
    private float _weight;

    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Playback speed; negative runs the clip backwards (a clip started at time 0 then starts from its end).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    public float Length => Clip.Length;

    /// <summary>How much this clip counts in the blend; setting it ends a fade in progress.</summary>
    public float Weight
    {
        get => _weight;
        set
        {
            _weight = Math.Clamp(value, 0f, 1f);
            Fading = false;
        }
    }

    /// <summary>Playing (also while fading out).</summary>
    public bool Enabled { get; set; }

    public WrapMode WrapMode { get; set; }

    internal bool Fading { get; private set; }

    internal float FadeTarget { get; private set; }

    internal float FadeRate { get; private set; }

    internal int[]? Slots { get; set; }

    internal bool StopAfterSample { get; set; }

    /// <summary>Set when the state starts, so an event at its start time fires.</summary>
    internal bool JustStarted { get; set; }

    /// <summary>Moves the weight to <paramref name="target"/> over <paramref name="seconds"/>, whatever it starts from.</summary>
    internal void FadeTo(float target, float seconds)
    {
        if (seconds <= 0f || _weight == target)
        {
            Weight = target;
            return;
        }

        FadeTarget = target;
        FadeRate = MathF.Abs(target - _weight) / seconds;
        Fading = true;
    }

    /// <summary>Moves the weight along its fade; true when a fade-out has just reached 0.</summary>
    internal bool AdvanceFade(float deltaTime)
    {
        if (!Fading)
        {
            return false;
        }

        float step = FadeRate * deltaTime;
        _weight = MathF.Abs(FadeTarget - _weight) <= step ? FadeTarget : _weight + MathF.Sign(FadeTarget - _weight) * step;
        if (_weight != FadeTarget)
        {
            return false;
        }

        Fading = false;
        return FadeTarget == 0f;
    }

    /// <summary>Starts playing from where the state stands (from the end when it runs backwards from 0).</summary>
    internal void Begin()
    {
        if (!Enabled)
        {
            Enabled = true;
            JustStarted = true;
            if (Speed < 0f && Time <= 0f)
            {
                Time = Length;
            }
        }
    }

    internal void Restart()
    {
        Time = Speed < 0f ? Length : 0f;
        JustStarted = true;
    }

    internal void Halt()
    {
        Enabled = false;
        _weight = 0f;
        Fading = false;
        Time = 0f;
    }

    /// <summary>The time to sample, folded into the clip by its wrap mode.</summary>
    internal float SampleTime()
    {
        float length = Length;
        if (length <= 0f)
        {
            return 0f;
        }

        return WrapMode switch
        {
            WrapMode.Loop => Mathematics.Mathf.Repeat(Time, length) >= length ? 0f : Mathematics.Mathf.Repeat(Time, length),
            WrapMode.PingPong => Mathematics.Mathf.PingPong(Time, length),
            _ => Math.Clamp(Time, 0f, length),
        };
    }

    internal AnimationState CopyFor() => new(Name, Clip) { Speed = Speed, WrapMode = WrapMode };
}
