using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;

namespace Furlong.Game.Race.Player;

/// <summary>Spins its object about its own X axis by the mover's speed ÷ <see cref="Temp"/> degrees a frame, except while time is stopped.</summary>
public class PlayerWheelSpeedManager_CS : Behaviour
{
    public PathFollower? PlayerMover;

    /// <summary>The divisor, fixed: not a scene value.</summary>
    public float Temp { get; } = 5f;

    protected override void Update()
    {
        if (Time.TimeScale == 0f)
        {
            return;
        }

        Transform.Rotate(PlayerMover!.Speed / Temp, 0f, 0f);
    }
}
