using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Player;

/// <summary>
/// Spins its object about its own X axis at a rate that grows steeply with the player's speed;
/// it stands still while the race is paused or time is stopped.
/// </summary>
public class player_wheel_rotator : Behaviour
{
    public PathFollower? PlayerPathFollower;

    protected override void Update()
    {
        float scale = Time.TimeScale;
        if (Prefs.GetInt(PrefKeys.IS_PAUSED, 0) != 0 || scale == 0f)
        {
            return;
        }

        float v = PlayerPathFollower!.Speed;
        if (v < 0.5f)
        {
            return;
        }

        float angle = v <= 50f ? MathF.Pow(2f, v * 0.1f * scale) : MathF.Pow(2f, v * 0.075f * scale);
        Transform.Rotate(angle, 0f, 0f);
    }
}
