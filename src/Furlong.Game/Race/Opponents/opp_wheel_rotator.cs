using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Opponents;

/// <summary>
/// Spins a part of a runner's look about its own x axis, <see cref="TyreSpeed"/> × 10 degrees a
/// frame at normal speed, slower in slow motion, not at all while time stands or the game is paused.
/// </summary>
public class opp_wheel_rotator : Behaviour
{
    public float TyreSpeed = 5f;

    protected override void Update()
    {
        if (Prefs.GetInt(PrefKeys.IS_PAUSED) != 0)
        {
            return;
        }

        Transform.Rotate(TyreSpeed * -10f * Time.TimeScale, 0f, 0f);
    }
}
