using System.Diagnostics.CodeAnalysis;
using Furlong.Engine.Core;

namespace Furlong.Engine.Animation;

/// <summary>
/// A player that is in one named state at a time and plays that state's clip at full weight.
/// Each time it is switched on (its object shown, the component enabled) it starts over in its
/// default state. A clip that plays once holds its last frame while the state's normalised time
/// runs on past 1; <see cref="UpdateMode"/> can make it run on unscaled time.
/// </summary>
public sealed class Animator : Behaviour
{
    private List<AnimationState> _states = new(4);
    private Dictionary<string, AnimationState> _byName = new(StringComparer.Ordinal);
    private PoseMixer? _mixer;
    private AnimationState? _current;
    private bool _enterDefault = true;
    private HashSet<string>? _warnedNames;

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>Multiplies every state's own speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state entered when the player is switched on; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    public AnimationState? CurrentState => _current;

    public string? CurrentStateName => _current?.Name;

    public AnimationState this[string name] =>
        _byName.TryGetValue(name, out AnimationState? state) ? state : throw new KeyNotFoundException($"{Name}: the animator has no state named '{name}'.");

    public AnimationState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        var state = new AnimationState(name, clip) { Speed = speed };
        if (_byName.TryGetValue(name, out AnimationState? old))
        {
            _states[_states.IndexOf(old)] = state;
        }
        else
        {
            _states.Add(state);
        }

        _byName[name] = state;
        DefaultState ??= name;
        return state;
    }

    public bool IsInState(string name) => _current is not null && _current.Name == name;

    /// <summary>
    /// Enters the named state. Without a time, entering the state the player is already in changes
    /// nothing and another state starts from its beginning; with <paramref name="normalizedTime"/>
    /// the state starts there.
    /// </summary>
    public bool Play(string stateName, float normalizedTime = float.NegativeInfinity)
    {
        if (!_byName.TryGetValue(stateName, out AnimationState? state))
        {
            _warnedNames ??= new HashSet<string>(StringComparer.Ordinal);
            if (_warnedNames.Add(stateName))
            {
                Log.Warning($"{Name}: the animator has no state named '{stateName}'.");
            }

            return false;
        }

        _enterDefault = false;
        if (ReferenceEquals(state, _current) && float.IsNegativeInfinity(normalizedTime))
        {
            return true;
        }

        Enter(state, float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime);
        return true;
    }

    /// <summary>The current state's time over its length; past 1 once a clip that plays once has finished (counts loops of a looping one).</summary>
    public float GetCurrentStateNormalizedTime() => _current?.NormalizedTime ?? 0f;

    protected internal override void OnEnable() => _enterDefault = true;

    internal void Step(float scaledDeltaTime, float unscaledDeltaTime)
    {
        if (_enterDefault)
        {
            _enterDefault = false;
            if (DefaultState is not null && _byName.TryGetValue(DefaultState, out AnimationState? first))
            {
                Enter(first, 0f);
            }
        }

        AnimationState? state = _current;
        if (state is null)
        {
            return;
        }

        float deltaTime = (UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDeltaTime : scaledDeltaTime) * Speed;
        StatePlayback.Advance(state, deltaTime, GameObject, stopAtEnd: false);
        _mixer ??= new PoseMixer(GameObject);
        state.Slots ??= _mixer.SlotsFor(state.Clip);
        _mixer.Add(state.Clip, state.Slots, state.SampleTime(), 1f);
        _mixer.Apply();
    }

    private void Enter(AnimationState state, float normalizedTime)
    {
        _current?.Halt();
        _current = state;
        state.Halt();
        state.Enabled = true;
        state.Weight = 1f;
        state.NormalizedTime = normalizedTime;
        state.JustStarted = true;
    }

    public bool TryGetState(string name, [NotNullWhen(true)] out AnimationState? state) => _byName.TryGetValue(name, out state);

    /// <summary>Binds every clip it holds that can be bound now, so that none is bound mid-play.</summary>
    protected internal override void Start() => Prebind();

    /// <summary>Binds the clips that can be bound now (the animation system does so for a whole scene on its first frame).</summary>
    internal void Prebind()
    {
        _mixer ??= new PoseMixer(GameObject);
        AnimationStates.Prebind(_states, _mixer);
    }

    protected internal override void OnCloned(Component original)
    {
        (_states, _byName) = AnimationStates.CopiesOf(_states);

        _mixer = null;
        _current = null;
        _enterDefault = true;
        _warnedNames = null;
    }
}
