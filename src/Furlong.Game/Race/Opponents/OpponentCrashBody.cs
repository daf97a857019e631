using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Game.Common;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Race.Opponents;

/// <summary>
/// What both crash handlers of an opponent's crash body share: the pose it rests in, the impact
/// drift (six drift vectors, one picked by the runner's lane), the force toward another body, and
/// taking the revive signal once. The handlers differ in what a hit, a knock-away and a revive do.
/// Nothing in the race calls the drift, the knock-away or the force; the scene may bind them.
/// </summary>
public abstract class OpponentCrashBody : Behaviour
{
    /// <summary>How fast the drift runs: this many times the drift vector per second.</summary>
    public const float DriftRate = 3f;

    /// <summary>How long an impact drift lasts before the body snaps back.</summary>
    public const float DriftLength = 1.5f;

    /// <summary>The revive step runs this long after the revive signal is seen.</summary>
    public const float ReviveDelay = 0.1f;

    public ObjectFollowCS? ParentMover;

    /// <summary>The impact drift runs.</summary>
    public bool FirstHitImpact;

    public Vector3 CrashPosition1 = new(7f, 2f, 10f);
    public Vector3 CrashPosition2 = new(-7f, 2f, 10f);
    public Vector3 CrashPosition3 = new(3f, 5f, -5f);
    public Vector3 CrashPosition4 = new(-3f, 5f, -5f);
    public Vector3 CrashPosition5 = new(3f, 2f, -5f);
    public Vector3 CrashPosition6 = new(-3f, 2f, -5f);
    public Vector3 CrashRotation1 = new(20f, 20f, 20f);
    public Vector3 CrashRotation2 = new(20f, 20f, 20f);
    public Vector3 CrashRotation3 = new(-20f, 20f, 20f);
    public Vector3 CrashRotation4 = new(20f, 20f, 20f);
    public Vector3 CrashRotation5 = new(40f, 10f, -40f);
    public Vector3 CrashRotation6 = new(40f, 10f, 40f);

    /// <summary>The drift chosen by the last impact, 1 to 6.</summary>
    public int Temp;

    public Vector3 OrignalPosition;
    public Vector3 OrignalRotation;

    /// <summary>The revive signal has been taken and its step is pending.</summary>
    public bool Delay;

    /// <summary>The runner's lane index, which picks every lane-directed reaction.</summary>
    protected abstract int CrashLane { get; }

    protected Rigidbody Body => GetComponent<Rigidbody>()
        ?? throw new InvalidOperationException($"{Name}: the crash body needs a rigid body.");

    protected override void Start()
    {
        OrignalPosition = Transform.LocalPosition;
        OrignalRotation = Transform.LocalEulerAngles;
        HitImpactFalse();
    }

    protected override void Update()
    {
        // The signal lasts 0.25 s, so the step may run two or three times; each run leaves the same body.
        if (!Delay && Prefs.GetInt(PrefKeys.REVIVED_NOW) == 1)
        {
            Delay = true;
            OnReviveSignal();
            Invoke(nameof(OnReviveOPP), ReviveDelay);
        }

        if (FirstHitImpact)
        {
            Drift();
        }
    }

    /// <summary>Runs the moment the revive signal is taken (before the step 0.1 s later).</summary>
    protected virtual void OnReviveSignal()
    {
    }

    /// <summary>The revive step, 0.1 s after the signal: gives the body back its resting properties.</summary>
    public abstract void OnReviveOPP();

    /// <summary>Starts an impact drift by the runner's lane; it ends 1.5 s later with the body back at rest.</summary>
    public void OnCrash()
    {
        switch (CrashLane)
        {
            case Lanes.Left:
                Temp = 2;
                break;
            case Lanes.Right:
                Temp = 1;
                break;
            case Lanes.Middle:
                Temp = Rng.Range(3, 7);
                break;
        }

        FirstHitImpact = true;
        Invoke(nameof(HitImpactFalse), DriftLength);
    }

    /// <summary>Puts the body back in its resting pose and ends the drift.</summary>
    protected void HitImpactFalse()
    {
        Transform.LocalPosition = OrignalPosition;
        Transform.LocalEulerAngles = OrignalRotation;
        FirstHitImpact = false;
    }

    /// <summary>Pushes <paramref name="body"/> away from this body with a force of length 1, applied at this body's position.</summary>
    protected void ApplyForce(Rigidbody body)
    {
        ArgumentNullException.ThrowIfNull(body);
        Vector3 from = Transform.Position;
        Vector3 away = body.Transform.Position - from;

        // Two bodies in the same place have no direction between them: no push rather than a push of NaN.
        if (away.LengthSquared() == 0f)
        {
            return;
        }

        body.AddForceAtPosition(Vector3.Normalize(away), from);
    }

    /// <summary>Holds the body still: every position and rotation frozen, with the given mass.</summary>
    protected void Freeze(float mass)
    {
        Rigidbody body = Body;
        body.Constraints = RigidbodyConstraints.FreezeAll;
        body.Mass = mass;
    }

    /// <summary>Frees the body for a knock-away: only its height stays frozen.</summary>
    protected Rigidbody Unfreeze(float mass)
    {
        Rigidbody body = Body;
        body.Constraints = RigidbodyConstraints.None;
        body.Constraints = RigidbodyConstraints.FreezePositionY;
        body.Mass = mass;
        return body;
    }

    private void Drift()
    {
        if (!TryDriftVectors(Temp, out Vector3 position, out Vector3 rotation))
        {
            return;
        }

        // Per-component steps, no angle wrapping: the body turns on by 3 × R degrees a second.
        float step = DriftRate * Time.DeltaTime;
        Transform.LocalPosition = Transform.LocalPosition + position * step;
        Transform.LocalEulerAngles = Transform.LocalEulerAngles + rotation * step;
    }

    private bool TryDriftVectors(int number, out Vector3 position, out Vector3 rotation)
    {
        (position, rotation) = number switch
        {
            1 => (CrashPosition1, CrashRotation1),
            2 => (CrashPosition2, CrashRotation2),
            3 => (CrashPosition3, CrashRotation3),
            4 => (CrashPosition4, CrashRotation4),
            5 => (CrashPosition5, CrashRotation5),
            6 => (CrashPosition6, CrashRotation6),
            _ => (Vector3.Zero, Vector3.Zero),
        };
        return number is >= 1 and <= 6;
    }
}
