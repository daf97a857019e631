using Furlong.Engine.Core;

namespace Furlong.Game.race;

/// <summary>
/// The mount's animation, on the first child of each mount body. The mount controller asks it
/// for the jump; the jump shows for 0.8 s and only while the mount runs (speed ratio above 0.3).
/// </summary>
public class PlayerAnimationController : Behaviour
{
    /// <summary>The current speed ratio: follower speed ÷ the speed that counts as 1.</summary>
    public float RunningAnimationSpeed = 1f;

    /// <summary>A jump is showing.</summary>
    public bool JUMP;

    /// <summary>A request while a jump shows, or at a speed ratio of 0.3 or less, is ignored.</summary>
    public void PlayJumpAnimation()
    {
        if (!JUMP && RunningAnimationSpeed > 0.3f)
        {
            JUMP = true;
            Invoke(nameof(StopJumpAnimation), 0.8f);
        }
    }

    public void StopJumpAnimation() => JUMP = false;
}
