/*
 * Checks that a trail keeps the recent path of a moving object, measured in scaled time. Runner
 * moves the object by 6 / 60 = 0.1 unit a frame, so a trail's length can be worked out from its
 * time. Points run from the oldest at index 0 to the newest.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Effects;
using Furlong.Engine.Tests.Motion;

namespace Furlong.Engine.Tests.Effects;

public sealed class TrailRendererTests
{
    /// <summary>Moves its object along +X at a fixed speed of scaled time.</summary>
    private sealed class Runner : Behaviour
    {
        public float Speed { get; set; } = 6f;

        /// <summary>
        /// DeltaTime is scaled, so the object stops too when the time scale is 0.
        /// </summary>
        protected internal override void Update() => Transform.Position += new Vector3(Speed * Time.DeltaTime, 0f, 0f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_trail_holds_the_positions_of_the_last_time_seconds(float trailTime)
    {
        TrailRenderer? trail = null;
        using var host = TestScene.Start(() =>
        {
            var obj = new GameObject("mount");
            obj.AddComponent<Runner>();
            trail = obj.AddComponent<TrailRenderer>();
            trail.Time = trailTime;
        });

        // These 4 s outlast the longest trail tested, so old points have already been dropped in
        // both cases.
        host.StepFrames(240);
        ReadOnlySpan<TrailPoint> points = trail!.Points;
        float head = trail.Transform.Position.X;
        float span = head - points[0].Position.X;
        // A time of 0.5 s should span 3 units and 2 s should span 12; the tolerance equals two
        // frames of movement.
        Assert.True(MathF.Abs(span - 6f * trailTime) < 0.2f, $"time {trailTime}: trail {span} long");
        for (int i = 1; i < points.Length; i++)
        {
            Assert.True(points[i].Position.X > points[i - 1].Position.X && points[i].Time > points[i - 1].Time, $"time {trailTime}: point {i} out of order");
        }

        Assert.True(trail.Now - points[0].Time <= trailTime, $"time {trailTime}: oldest point {trail.Now - points[0].Time} s old");
    }

    [Fact]
    public void A_trail_waits_while_time_stops_fades_when_not_emitting_and_grows_when_its_time_grows()
    {
        TrailRenderer? trail = null;
        using var host = TestScene.Start(() =>
        {
            var obj = new GameObject("mount");
            obj.AddComponent<Runner>();
            trail = obj.AddComponent<TrailRenderer>();
            trail.Time = 0.1f;
        });

        host.StepFrames(60);
        int shortTrail = trail!.PointCount;
        trail.Time = 10.1f;
        host.StepFrames(600);
        // The trail now covers about 10 s instead of 0.1 s, near a hundred times as much, so a
        // factor of 50 leaves room for rounding in the short count.
        Assert.True(trail.PointCount > 50 * shortTrail, $"a 10 s trail holds {trail.PointCount} points, a 0.1 s one {shortTrail}");

        Time.TimeScale = 0f;
        int held = trail.PointCount;
        host.StepFrames(120);
        Assert.Equal(held, trail.PointCount);

        Time.TimeScale = 1f;
        trail.Emitting = false;
        // These 11 s exceed the trail time of 10.1 s, so even the newest point has expired.
        host.StepFrames(10 * 60 + 60);
        Assert.Equal(0, trail.PointCount);
    }
}
