using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Engine.UI;
using Furlong.Game.Race.Hud;
using Furlong.Game.Race.Opponents;

namespace Furlong.Game.Race;

/// <summary>
/// The player's place in the race, shown as "Position 2/4": one plus the opponents ahead, where an
/// opponent is ahead on more laps, or on the same lap at the same or a further waypoint (a tie
/// goes to the opponent). Every opponent still in the race counts, and the number after the
/// slash is the runners in the race, so races of four to six runners read right; a race of three
/// reads "/3". The text shows the place computed in the previous frame. Lives on the race screen
/// controller's object, which switches it off in a race without opponents (except endless mode).
/// </summary>
public class PositionCalculator : Behaviour
{
    public const string Prefix = "Position ";

    public PathFollower? PlayerMover;
    public PathFollower? Opp1Mover;
    public PathFollower? Opp2Mover;
    public GameObject? PositionText;

    /// <summary>The player's place, from 1; 0 until first computed.</summary>
    public byte MyCurrentPosition;

    public LapCountManagerCS? PlayerLapManager;
    public Opponent_AI_New? Opp1AI;
    public Opponent_AI_New? Opp2AI;

    /// <summary>The runners beyond the first two in a larger field; each is compared through its own follower.</summary>
    public Opponent_AI_New?[] OtherOpponents = [];

    /// <summary>Runners in the race, the player included, as last counted.</summary>
    public int RunnersInRace;

    private Text? _text;
    private int _shownPlace = -1;
    private int _shownRunners = -1;

    protected override void Start()
    {
        PositionText!.SetActive(true);
        _text = PositionText.GetComponent<Text>()
            ?? throw new InvalidOperationException($"{PositionText.Name}: the position readout needs a text.");

        // The field is known before the first place is: the first frame reads "Position 0/N".
        RunnersInRace = 1 + (Counts(Opp1AI, Opp1Mover) ? 1 : 0) + (Counts(Opp2AI, Opp2Mover) ? 1 : 0);
        for (int i = 0; i < OtherOpponents.Length; i++)
        {
            Opponent_AI_New? other = OtherOpponents[i];
            RunnersInRace += Counts(other, MoverOf(other)) ? 1 : 0;
        }
    }

    protected override void Update()
    {
        ShowReadout();
        ComputePlace();
    }

    /// <summary>
    /// A runner is in the race while its object and its body are active: the knockout line takes a
    /// runner out by switching off the object that crossed it.
    /// </summary>
    public static bool IsInRace(Opponent_AI_New? runner) =>
        runner != null
        && runner.GameObject.ActiveInHierarchy
        && (runner.MyInnerBody == null || runner.MyInnerBody.GameObject.ActiveInHierarchy);

    private void ComputePlace()
    {
        int lap = PlayerLapManager!.CurrentLap;
        int waypoint = PlayerMover!.CurrentPoint;
        int ahead = 0;
        int runners = 1;
        Compare(Opp1AI, Opp1Mover, lap, waypoint, ref ahead, ref runners);
        Compare(Opp2AI, Opp2Mover, lap, waypoint, ref ahead, ref runners);
        for (int i = 0; i < OtherOpponents.Length; i++)
        {
            Opponent_AI_New? other = OtherOpponents[i];
            Compare(other, MoverOf(other), lap, waypoint, ref ahead, ref runners);
        }

        MyCurrentPosition = (byte)(1 + ahead);
        RunnersInRace = runners;
    }

    private static void Compare(Opponent_AI_New? runner, PathFollower? mover, int lap, int waypoint, ref int ahead, ref int runners)
    {
        if (!Counts(runner, mover))
        {
            return;
        }

        runners++;
        int theirLap = runner!.MyLap;
        if (theirLap > lap || (theirLap == lap && mover!.CurrentPoint >= waypoint))
        {
            ahead++;
        }
    }

    private static bool Counts(Opponent_AI_New? runner, PathFollower? mover) => IsInRace(runner) && mover != null;

    private static PathFollower? MoverOf(Opponent_AI_New? runner) => runner == null ? null : runner.Mover;

    private void ShowReadout()
    {
        if (MyCurrentPosition == _shownPlace && RunnersInRace == _shownRunners)
        {
            return;
        }

        _shownPlace = MyCurrentPosition;
        _shownRunners = RunnersInRace;
        _text!.Value = PositionTexts.For(MyCurrentPosition, RunnersInRace);
    }
}
