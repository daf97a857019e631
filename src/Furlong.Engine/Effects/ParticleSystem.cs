using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Effects;

/// <summary>
/// Emits particles from its object and moves them: dust, sparks, fireworks. Emission runs at a
/// rate drawn each frame between <see cref="EmissionRateMin"/> and <see cref="EmissionRateMax"/>
/// particles per second while the system plays and <see cref="EnableEmission"/> is on. Particles
/// live in an array made for <see cref="MaxParticles"/>; the live ones are <see cref="Particles"/>,
/// which the renderer draws as camera-facing squares. Stepped by <see cref="EffectsSystem"/> at
/// the end of the frame, in scaled time; hiding the object clears its particles.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    private Particle[] _particles = new Particle[100];
    private int _count;
    private float _emitCarry;
    private float _rateMin = 10f;
    private float _rateMax = 10f;

    /// <summary>Particles that can live at once; changing it clears the system (a set-up value).</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (value != _particles.Length)
            {
                _particles = new Particle[value];
                _count = 0;
            }
        }
    }

    public float EmissionRateMin
    {
        get => _rateMin;
        set => _rateMin = Rate(value);
    }

    public float EmissionRateMax
    {
        get => _rateMax;
        set => _rateMax = Rate(value);
    }

    public bool EnableEmission { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>
    /// Where this system's births and spreads are drawn from instead of the program's source: a
    /// purely visual effect (weather) given its own leaves the game's random sequence untouched,
    /// so a seeded race replays the same with or without it.
    /// </summary>
    public Randomness.RandomSource? OwnRandom { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public float StartLifetime { get; set; } = 1f;

    public float StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Velocity at birth in the object's own axes.</summary>
    public Vector3 StartVelocity { get; set; } = new(0f, 1f, 0f);

    /// <summary>Random extra velocity at birth, up to this many units per second in any direction.</summary>
    public float VelocitySpread { get; set; }

    /// <summary>Particles are born anywhere within this radius of the object.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>How much gravity pulls the particles (0 none, 1 as bodies fall).</summary>
    public float GravityModifier { get; set; }

    /// <summary>On: particles stay where they were born as the object moves on (a dust cloud). Off: they move with the object.</summary>
    public bool SimulateInWorldSpace { get; set; } = true;

    /// <summary>Size at death as a fraction of the start size.</summary>
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>Particles grow transparent toward the end of their life.</summary>
    public bool FadeOut { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>Playing, or particles still alive.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    public int ParticleCount => _count;

    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>Sets both ends of the emission rate (particles per second).</summary>
    public void SetEmissionRate(float min, float max)
    {
        EmissionRateMin = min;
        EmissionRateMax = max;
    }

    public void Play() => IsPlaying = true;

    /// <summary>Stops emitting; live particles run out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear()
    {
        _count = 0;
        _emitCarry = 0f;
    }

    /// <summary>The colour to draw a particle with now.</summary>
    public Color ColorOf(in Particle p) => FadeOut ? p.StartColor.WithAlpha(p.StartColor.A * (1f - p.Life01)) : p.StartColor;

    /// <summary>The size to draw a particle with now.</summary>
    public float SizeOf(in Particle p) => p.StartSize * (1f + (EndSizeScale - 1f) * p.Life01);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Clear();

    protected internal override void OnCloned(Component original)
    {
        _particles = new Particle[_particles.Length];
        _count = 0;
        _emitCarry = 0f;
        IsPlaying = false;
    }

    private static float Rate(float value) =>
        float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "An emission rate is 0 or more particles a second.");
}
