using Furlong.Engine;
using Furlong.Engine.Physics;

namespace Furlong.Game.Race.Opponents;

/// <summary>
/// The older crash handler, paired with the leapfrogging <see cref="Opponent_AI_CS"/>: no stumble
/// on a hit; a revive puts the body back on its smoothing follower, and the knock-away throws it
/// hard forward and to one side.
/// </summary>
public class OppOnCrashCS : OpponentCrashBody
{
    public const string RevivedLine = "Revived";
    public const string CrashLine = "Play Player Crash Anim";
    public const float RestingMass = 0.01f;
    public const float KnockedMass = 200f;
    public const float KnockForward = 100000f;
    public const float KnockSideways = 50000f;

    public Opponent_AI_CS? ParentAI;

    protected override int CrashLane => ParentAI!.CarLane;

    protected override void OnReviveSignal() => Log.Info(RevivedLine);

    public override void OnReviveOPP()
    {
        Delay = false;
        ParentMover!.Enabled = true;
        Freeze(RestingMass);
    }

    /// <summary>Off the smoothing follower, free but for its height, heavy, and pushed forward and to a random side.</summary>
    public void OnPlayerCrash()
    {
        Log.Info(CrashLine);
        ParentMover!.Enabled = false;
        Rigidbody body = Unfreeze(KnockedMass);
        body.AddForce(Transform.Forward * KnockForward);
        float side = Rng.Range(0, 2) == 0 ? -1f : 1f;
        body.AddForce(Transform.Right * (side * KnockSideways));
    }
}
