using Furlong.Engine.Core;
using Furlong.Engine.Effects;

namespace Furlong.Game.Fx;

/// <summary>
/// Hoof marks that lengthen after they appear: each time the object is shown both trails start
/// 0.1 s long and gain a second every 0.2 s until they pass <see cref="MaxSkidTime"/>.
/// </summary>
public class SkidTimeManager : Behaviour
{
    public const float StartTime = 0.1f;
    public const float GrowEvery = 0.2f;
    public const float GrowStep = 1f;

    public float MaxSkidTime = 10f;
    public TrailRenderer? Trail1;
    public TrailRenderer? Trail2;

    protected override void OnEnable()
    {
        Trail1!.Time = StartTime;
        Trail2!.Time = StartTime;
        Invoke(nameof(IncreaseTrailTime), GrowEvery);
    }

    // The second trail alone keeps the growth going; the first follows it step for step.
    public void IncreaseTrailTime()
    {
        if (Trail1!.Time <= MaxSkidTime)
        {
            Trail1.Time += GrowStep;
        }

        if (Trail2!.Time <= MaxSkidTime)
        {
            Trail2.Time += GrowStep;
            Invoke(nameof(IncreaseTrailTime), GrowEvery);
        }
    }
}
