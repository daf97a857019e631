using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Tests.Fx;

/// <summary>
/// An animation player with named looping clips, and a record of which clip leads (the highest
/// weight) frame by frame: a fade counts as a change when the new clip overtakes the old.
/// </summary>
public sealed class ClipProbe
{
    private readonly EngineAnimation _animation;

    private ClipProbe(EngineAnimation animation) => _animation = animation;

    public EngineAnimation Animation => _animation;

    /// <summary>The leading clip's changes: when, from, to.</summary>
    public List<(double At, string? From, string To)> Changes { get; } = [];

    public string? Leading { get; private set; }

    public static ClipProbe On(GameObject owner, params string[] clips)
    {
        EngineAnimation animation = owner.AddComponent<EngineAnimation>();
        animation.PlayAutomatically = false;
        foreach (string name in clips)
        {
            var clip = new AnimationClip(name, WrapMode.Loop);
            clip.SetTransformCurve("", AnimatedProperties.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 0f));
            animation.AddClip(clip);
        }

        return new ClipProbe(animation);
    }

    /// <summary>Steps <paramref name="frames"/> frames, noting the leading clip after each.</summary>
    public void Watch(RaceTestHost host, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Frames(1);
            string? lead = null;
            float best = 0f;
            foreach (AnimationState state in _animation.States)
            {
                if (state.Enabled && state.Weight > best)
                {
                    best = state.Weight;
                    lead = state.Name;
                }
            }

            if (lead is not null && lead != Leading)
            {
                Changes.Add((host.SceneTime, Leading, lead));
                Leading = lead;
            }
        }
    }

    /// <summary>How long each change's clip led before the next change.</summary>
    public IEnumerable<(string From, string To, double After)> Steps()
    {
        for (int i = 1; i < Changes.Count; i++)
        {
            yield return (Changes[i].From!, Changes[i].To, Changes[i].At - Changes[i - 1].At);
        }
    }
}
