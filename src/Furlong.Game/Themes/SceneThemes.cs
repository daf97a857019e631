/*
 * Holds the fixed looks a scene can wear and finds the one for a scene name. Each theme is an
 * init-only record made once and shared, so SceneLook, ThemeDressing and the rest read the same
 * instance. Static fields are filled from top to bottom, and some themes are copied from others,
 * so a theme must stand above those that copy it and above the lookup table. A property left out
 * takes SceneTheme's default: sun intensity 1, fog from 80 to 450, white palette, untouched
 * greenery, no props, clear weather, full rail. Lookups go through TryGet, which falls back on
 * Plain; For wraps it for callers that need no yes or no.
 */
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Themes;

/// <summary>
/// Every scene's place and hour, in one table: each level its own season and time of day, the
/// knockouts one stadium under three weathers, the endless race a day that moves on lap by lap,
/// the tutorial a training paddock. The menus take the theme of the race the player rides next.
/// </summary>
public static class SceneThemes
{
    /// <summary>The clear noon every scene had before it had a theme of its own; scenes outside the table keep it.</summary>
    public static readonly SceneTheme Plain = new()
    {
        Title = "Clear noon",
        SkyTop = new(0.27f, 0.5f, 0.86f),
        SkyHorizon = new(0.76f, 0.84f, 0.92f),
        SunAngles = new(50f, -30f, 0f),
        SunColor = new(1f, 0.96f, 0.88f),
        Ambient = new(0.42f, 0.45f, 0.52f),
        FogColor = new(0.76f, 0.84f, 0.92f),
    };

    /// <summary>
    /// The fog repeats the horizon's colour, so ground fading into the distance ends in the same
    /// tone as the sky behind it. Change the two together, or a seam shows where they meet. Sun
    /// intensity and weather are left at their defaults, 1 and clear.
    /// </summary>
    public static readonly SceneTheme SpringMorning = new()
    {
        Title = "Spring morning",
        Greenery = new(0.55f, 0.86f, 0.36f, 0.6f),
        SkyTop = Color.FromHex(0x5E9BE0),
        SkyHorizon = Color.FromHex(0xDCE7EC),
        SunAngles = new(26f, -70f, 0f),
        SunColor = Color.FromHex(0xFFEDD6),
        Ambient = new(0.46f, 0.49f, 0.56f),
        FogColor = Color.FromHex(0xDCE7EC),
        FogStart = 60f,
        FogEnd = 380f,
        Palette = new(0.92f, 1f, 0.9f),
        Props = ThemeProps.Blossom,
        CrowdDensity = 0.65f,
    };

    /// <summary>
    /// The highest sun of the table, 72 degrees down from level, with the fog pushed furthest back,
    /// 120 to 520. CrowdDensity is left out, so the rail is full.
    /// </summary>
    public static readonly SceneTheme SummerNoon = new()
    {
        Title = "Summer noon by the water",
        Greenery = new(0.4f, 0.7f, 0.22f, 0.35f),
        SkyTop = Color.FromHex(0x1F6FE0),
        SkyHorizon = Color.FromHex(0xB4D8F4),
        SunAngles = new(72f, -20f, 0f),
        SunColor = Color.FromHex(0xFFFBEE),
        SunIntensity = 1.1f,
        Ambient = new(0.46f, 0.5f, 0.56f),
        FogColor = Color.FromHex(0xB9DBF4),
        FogStart = 120f,
        FogEnd = 520f,
        Palette = new(1f, 1f, 0.86f),
        Props = ThemeProps.Waterside,
    };

    /// <summary>
    /// The strong Greenery recolours the shared country, not the theme's own russet trees:
    /// ThemeScenery.Place gives a theme's set a clear Greenery so that its colours stay as built.
    /// MovingDay takes this look with the leaves switched off.
    /// </summary>
    public static readonly SceneTheme AutumnAfternoon = new()
    {
        Title = "Autumn afternoon",
        Greenery = new(0.74f, 0.6f, 0.24f, 0.8f),
        SkyTop = Color.FromHex(0x6D8FBF),
        SkyHorizon = Color.FromHex(0xE6CFAB),
        SunAngles = new(34f, 40f, 0f),
        SunColor = Color.FromHex(0xFFD49A),
        SunIntensity = 0.95f,
        Ambient = new(0.48f, 0.42f, 0.38f),
        FogColor = Color.FromHex(0xE0C9A4),
        FogStart = 70f,
        FogEnd = 420f,
        Palette = new(1f, 0.8f, 0.56f),
        Props = ThemeProps.Autumn,
        Weather = ThemeWeather.Leaves,
        CrowdDensity = 0.8f,
    };

    /// <summary>
    /// Greenery is left clear, so the grass keeps its green. When SceneLook.Blend mixes this with
    /// AutumnAfternoon, the autumn colour is kept and only its strength falls: halfway, alpha is
    /// 0.4 on the way from 0.8 to 0.
    /// </summary>
    public static readonly SceneTheme GoldenSunset = new()
    {
        Title = "Golden sunset",
        SkyTop = Color.FromHex(0x34488A),
        SkyHorizon = Color.FromHex(0xF7A158),
        SunAngles = new(9f, 75f, 0f),
        SunColor = Color.FromHex(0xFFAE62),
        SunIntensity = 1.1f,
        Ambient = new(0.42f, 0.32f, 0.36f),
        FogColor = Color.FromHex(0xE8965E),
        FogStart = 60f,
        FogEnd = 400f,
        Palette = new(1f, 0.85f, 0.72f),
        Props = ThemeProps.Sunset,
        CrowdDensity = 0.9f,
    };

    /// <summary>
    /// Night makes ThemeScenery.Place draw the lamps in full white instead of the dimmer day tint.
    /// It does not darken anything by itself; the dark comes from the low ambient, sky and palette
    /// values here.
    /// </summary>
    public static readonly SceneTheme FloodlitNight = new()
    {
        Title = "Night under floodlights",
        Greenery = new(0.12f, 0.24f, 0.17f, 0.85f),
        SkyTop = Color.FromHex(0x050916),
        SkyHorizon = Color.FromHex(0x1A2340),
        // The floodlights stand high over the oval: their light comes down steeply, cold and white.
        SunAngles = new(66f, 10f, 0f),
        SunColor = Color.FromHex(0xE4EEFF),
        SunIntensity = 0.78f,
        Ambient = new(0.15f, 0.17f, 0.25f),
        FogColor = Color.FromHex(0x131A2E),
        FogStart = 45f,
        FogEnd = 330f,
        Palette = new(0.64f, 0.74f, 0.92f),
        Props = ThemeProps.Floodlights,
        Night = true,
    };

    /// <summary>
    /// The base that the rain and snow versions copy, so a change here reaches them wherever they
    /// do not set the value themselves. All three carry the same Props, so they share one baked
    /// stadium.
    /// </summary>
    public static readonly SceneTheme StadiumOvercast = new()
    {
        Title = "The stadium, overcast",
        Greenery = new(0.42f, 0.55f, 0.4f, 0.6f),
        SkyTop = Color.FromHex(0x87919B),
        SkyHorizon = Color.FromHex(0xC3C8CC),
        SunAngles = new(55f, -30f, 0f),
        SunColor = Color.FromHex(0xDADDE0),
        SunIntensity = 0.7f,
        Ambient = new(0.53f, 0.55f, 0.58f),
        FogColor = Color.FromHex(0xBFC4C8),
        FogStart = 50f,
        FogEnd = 360f,
        Palette = new(0.88f, 0.93f, 0.9f),
        Props = ThemeProps.Stadium,
        CrowdDensity = 0.9f,
    };

    /// <summary>
    /// Takes just SunAngles and Props from the overcast stadium; the rest is set here. The fog
    /// closes in from 50–360 to 35–290, and the weather value makes WeatherFall build its rain.
    /// </summary>
    public static readonly SceneTheme StadiumRain = StadiumOvercast with
    {
        Title = "The stadium in the rain",
        Greenery = new(0.28f, 0.44f, 0.32f, 0.75f),
        SkyTop = Color.FromHex(0x4B5661),
        SkyHorizon = Color.FromHex(0x8A949C),
        SunColor = Color.FromHex(0xB6C0CA),
        SunIntensity = 0.55f,
        Ambient = new(0.44f, 0.47f, 0.53f),
        FogColor = Color.FromHex(0x858F98),
        FogStart = 35f,
        FogEnd = 290f,
        Palette = new(0.74f, 0.83f, 0.84f),
        Weather = ThemeWeather.Rain,
        CrowdDensity = 0.7f,
    };

    /// <summary>
    /// Props is the one value still taken from the overcast stadium. Greenery has alpha 1, so
    /// grass, leaves and hedges are repainted all the way to near white, where the other themes
    /// keep part of their green.
    /// </summary>
    public static readonly SceneTheme StadiumSnow = StadiumOvercast with
    {
        Title = "The stadium in the snow",
        Greenery = new(0.95f, 0.97f, 1f, 1f),
        SkyTop = Color.FromHex(0x9DA8B6),
        SkyHorizon = Color.FromHex(0xE3E8EE),
        SunAngles = new(40f, -30f, 0f),
        SunColor = Color.FromHex(0xF0F4FF),
        SunIntensity = 0.75f,
        Ambient = new(0.62f, 0.65f, 0.73f),
        FogColor = Color.FromHex(0xE5EAF0),
        FogStart = 30f,
        FogEnd = 270f,
        Palette = new(0.93f, 0.97f, 1f),
        Weather = ThemeWeather.Snow,
        CrowdDensity = 0.6f,
    };

    /// <summary>
    /// A crowd density of 0.15 leaves spectators in roughly one rail place out of seven. Fog and
    /// horizon share a colour here too.
    /// </summary>
    public static readonly SceneTheme TrainingPaddock = new()
    {
        Title = "The training paddock",
        Greenery = new(0.68f, 0.74f, 0.34f, 0.55f),
        SkyTop = Color.FromHex(0x7DAFE2),
        SkyHorizon = Color.FromHex(0xE2EDF1),
        SunAngles = new(45f, -50f, 0f),
        SunColor = Color.FromHex(0xFFF5E4),
        Ambient = new(0.48f, 0.5f, 0.54f),
        FogColor = Color.FromHex(0xE2EDF1),
        FogStart = 70f,
        FogEnd = 400f,
        Palette = new(1f, 0.97f, 0.84f),
        Props = ThemeProps.Paddock,
        CrowdDensity = 0.15f,
    };

    /// <summary>
    /// Not in the lookup table itself: it is reached through MovingDay, which copies its look as
    /// the state before the first lap and lists it as the first hour. With no Props, ThemeScenery
    /// adds just the back straight's scenery. The sun's y angle of -80 begins a sweep that climbs
    /// through the later hours to 75 at sunset.
    /// </summary>
    public static readonly SceneTheme Dawn = new()
    {
        Title = "Dawn",
        Greenery = new(0.38f, 0.5f, 0.46f, 0.5f),
        SkyTop = Color.FromHex(0x3C4F86),
        SkyHorizon = Color.FromHex(0xF0B9A8),
        SunAngles = new(6f, -80f, 0f),
        SunColor = Color.FromHex(0xFFC9A8),
        SunIntensity = 0.8f,
        Ambient = new(0.36f, 0.36f, 0.46f),
        FogColor = Color.FromHex(0xE3B6AE),
        FogStart = 50f,
        FogEnd = 360f,
        Palette = new(0.86f, 0.88f, 0.95f),
        CrowdDensity = 0.7f,
    };

    /// <summary>The endless race rides through a whole day: a lap of each hour, and round again from the dawn.</summary>
    public static readonly SceneTheme MovingDay = Dawn with
    {
        Title = "A day from dawn to night",
        Hours =
        [
            Dawn,
            SpringMorning with { Props = ThemeProps.None },
            SummerNoon with { Props = ThemeProps.None },
            AutumnAfternoon with { Props = ThemeProps.None, Weather = ThemeWeather.Clear },
            GoldenSunset with { Props = ThemeProps.None },
            FloodlitNight with { Props = ThemeProps.None },
        ],
    };

    /// <summary>
    /// Must stay below the themes, since it copies their references while the class is being set
    /// up; a theme declared further down would still be null here. Names match by exact case. The
    /// indexer form means that a name listed twice would keep its last theme rather than throw.
    /// </summary>
    private static readonly Dictionary<string, SceneTheme> s_byScene = new(StringComparer.Ordinal)
    {
        [SceneNames.Level1] = SpringMorning,
        [SceneNames.Level2] = SummerNoon,
        [SceneNames.Level3] = AutumnAfternoon,
        [SceneNames.Level4] = GoldenSunset,
        [SceneNames.Level5] = FloodlitNight,
        [SceneNames.Level6_N] = StadiumOvercast,
        [SceneNames.Level7_N] = StadiumRain,
        [SceneNames.Level8_N] = StadiumSnow,
        [SceneNames.EndlessMode] = MovingDay,
        [SceneNames.Level_Tutorial] = TrainingPaddock,
    };

    /// <summary>The scenes that have a theme of their own.</summary>
    public static IEnumerable<string> Scenes => s_byScene.Keys;

    /// <summary>The theme of <paramref name="sceneName"/>, or false for a scene that keeps the plain look.</summary>
    public static bool TryGet(string sceneName, out SceneTheme theme)
    {
        // A null name throws here, as a dictionary does not take null keys; an unknown or empty
        // name is simply not found.
        if (s_byScene.TryGetValue(sceneName, out SceneTheme? found))
        {
            theme = found;
            return true;
        }

        // The out value is filled even on false, so a caller may use the theme without looking at
        // the result.
        theme = Plain;
        return false;
    }

    /// <summary>The theme of <paramref name="sceneName"/>; the plain look for a scene outside the table.</summary>
    public static SceneTheme For(string sceneName) => TryGet(sceneName, out SceneTheme theme) ? theme : Plain;
}
