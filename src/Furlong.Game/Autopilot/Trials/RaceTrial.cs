using System.Globalization;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Scenes;

namespace Furlong.Game.Autopilot.Trials;

/// <summary>
/// Runs one race scene headless from a fresh program with a seed and a pilot, and referees it: a
/// program of its own (one per thread, so trials run side by side), the store a player would have
/// on reaching the race, the autopilot feeding the gesture synthesizer, frames stepped as fast as
/// they go until the race is decided or its time runs out.
/// </summary>
public static partial class RaceTrial
{
    /// <summary>Laps an endless race is followed for before the trial calls it a day.</summary>
    public const int EndlessLapCap = 30;

    /// <summary>
    /// The race with the given pilot; <paramref name="firstRace"/> starts from a store that has never
    /// raced (the guided first race). With <paramref name="gesturesReachTheGame"/> off the pilot still
    /// watches and asks for gestures, but the synthesizer is left out of the input, so none arrive.
    /// <paramref name="seconds"/> cuts the race short after that much real time (60 frames a second).
    /// <paramref name="alsoRegister"/> registers scenes after the game's own, for trying a scene's
    /// values out under its own name before they are written into the scene.
    /// </summary>
    public static TrialOutcome Run(string scene, PilotStyle style, ulong seed, bool firstRace = false, bool gesturesReachTheGame = true, double? seconds = null, Action<SceneManager>? alsoRegister = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        using var host = new GameHost(new GameHostOptions { Seed = seed, ScreenWidth = 1280, ScreenHeight = 720 });
        SceneCatalog.Register(host.Scenes);
        alsoRegister?.Invoke(host.Scenes);
        if (!host.Scenes.Exists(scene))
        {
            throw new ArgumentException($"There is no scene named {scene}.", nameof(scene));
        }

        PrepareStore(host, firstRace);
        var gestures = new GestureSynthesizer(host.Log);
        if (host.GetSystem<UiSystem>() is { } ui)
        {
            gestures.ClickHandler = ui.ClickByName;
        }

        host.InputSources.Add(new Autopilot(gestures, style, seed: seed));
        if (gesturesReachTheGame)
        {
            host.InputSources.Add(gestures);
        }

        host.Scenes.LoadNow(scene);
        var referee = new TrialReferee(host);
        return referee.Follow(scene, style, seed, seconds);
    }

    /// <summary>The store of a player who has opened the game (first-launch tokens, sound on) and, unless this is the first race, finished the guided first race.</summary>
    public static void PrepareStore(GameHost host, bool firstRace)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Prefs.SetInt(PrefKeys.FIRST_TIME_1, 1);
        host.Prefs.SetInt(PrefKeys.SOUND, 1);
        host.Prefs.SetInt(PrefKeys.MUSIC, 1);
        host.Prefs.SetInt(PrefKeys.BOOST_PICKUP_NUMBERS, 2);
        host.Prefs.SetInt(PrefKeys.SLOW_PICKUP_NUMBERS, 2);
        if (!firstRace)
        {
            host.Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        }
    }

    /// <summary>The store as sorted "key=value" lines.</summary>
    public static IReadOnlyList<string> StoreLines(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var lines = new List<string>();
        foreach (KeyValuePair<string, object> entry in host.Prefs.Snapshot())
        {
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{entry.Key}={entry.Value}"));
        }

        lines.Sort(StringComparer.Ordinal);
        return lines;
    }
}
