using Furlong.Engine;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Player;

// The speed model. Its steps are fixed amounts per frame, not scaled by the frame time or the
// time scale, so it also runs while time is stopped.
public partial class PlayerCarAI_CS
{
    private void RunSpeedModel()
    {
        if (PUSH)
        {
            if (MaxSpeed < PushSpeed)
            {
                MaxSpeed += 0.5f;
            }
        }
        else if (MaxSpeed > OrignalMaxSpeed)
        {
            MaxSpeed -= 0.15f;
            CurrentSpeed -= 0.15f;
        }

        // During a boost or slow motion the follower keeps the speed it was given when the effect began.
        if (PlayerCarMover!.Speed != CurrentSpeed
            && Prefs.GetInt(PrefKeys.MOTION_BLUR, 0) != 1
            && Prefs.GetInt(PrefKeys.SLOW_EFFECT, 0) != 1)
        {
            PlayerCarMover.Speed = CurrentSpeed;
        }

        string reason = Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason);
        if (reason == FailureReasons.Destroyed && HorseCollided)
        {
            CapAtShakeSpeed();
        }
        else if (reason != FailureReasons.NoReason)
        {
            if (CurrentSpeed > 0.1f)
            {
                CurrentSpeed -= 0.1f;
            }
        }
        else if (LapCountManagerCS.isLevelComplete)
        {
            if (CurrentSpeed >= 0.1f)
            {
                CurrentSpeed -= 0.1f;
            }
        }
        else if (HorseCollided)
        {
            CapAtShakeSpeed();
        }
        else if (AtTurn)
        {
            CurrentSpeed += CurrentSpeed <= 0.8f * MaxSpeed ? 1f : -0.02f;
        }
        else if (CurrentSpeed < MaxSpeed)
        {
            CurrentSpeed += CurrentSpeed < 0.5f * MaxSpeed ? 1f : 0.1f;
        }
    }

    private void CapAtShakeSpeed()
    {
        if (CurrentSpeed > 15f)
        {
            CurrentSpeed = 15f;
        }
    }
}
