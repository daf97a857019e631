using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Engine.UI;

namespace Furlong.Game.Race.Hud;

/// <summary>
/// The speed readout: the mount's follower speed times <see cref="Mutiplier"/>, cut to a whole
/// number, rewritten only when that number changes; above a follower speed of 380 it reads
/// "380MPH".
/// </summary>
public class DisplaySpeedCS : Behaviour
{
    /// <summary>Follower speeds above this read "380MPH".</summary>
    public const float TopSpeed = 380f;

    public PathFollower? PlayerPathFollower;
    public Text? MyText;
    public float Mutiplier = 2f;

    /// <summary>This frame's reading.</summary>
    public float temp;

    /// <summary>The reading last shown.</summary>
    public float temp_;

    protected override void Start() => temp = 150f;

    protected override void Update()
    {
        float speed = PlayerPathFollower!.Speed;
        if (speed > TopSpeed)
        {
            MyText!.Value = ReadoutTexts.TopSpeed;

            // Forget the last number shown, so the reading comes back as soon as the speed drops.
            temp_ = float.NaN;
            return;
        }

        temp = MathF.Truncate(Mutiplier * speed);
        if (temp != temp_)
        {
            temp_ = temp;
            MyText!.SetNumber((long)temp);
        }
    }
}
