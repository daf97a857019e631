/*
 * Keeps the low-health warning in step with the hit counter, applies the spin torque and puts the
 * mount back after a revive. UpdateLowHealth and Spin run on each Update, while OnRevive is a
 * one-time reset. OnRevive leaves the warning alone: it zeroes CarHitValue, and the next
 * UpdateLowHealth clears the flag from that.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Contacts;

public partial class CollisionDetectorCS
{
    // Torque about the vertical axis by spin selector 1 to 4.
    private static readonly float[] SpinTorques = [0f, 100f, -100f, -120f, 120f];

    private void UpdateLowHealth()
    {
        // With a maximum of 10, eight hits leave 2 and clear the warning, nine leave 1 and raise
        // it, and ten or eleven leave 0 or -1, the destroyed case.
        int left = MaxCarHitValue - CarHitValue;
        bool sound = SoundOn;
        if (left == 1)
        {
            Prefs.SetInt(PrefKeys.LOW_HEALTH, 1);
            if (sound)
            {
                LowHealthAudio?.SetActive(true);
                LowHealthBeepAudio?.SetActive(true);
            }
        }
        else if (left >= 2)
        {
            Prefs.SetInt(PrefKeys.LOW_HEALTH, 0);
            if (sound)
            {
                LowHealthAudio?.SetActive(false);
                LowHealthBeepAudio?.SetActive(false);
            }
        }
        else
        {
            // Destroyed: the beep stops, the low-health sound is left as it is.
            Prefs.SetInt(PrefKeys.LOW_HEALTH, 0);
            if (sound)
            {
                LowHealthBeepAudio?.SetActive(false);
            }
        }
    }

    private void Spin()
    {
        // Entry 0 is never applied; it only lets the selector serve directly as the index.
        if (LerpCar && _body is not null && Temp >= 1 && Temp < SpinTorques.Length)
        {
            _body.AddTorque(new Vector3(0f, SpinTorques[Temp], 0f));
        }
    }

    /// <summary>Restores the mount after a revive: unhurt, the race on again, back in its lane.</summary>
    public void OnRevive()
    {
        once = false;
        if (ParentFollower is not null)
        {
            ParentFollower.Enabled = true;
        }

        if (_body is not null)
        {
            // A kinematic body is not driven by forces, so the pose set below is not pushed away
            // by physics.
            _body.IsKinematic = true;
        }

        if (HealthBarImg is not null)
        {
            HealthBarImg.FillAmount = 1f;
        }

        Invoke(nameof(DisableCrashCamera), 0.1f);
        Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason);
        CarHitValue = 0;
        CarSkidMarks?.SetActive(false);
        // Without a PCAI the fallback stands for no lane, and only the rotation is restored.
        int lane = PCAI?.CarLane ?? int.MinValue;
        if (lane is Lanes.Left or Lanes.Middle or Lanes.Right)
        {
            Transform.LocalPosition = OrignalPosition + new Vector3(lane * Lanes.Width, 0f, 0f);
        }

        Transform.LocalEulerAngles = OrignalRotation;
    }
}
