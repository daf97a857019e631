using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Engine.Rendering;
using Furlong.Game.Race;

namespace Furlong.Game.Themes;

/// <summary>
/// A day that moves on lap by lap: from the player's lap and place on it, the sky, sun, fog and
/// palette pass from one hour of <see cref="Theme"/> to the next, a lap for each, and round again.
/// It only reads the race and writes only what is drawn.
/// </summary>
public sealed class DayCycle : Behaviour
{
    public SceneTheme? Theme;
    public LapCountManagerCS? Laps;
    public PathFollower? Follower;
    public Light? Sun;
    public Material? Scenery;
    public RenderSettings? Settings;

    /// <summary>The share of a lap the hour holds before it starts to turn into the next.</summary>
    public const float Hold = 0.45f;

    protected override void Update()
    {
        if (Theme is not { Hours.Count: > 0 } theme || Sun is null || Settings is null)
        {
            return;
        }

        int points = Follower?.Path is { } path ? Math.Max(1, path.ChildCount) : 1;
        float onLap = Follower is null ? 0f : Math.Clamp(Follower.CurrentPoint / (float)points, 0f, 1f);
        // The counter reads 1 from the first crossing of the line, at the start: lap 1 is the first hour.
        int lap = Laps is null ? 0 : Math.Max(0, Laps.CurrentLap - 1);
        (int hour, float t) = HourAt(lap, onLap, theme.Hours.Count);
        SceneLook.Blend(Settings, Sun, Scenery, theme.Hours[hour], theme.Hours[(hour + 1) % theme.Hours.Count], t);
    }

    /// <summary>Which hour a point of the race (laps counted from 0) is in and how far it has turned towards the next (0–1).</summary>
    public static (int Hour, float Turn) HourAt(int lap, float onLap, int hours)
    {
        if (hours <= 0)
        {
            return (0, 0f);
        }

        int hour = ((lap % hours) + hours) % hours;
        float t = Math.Clamp((onLap - Hold) / (1f - Hold), 0f, 1f);
        return (hour, t * t * (3f - (2f * t)));
    }
}
