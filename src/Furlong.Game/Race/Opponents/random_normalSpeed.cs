using Furlong.Engine;
using Furlong.Engine.Core;

namespace Furlong.Game.Race.Opponents;

/// <summary>
/// Beside an opponent runner: every 10 s (the first time 6 s in) draws a new cruising speed
/// between the runner's starting speed and 44 and writes it into the runner's
/// <see cref="Opponent_AI_New.NormalSpeed"/>. The follower takes it up at the runner's next
/// speed restore, not at once. Once the race is won it draws no more: the finish slow-down writes
/// the runner's speed into its follower every frame, and a fresh draw would send a runner that is
/// coasting to a stop off at a gallop again.
/// </summary>
public class random_normalSpeed : Behaviour
{
    /// <summary>The other end of the drawn range.</summary>
    public const float RangeEnd = 44f;

    public float Random_speed;

    /// <summary>The runner's cruising speed as it was before the first frame.</summary>
    public float opp_normalSpeed;

    private Opponent_AI_New? _runner;

    protected override void Start()
    {
        _runner = GetComponent<Opponent_AI_New>()
            ?? throw new InvalidOperationException($"{Name}: random_normalSpeed needs an Opponent_AI_New on the same object.");
        opp_normalSpeed = _runner.NormalSpeed;
        InvokeRepeating(nameof(Update_), 6f, 10f);
    }

    public void Update_()
    {
        if (LapCountManagerCS.isLevelComplete)
        {
            return;
        }

        Random_speed = Rng.Range(MathF.Min(opp_normalSpeed, RangeEnd), MathF.Max(opp_normalSpeed, RangeEnd));
        _runner!.NormalSpeed = Random_speed;
    }
}
