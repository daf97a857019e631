using Furlong.Engine;
using Furlong.Engine.Core;

namespace Furlong.Bench;

/// <summary>Cross-fades its horse between the run and walk clips every 45 frames, so the benchmark also pays for blending.</summary>
internal sealed class GaitSwitcher : Behaviour
{
    public Furlong.Engine.Animation.Animation? Legs { get; set; }

    protected internal override void Update()
    {
        if (Legs is not null && Time.FrameCount % 45 == 0)
        {
            Legs.CrossFade(Legs.IsPlaying(MotionScene.Run) ? MotionScene.Walk : MotionScene.Run, 0.2f);
        }
    }
}
