using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Hud;

/// <summary>
/// The race start drawn large: "3", "2", "1" and "GO" at the times of <see cref="CountdownCues"/>,
/// shown whether or not sound plays. It follows the scene's scaled time, as the opening's cues
/// do, so a pause holds the count where it is. Each step pops in and settles; with reduced
/// motion it simply appears.
/// </summary>
public class RaceCountdown : Behaviour
{
    private const float PopFrom = 1.45f;
    private const float PopFor = 0.25f;

    public Text? Label;

    private int _shownStep = -1;

    /// <summary>The step on screen, "3" to "GO", or null.</summary>
    public string? Showing => _shownStep < 0 ? null : CountdownCues.Steps[_shownStep].Text;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (Label is null)
        {
            return;
        }

        float now = Time.TimeSinceSceneStart;
        int step = CountdownCues.StepAt(now);
        if (step != _shownStep)
        {
            _shownStep = step;
            Label.GameObject.SetActive(step >= 0);
            if (step >= 0)
            {
                Label.Value = CountdownCues.Steps[step].Text;
            }
        }

        if (step < 0)
        {
            return;
        }

        float age = now - CountdownCues.Steps[step].Time;
        float settle = PlayerSettings.Current.ReducedMotion ? 1f : Math.Clamp(age / PopFor, 0f, 1f);
        float scale = PopFrom + ((1f - PopFrom) * settle);
        Label.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
    }
}
