/*
 * Checks how far the opponents' wheel ornament turns in a single frame. The pause flag and time
 * scale are set after the scene loads and before that one frame runs. The turn scales with time,
 * so half speed gives -25 instead of -50, and a pause gives none.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;
using Furlong.Game.Race.Opponents;

namespace Furlong.Game.Tests.Race;

public class opp_wheel_rotatorTests
{
    [Theory]
    [InlineData(0, 1f, -50f, "normal speed")]
    [InlineData(0, 0.5f, -25f, "slow motion")]
    [InlineData(0, 0f, 0f, "time stopped")]
    [InlineData(1, 1f, 0f, "paused")]
    public void The_ornament_spins_about_its_own_x_axis_by_ten_times_its_speed_a_frame(int paused, float timeScale, float perFrame, string because)
    {
        using var host = new RaceTestHost();
        GameObject wheel = null!;
        host.Load(SceneNames.Level1, _ =>
        {
            wheel = new GameObject("Rosette");
            wheel.AddComponent<opp_wheel_rotator>();
        });
        host.Host.Prefs.SetInt(PrefKeys.IS_PAUSED, paused);
        Time.TimeScale = timeScale;
        host.Frames(1);
        // DeltaAngle gives the signed shortest turn, so an angle read as 310 compares as -50.
        float angle = Furlong.Engine.Mathematics.Mathf.DeltaAngle(0f, wheel.Transform.LocalEulerAngles.X);
        Assert.True(MathF.Abs(angle - perFrame) < 0.01f, $"{because}: turned {angle} in a frame");
    }
}
