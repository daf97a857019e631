/*
 * Checks DayCycle.HourAt on numbers alone, then checks in a built endless race that raising the
 * lap counter changes the sky colour drawn.
 */
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Scenes;
using Furlong.Game.Themes;

namespace Furlong.Game.Tests.Themes;

public class DayCycleTests
{
    /// <summary>
    /// The hour is the lap modulo the hour count, and the rows fit a turn that stays 0 until 0.45
    /// of the lap and then rises evenly to 1. For lap 7 at 0.725 with 5 hours, 7 mod 5 is 2 and
    /// (0.725 - 0.45) / 0.55 is 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 5, 0, 0f)]
    [InlineData(0, 0.45f, 5, 0, 0f)]
    [InlineData(0, 1f, 5, 0, 1f)]
    [InlineData(3, 0.2f, 5, 3, 0f)]
    [InlineData(5, 0f, 5, 0, 0f)]
    [InlineData(7, 0.725f, 5, 2, 0.5f)]
    public void The_hour_follows_the_lap_and_turns_in_the_lap_s_second_half(int lap, float onLap, int hours, int hour, float turn)
    {
        (int h, float t) = DayCycle.HourAt(lap, onLap, hours);
        Assert.Equal(hour, h);
        Assert.Equal(turn, t, 3);
    }

    [Fact]
    public void The_endless_race_s_sky_moves_on_with_the_laps()
    {
        using var test = new RaceTestHost();
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.EndlessMode);
        SceneTheme day = SceneThemes.For(SceneNames.EndlessMode);
        RenderSettings look = RenderSettings.For(test.Host.Scenes.Active);
        LapCountManagerCS laps = Assert.Single(test.Host.Scenes.Active.Tracked<LapCountManagerCS>());
        test.Frames(1);
        Assert.Equal(day.Hours[0].SkyTop, look.SkyTopColor);

        // The counter reads 1 on the first lap; on the fifth the day has come to its fifth hour.
        laps.CurrentLap = 5;
        test.Frames(1);
        Assert.Equal(day.Hours[4].SkyTop, look.SkyTopColor);
    }
}
