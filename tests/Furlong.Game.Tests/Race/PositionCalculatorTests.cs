/*
 * Tests how the position readout ranks the player. The nested Race class builds a player, a lap
 * manager and a number of standing opponents and wires them to the calculator; Read then sets a
 * lap and waypoint index for each, steps two frames and returns the text. An opponent counts as
 * ahead when its lap is higher, or when the lap is equal and its index is at or beyond the
 * player's. The place is one more than the number ahead, out of the runners still in the race.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Opponents;

namespace Furlong.Game.Tests.Race;

public class PositionCalculatorTests
{
    private sealed class Race : IDisposable
    {
        public Race(int opponents)
        {
            Host.Load(SceneNames.Level3, _ =>
            {
                GameObject path = RunnerRig.StraightPath();
                var far = new GameObject(ObjectNames.PlayerCar);
                // The car that the lap manager watches is put far away from the lap line, so the
                // player's lap stays as the test sets it.
                far.Transform.Position = new System.Numerics.Vector3(0f, 0f, 1e5f);
                Laps = new GameObject("LapLine").AddComponent<LapCountManagerCS>();
                Laps.PlayerCar = far.Transform;
                Player = new GameObject(ObjectNames.FirstCube).AddComponent<PathFollower>();
                for (int i = 0; i < opponents; i++)
                {
                    Opponent_AI_New runner = RunnerRig.Runner(path, speed: 0f, name: "Opponent" + i);
                    Runners.Add(runner);
                }

                var manager = new GameObject("GameManager");
                Text = new GameObject("PositionText", manager.Transform).AddComponent<Text>();
                // Hidden on purpose: showing the readout is the calculator's job, which the last
                // test checks.
                Text.GameObject.SetActive(false);
                Calculator = manager.AddComponent<PositionCalculator>();
                Calculator.PositionText = Text.GameObject;
                Calculator.PlayerMover = Player;
                Calculator.PlayerLapManager = Laps;
                // The first two opponents have fields of their own and the rest go into the array:
                // with five, three end up there. A missing one leaves its fields null.
                Calculator.Opp1AI = Runners.Count > 0 ? Runners[0] : null;
                Calculator.Opp1Mover = Runners.Count > 0 ? Runners[0].Mover : null;
                Calculator.Opp2AI = Runners.Count > 1 ? Runners[1] : null;
                Calculator.Opp2Mover = Runners.Count > 1 ? Runners[1].Mover : null;
                Calculator.OtherOpponents = Runners.Skip(2).ToArray();
            });
        }

        public RaceTestHost Host { get; } = new();

        public LapCountManagerCS Laps { get; private set; } = null!;

        public PathFollower Player { get; private set; } = null!;

        public List<Opponent_AI_New> Runners { get; } = [];

        public Text Text { get; private set; } = null!;

        public PositionCalculator Calculator { get; private set; } = null!;

        /// <summary>Sets every runner's (lap, waypoint index), the player's first, and runs two frames: the text shows the last frame's place.</summary>
        public string Read(params (int Lap, int Index)[] runners)
        {
            Laps.CurrentLap = runners[0].Lap;
            Player.CurrentPoint = runners[0].Index;
            for (int i = 1; i < runners.Length; i++)
            {
                // The runners stand still and their own logic is off: only the position rule is under test.
                Runners[i - 1].Enabled = false;
                // Entry 0 belongs to the player, so entry i goes to runner i - 1. MyLap is a byte,
                // so a lap above 255 would wrap around in this cast.
                Runners[i - 1].MyLap = (byte)runners[i].Lap;
                Runners[i - 1].Mover!.CurrentPoint = runners[i].Index;
            }

            Host.Frames(2);
            return Text.Value;
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The lap decides first, the waypoint only within the same lap. With the player at (2, 50), an
    /// opponent at (3, 10) is ahead despite its low index and one at (2, 40) is behind, which gives
    /// 2/3. One at (2, 50) is level and counts as ahead.
    /// </summary>
    [Theory]
    [InlineData(2, 50, 1, 90, 1, 90, "Position 1/3", "both opponents a lap down")]
    [InlineData(2, 50, 1, 90, 3, 10, "Position 2/3", "one a lap down, one a lap up")]
    [InlineData(2, 50, 1, 90, 2, 40, "Position 1/3", "a lap-down one and one behind on the lap")]
    [InlineData(2, 50, 1, 90, 2, 60, "Position 2/3", "a lap-down one and one ahead on the lap")]
    [InlineData(2, 50, 3, 10, 2, 40, "Position 2/3", "a lap-up one and one behind on the lap")]
    [InlineData(2, 50, 3, 10, 2, 60, "Position 3/3", "a lap-up one and one ahead on the lap")]
    [InlineData(2, 50, 2, 49, 2, 51, "Position 2/3", "one just behind, one just ahead")]
    [InlineData(2, 50, 3, 0, 3, 0, "Position 3/3", "both a lap up")]
    [InlineData(3, 0, 2, 99, 2, 99, "Position 1/3", "a lap up on both whatever the waypoints")]
    [InlineData(2, 50, 2, 50, 1, 0, "Position 2/3", "a tie on the waypoint goes to the opponent")]
    [InlineData(2, 50, 2, 50, 2, 50, "Position 3/3", "all three level")]
    public void A_three_runner_race_reads_the_place_out_of_three(int lap, int index, int lap1, int index1, int lap2, int index2, string expected, string because)
    {
        using var race = new Race(2);
        string shown = race.Read((lap, index), (lap1, index1), (lap2, index2));
        Assert.True(shown == expected, $"{because}: {shown}");
    }

    [Theory]
    [InlineData(3, "Position 4/4")]
    [InlineData(4, "Position 5/5")]
    [InlineData(5, "Position 6/6")]
    public void A_larger_field_counts_every_runner(int opponents, string allAhead)
    {
        using var race = new Race(opponents);
        var ahead = new (int, int)[opponents + 1];
        ahead[0] = (1, 10);
        for (int i = 1; i <= opponents; i++)
        {
            // The opponents stand at 11, 12 and so on, just ahead of the player's 10, so the
            // player comes last: 4/4 with three of them.
            ahead[i] = (1, 10 + i);
        }

        Assert.Equal(allAhead, race.Read(ahead));

        // The last runner drops a lap behind: one place better.
        ahead[opponents] = (0, 99);
        // Index 99 is the highest in the field but does not help on lap 0. With three opponents
        // the player moves from 4/4 to 3/4.
        Assert.Equal($"Position {opponents}/{opponents + 1}", race.Read(ahead));
    }

    [Fact]
    public void A_runner_out_of_the_race_is_not_counted()
    {
        using var race = new Race(4);
        (int, int)[] field = [(2, 50), (2, 60), (2, 70), (2, 40), (2, 80)];
        // The opponents at 60, 70 and 80 are ahead of the player's 50 and the one at 40 is behind,
        // hence fourth of five.
        Assert.Equal("Position 4/5", race.Read(field));

        // This is the runner at 70. Losing it lowers both the place and the field size, to 3/4.
        race.Runners[1].GameObject.SetActive(false);
        Assert.Equal("Position 3/4", race.Read(field));

        // The knockout line switches off the body that crossed it.
        race.Runners[3].MyInnerBody!.GameObject.SetActive(false);
        // The runner at 80 still has its own object active, but with the inner body off it no
        // longer counts, either as ahead or in the total.
        Assert.Equal("Position 2/3", race.Read(field));
    }

    [Fact]
    public void The_first_frame_shows_place_0_and_the_text_follows_a_frame_behind()
    {
        using var race = new Race(2);
        race.Runners.ForEach(r => r.Enabled = false);
        race.Laps.CurrentLap = 1;
        race.Player.CurrentPoint = 50;
        race.Host.Frames(1);
        Assert.True(race.Text.GameObject.ActiveSelf, "the readout is shown at start");
        // The text is written before the frame works out the place, so it shows the initial 0
        // while MyCurrentPosition is already 1.
        Assert.Equal("Position 0/3", race.Text.Value);
        Assert.Equal(1, race.Calculator.MyCurrentPosition);

        // Moving one opponent past the player's 50 changes the calculated place to 2 in the next
        // frame, and the text follows one frame later.
        race.Runners[0].Mover!.CurrentPoint = 60;
        race.Host.Frames(1);
        Assert.Equal("Position 1/3", race.Text.Value);
        Assert.Equal(2, race.Calculator.MyCurrentPosition);
        race.Host.Frames(1);
        Assert.Equal("Position 2/3", race.Text.Value);
    }
}
