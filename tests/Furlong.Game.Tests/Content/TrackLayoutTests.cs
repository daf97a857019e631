/*
 * Pins down the geometry of the race track and the smaller menu loop. Both are closed chains of
 * waypoints, so the tests step from the last index back to 0 with a modulo. The race track's
 * straights are recognised by their exact X, 0 for the home straight and minus twice the bend
 * radius for the back straight, and bends, pick-ups and the bridge are checked against that.
 * Distances along the track go through TrackLayout's centreline, while lap lengths are sums of the
 * straight chords between waypoints.
 */
using System.Numerics;
using Furlong.Game.Content.Track;

namespace Furlong.Game.Tests.Content;

public class TrackLayoutTests
{
    // A mount runs about 50 units a second at 60 logic frames a second.
    private const float StepPerFrame = 50f / 60f;

    [Fact]
    public void The_chain_holds_101_waypoints_and_closes_on_the_home_straight()
    {
        var points = TrackLayout.Waypoints;

        Assert.Equal(101, points.Length);
        Assert.Equal(Vector3.Zero, TrackLayout.FinishLinePosition);
        Assert.Equal(points[100], TrackLayout.LastWaypointPosition);
        // Index 100 runs straight on into index 0, one ordinary home-straight gap away.
        var closing = points[0] - points[100];
        Assert.Equal(0f, closing.X);
        // Equal to three decimals; a positive Z shows that the closing step runs forward in the
        // racing direction.
        Assert.Equal(TrackLayout.HomeStraightSpacing, closing.Z, 3);
    }

    [Fact]
    public void A_lap_measures_the_oval_and_takes_about_a_minute()
    {
        float sum = 0f;
        var points = TrackLayout.Waypoints;
        for (int i = 0; i < points.Length; i++)
        {
            sum += Vector3.Distance(points[i], points[(i + 1) % points.Length]);
        }

        // Closed form of the oval: two straights and one full circle. The chords cut the bends a
        // little short and the bridge's arch adds a little.
        float oval = 2f * TrackLayout.StraightLength + 2f * MathF.PI * TrackLayout.BendRadius;
        // The lap is defined by the chords, including the closing one from index 100 to 0, and
        // must agree with this sum to one decimal.
        Assert.Equal(sum, TrackLayout.LapLength, 1);
        Assert.InRange(TrackLayout.LapLength, oval * 0.995f, oval);
        // At 50 units a second, 50 to 65 seconds means a lap of 2500 to 3250 units.
        Assert.InRange(TrackLayout.LapLength / 50f, 50f, 65f);
    }

    /// <summary>
    /// Each row gives a first and last index, both included, and the X they share. The home
    /// straight takes two rows because the finish line splits it at the end of the chain.
    /// </summary>
    public static TheoryData<string, int, int, float> Straights() => new()
    {
        { "home straight, before the line", 93, 100, 0f },
        { "home straight, after the line", 0, 14, 0f },
        { "back straight", 25, 84, -2f * TrackLayout.BendRadius },
    };

    [Theory]
    [MemberData(nameof(Straights))]
    public void Straights_run_along_z_at_one_x(string name, int first, int last, float x)
    {
        var points = TrackLayout.Waypoints;
        // The X also tells the direction: the home straight at 0 runs towards greater Z, the back
        // straight towards smaller Z.
        float direction = x == 0f ? 1f : -1f;
        for (int i = first; i <= last; i++)
        {
            Assert.True(points[i].X == x, $"{name}: waypoint {i} at x = {points[i].X}, expected {x}");
            Assert.False(TrackLayout.IsInBend(i), $"{name}: waypoint {i} counted as a bend");
            // The last waypoint of a run has no successor to compare; for the row ending at 100,
            // index 101 would be outside the array.
            if (i < last)
            {
                Assert.True((points[i + 1].Z - points[i].Z) * direction > 0f, $"{name}: waypoint {i + 1} does not run on along Z");
            }
        }
    }

    [Fact]
    public void The_bends_are_indices_15_to_24_and_85_to_92_and_only_they_leave_the_straight_lines()
    {
        Assert.Equal([new WaypointRange(15, 24), new WaypointRange(85, 92)], TrackLayout.BendRanges);
        var points = TrackLayout.Waypoints;
        for (int i = 0; i <= 100; i++)
        {
            bool inBend = (i >= 15 && i <= 24) || (i >= 85 && i <= 92);
            Assert.True(inBend == TrackLayout.IsInBend(i), $"waypoint {i}: IsInBend is {TrackLayout.IsInBend(i)}");
            // Compared without tolerance, so waypoints on the straights must hold these X values
            // exactly. A bend waypoint that landed on either line would fail too.
            bool offTheStraights = points[i].X != 0f && points[i].X != -2f * TrackLayout.BendRadius;
            Assert.True(inBend == offTheStraights, $"waypoint {i} at x = {points[i].X}");
        }
    }

    /// <summary>Every group pattern of the pick-up schedules, by waypoint number (index + 1).</summary>
    public static TheoryData<string, int[]> PlacementWaypointNumbers() => new()
    {
        { "cash runs", [11, 13, 15, 26, 27, 28, 50, 52, 54, 70, 71, 72, 94, 95, 96] },
        { "stamina runs", [3, 4, 5, 30, 31, 32, 58, 59, 60, 80, 81, 82] },
        { "stamina diagonals and lane-bound single", [3, 5, 7, 58, 59, 60] },
        { "health singles", [6, 7, 56, 57, 75, 76, 84, 85] },
        { "revive singles", [6, 7, 8, 39, 40, 41, 42] },
        { "slow-motion singles", [40, 41, 42, 43, 60, 61, 62, 63] },
        { "boost singles", [56, 57, 75, 76, 84, 85] },
    };

    [Theory]
    [MemberData(nameof(PlacementWaypointNumbers))]
    public void Pick_up_waypoints_lie_on_a_straight_that_runs_along_z(string pattern, int[] numbers)
    {
        foreach (int number in numbers)
        {
            // Schedules count waypoints from 1. Number 15 is index 14, the last before the first
            // bend, and number 26 is index 25, the first after it.
            int index = number - 1;
            Assert.False(TrackLayout.IsInBend(index), $"{pattern}: waypoint number {number} is in a bend");
            // Asks the centreline for its direction, since a waypoint outside the bends could
            // still have a tangent that has begun to turn.
            var along = TrackLayout.Centreline.TangentAt(TrackLayout.WaypointDistance(index));
            Assert.True(MathF.Abs(along.X) < 1e-6f, $"{pattern}: the track at waypoint number {number} runs along {along}, not Z");
        }
    }

    [Fact]
    public void Neighbouring_waypoints_are_never_crossed_more_than_once_a_frame()
    {
        var points = TrackLayout.Waypoints;
        for (int i = 0; i < points.Length; i++)
        {
            float gap = Vector3.Distance(points[i], points[(i + 1) % points.Length]);
            Assert.True(gap > StepPerFrame, $"waypoint {i} to the next: {gap} units, under one frame's run");
        }
    }

    [Fact]
    public void A_runner_on_the_chords_keeps_to_the_dirt_in_every_lane()
    {
        var points = TrackLayout.Waypoints;
        for (int i = 0; i < points.Length; i++)
        {
            // The chord's midpoint is where it strays furthest from the curve; the inside lane
            // is pushed that much closer to the inside rail.
            int next = (i + 1) % points.Length;
            var mid = (points[i] + points[next]) * 0.5f;
            // Distance along the centreline halfway between the two waypoints. On the closing
            // chord the difference is negative and needs wrapping: with a length of 3000, going
            // from 2980 to 0 gives 20, so the halfway point is 2990.
            float s = (TrackLayout.WaypointDistance(i) + Wrapped(TrackLayout.WaypointDistance(next) - TrackLayout.WaypointDistance(i)) * 0.5f);
            var onCurve = TrackLayout.CentrelinePoint(s);
            // Height is dropped so that the bridge's arch does not count as sideways stray.
            float stray = Vector3.Distance(new Vector3(mid.X, 0, mid.Z), new Vector3(onCurve.X, 0, onCurve.Z));
            Assert.True(TrackLayout.LaneOffset + stray + 0.6f < TrackLayout.DirtHalfWidth,
                $"between waypoints {i} and {next} the inside lane strays {stray} units off the line");
        }
    }

    [Fact]
    public void The_bridge_rises_gently_over_the_back_straight_and_nowhere_else()
    {
        var bridge = TrackLayout.BridgeRange;
        Assert.True(bridge.First > TrackLayout.BackStraight.First && bridge.Last < TrackLayout.BackStraight.Last, $"bridge {bridge}");
        var points = TrackLayout.Waypoints;
        for (int i = 0; i < points.Length; i++)
        {
            // Strictly between the ends: the first and last waypoints of the bridge range still
            // lie at ground level.
            bool raised = i > bridge.First && i < bridge.Last;
            // The comparison with 0 binds tighter than the equality, so this reads as raised ==
            // (height > 0) and also fails for a raised waypoint elsewhere.
            Assert.True(raised == points[i].Y > 0f, $"waypoint {i} at height {points[i].Y}");
            Assert.Equal(bridge.Contains(i), TrackLayout.IsOnBridge(i));
            int next = (i + 1) % points.Length;
            var step = points[next] - points[i];
            // Rise over ground distance, so it compares with the tangent of 6 degrees, about
            // 0.105: a step of 20 units may climb or drop just under 2.1.
            float slope = MathF.Abs(step.Y) / new Vector2(step.X, step.Z).Length();
            Assert.True(slope < MathF.Tan(6f * MathF.PI / 180f), $"waypoint {i} to {next} climbs at {slope}");
        }

        // Waypoint 50 stands at or very near the crown, within one percent of the full rise.
        Assert.InRange(points[50].Y, TrackLayout.BridgeRise * 0.99f, TrackLayout.BridgeRise);
    }

    /// <summary>
    /// The two values sit just outside the valid range of 0 to 100; an index is not wrapped round
    /// the lap.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(101)]
    public void Indices_off_the_chain_are_refused(int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => TrackLayout.WaypointPosition(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => TrackLayout.IsInBend(index));
    }

    [Fact]
    public void The_menu_loop_is_a_closed_ring_of_100_even_waypoints()
    {
        var points = MenuLoopLayout.Waypoints;

        Assert.Equal(100, points.Length);
        Assert.Equal(Vector3.Zero, points[0]);
        float shortest = float.MaxValue, longest = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            float gap = Vector3.Distance(points[i], points[(i + 1) % points.Length]);
            shortest = MathF.Min(shortest, gap);
            longest = MathF.Max(longest, gap);
        }

        Assert.True(shortest > StepPerFrame, $"shortest menu gap {shortest}");
        // Even spacing here means that the longest and shortest gaps differ by less than one
        // percent of the longest.
        Assert.True(longest - shortest < 0.01f * longest, $"menu gaps from {shortest} to {longest}");
        // Chords cut across the curve, so the lap may fall short of the centreline by up to half a
        // percent but not exceed it.
        Assert.InRange(MenuLoopLayout.LapLength, MenuLoopLayout.Centreline.Length * 0.995f, MenuLoopLayout.Centreline.Length);
        Assert.True(MenuLoopLayout.LapLength < TrackLayout.LapLength / 4f);
    }

    /// <summary>
    /// Adds one full length to a negative distance, which is enough for the difference between two
    /// positions on the same lap.
    /// </summary>
    private static float Wrapped(float d) => d < 0f ? d + TrackLayout.Centreline.Length : d;
}
