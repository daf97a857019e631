using Furlong.Engine.Core;

namespace Furlong.Engine.Animation;

public sealed partial class Animation
{
    /// <summary>One frame: fades and times move on, clip events fire, the blended pose is written.</summary>
    internal void Step(float deltaTime)
    {
        if (!_autoPlayDone)
        {
            _autoPlayDone = true;
            if (PlayAutomatically && Clip is not null && !IsPlaying())
            {
                Play();
            }
        }

        // With time stopped and nothing asked of the player the pose cannot change.
        if (deltaTime == 0f && !_changed)
        {
            return;
        }

        _changed = false;
        int count = _states.Count;
        for (int i = 0; i < count; i++)
        {
            AnimationState state = _states[i];
            if (!state.Enabled)
            {
                continue;
            }

            bool fadedOut = state.AdvanceFade(deltaTime);
            bool ended = StatePlayback.Advance(state, deltaTime, GameObject, stopAtEnd: true);
            state.StopAfterSample = fadedOut || ended;
        }

        Sample();
        for (int i = 0; i < _states.Count; i++)
        {
            if (_states[i].StopAfterSample)
            {
                _states[i].StopAfterSample = false;
                _states[i].Halt();
            }
        }
    }

    /// <summary>Writes the pose of the clips playing now, at their current times, without moving them on.</summary>
    public void Sample()
    {
        _mixer ??= new PoseMixer(GameObject);
        for (int i = 0; i < _states.Count; i++)
        {
            AnimationState state = _states[i];
            if (state.Enabled && state.Weight > 0f)
            {
                state.Slots ??= _mixer.SlotsFor(state.Clip);
                _mixer.Add(state.Clip, state.Slots, state.SampleTime(), state.Weight);
            }
        }

        _mixer.Apply();
    }

    /// <summary>Binds every clip it holds that can be bound now, so that none is bound mid-play.</summary>
    protected internal override void Start() => Prebind();

    /// <summary>Binds the clips that can be bound now (the animation system does so for a whole scene on its first frame).</summary>
    internal void Prebind()
    {
        _mixer ??= new PoseMixer(GameObject);
        AnimationStates.Prebind(_states, _mixer);
    }

    /// <summary>A copy made by Instantiate holds the same clips, stopped, bound afresh to its own objects.</summary>
    protected internal override void OnCloned(Component original)
    {
        (_states, _byName) = AnimationStates.CopiesOf(_states);

        _mixer = null;
        _autoPlayDone = false;
        _changed = false;
        _warnedNames = null;
    }
}
