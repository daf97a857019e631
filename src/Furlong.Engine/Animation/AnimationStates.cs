namespace Furlong.Engine.Animation;

/// <summary>What the two clip players (<see cref="Animation"/> and <see cref="Animator"/>) do alike with their clip states.</summary>
internal static class AnimationStates
{
    /// <summary>Binds every state's clip that can be bound now, so that none is bound mid-play.</summary>
    public static void Prebind(List<AnimationState> states, PoseMixer mixer)
    {
        for (int i = 0; i < states.Count; i++)
        {
            states[i].Slots ??= mixer.TryPrebind(states[i].Clip);
        }
    }

    /// <summary>A copy's own states: the same clips, stopped and unbound, and their index by name.</summary>
    public static (List<AnimationState> States, Dictionary<string, AnimationState> ByName) CopiesOf(List<AnimationState> source)
    {
        var states = new List<AnimationState>(source.Count);
        var byName = new Dictionary<string, AnimationState>(StringComparer.Ordinal);
        foreach (AnimationState state in source)
        {
            AnimationState copy = state.CopyFor();
            states.Add(copy);
            byName[copy.Name] = copy;
        }

        return (states, byName);
    }
}
