using System.Diagnostics.CodeAnalysis;
using Furlong.Engine.Core;

namespace Furlong.Engine.Animation;

/// <summary>
/// The animation player of an object: clips by name, each with its own state (speed, time,
/// weight). It plays a clip, or cross-fades to one, blending the poses of the clips that play by
/// their weights; properties that no playing clip animates keep their values. Switching the
/// component off freezes the pose where it is. Sampled by <see cref="AnimationSystem"/> after
/// the scheduled calls, in scaled time. The default <see cref="Clip"/> plays by itself on the
/// player's first frame when <see cref="PlayAutomatically"/> is set and nothing else plays.
/// </summary>
public sealed partial class Animation : Behaviour
{
    private List<AnimationState> _states = new(4);
    private Dictionary<string, AnimationState> _byName = new(StringComparer.Ordinal);
    private PoseMixer? _mixer;
    private bool _autoPlayDone;
    private bool _changed;
    private HashSet<string>? _warnedNames;

    /// <summary>The default clip, played by <see cref="Play()"/>; the first clip added unless set.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    public IReadOnlyList<AnimationState> States => _states;

    /// <summary>The state of the clip named <paramref name="name"/>; a name the player does not hold is an error in the scene.</summary>
    public AnimationState this[string name] =>
        _byName.TryGetValue(name, out AnimationState? state) ? state : throw new KeyNotFoundException($"{Name}: the animation has no clip named '{name}'.");

    public bool TryGetState(string name, [NotNullWhen(true)] out AnimationState? state) => _byName.TryGetValue(name, out state);

    public void AddClip(AnimationClip clip) => AddClip(clip, clip.Name);

    /// <summary>Adds a clip under <paramref name="name"/>, replacing a clip of that name.</summary>
    public void AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentException.ThrowIfNullOrEmpty(name);
        var state = new AnimationState(name, clip);
        if (_byName.TryGetValue(name, out AnimationState? old))
        {
            _states[_states.IndexOf(old)] = state;
        }
        else
        {
            _states.Add(state);
        }

        _byName[name] = state;
        Clip ??= clip;
    }

    public AnimationClip? GetClip(string name) => _byName.TryGetValue(name, out AnimationState? state) ? state.Clip : null;

    /// <summary>Whether any clip plays (fading out counts).</summary>
    public bool IsPlaying()
    {
        for (int i = 0; i < _states.Count; i++)
        {
            if (_states[i].Enabled)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsPlaying(string name) => _byName.TryGetValue(name, out AnimationState? state) && state.Enabled;

    /// <summary>Plays the default clip.</summary>
    public bool Play()
    {
        if (Clip is null)
        {
            Log.Warning($"{Name}: the animation has no default clip to play.");
            return false;
        }

        for (int i = 0; i < _states.Count; i++)
        {
            if (ReferenceEquals(_states[i].Clip, Clip))
            {
                return Play(_states[i].Name);
            }
        }

        AddClip(Clip);
        return Play(Clip.Name);
    }

    /// <summary>Plays the named clip at full weight and stops the others. A clip that already plays carries on from where it is.</summary>
    public bool Play(string name)
    {
        if (!Find(name, out AnimationState? state))
        {
            return false;
        }

        for (int i = 0; i < _states.Count; i++)
        {
            if (!ReferenceEquals(_states[i], state))
            {
                _states[i].Halt();
            }
        }

        state.Begin();
        state.Weight = 1f;
        _changed = true;
        return true;
    }

    /// <summary>
    /// Fades the named clip in and every other playing clip out over <paramref name="fadeLength"/>
    /// seconds. A clip that already plays is not restarted unless <paramref name="restart"/> is set.
    /// </summary>
    public bool CrossFade(string name, float fadeLength = 0.3f, bool restart = false)
    {
        if (!Find(name, out AnimationState? state))
        {
            return false;
        }

        bool wasPlaying = state.Enabled;
        state.Begin();
        if (wasPlaying && restart)
        {
            state.Restart();
        }

        state.FadeTo(1f, fadeLength);
        for (int i = 0; i < _states.Count; i++)
        {
            AnimationState other = _states[i];
            if (ReferenceEquals(other, state) || !other.Enabled)
            {
                continue;
            }

            if (fadeLength <= 0f || other.Weight == 0f)
            {
                other.Halt();
            }
            else
            {
                other.FadeTo(0f, fadeLength);
            }
        }

        _changed = true;
        return true;
    }

    /// <summary>Stops every clip and rewinds it; the pose stays where it is.</summary>
    public void Stop()
    {
        for (int i = 0; i < _states.Count; i++)
        {
            _states[i].Halt();
        }

        _changed = true;
    }

    public void Stop(string name)
    {
        if (_byName.TryGetValue(name, out AnimationState? state))
        {
            state.Halt();
            _changed = true;
        }
    }

    public void Rewind(string name)
    {
        if (_byName.TryGetValue(name, out AnimationState? state))
        {
            state.Time = 0f;
            _changed = true;
        }
    }

    private bool Find(string name, [NotNullWhen(true)] out AnimationState? state)
    {
        if (_byName.TryGetValue(name, out state))
        {
            return true;
        }

        // A scene asking for a missing clip asks every frame: say so once per name.
        _warnedNames ??= new HashSet<string>(StringComparer.Ordinal);
        if (_warnedNames.Add(name))
        {
            Log.Warning($"{Name}: the animation has no clip named '{name}'.");
        }

        return false;
    }
}
