/*
 * Turns the scene's screen flags, saved preferences and hint objects into the status part of a
 * RaceObservation. Look calls LookAtScreens once it has found a mount and cleared InTutorial; an
 * active tutorial component diverts the work to LookAtTutorial, otherwise the game manager is
 * read. Both routes write the same set of flags, so a reused observation carries none over from
 * the last frame.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Screens;
using Furlong.Game.Tutorial;

namespace Furlong.Game.Autopilot;

// What is up on the screen: the race's screens, the guidance hints, the revive offer.
public sealed partial class RaceEyes
{
    private static void LookAtScreens(RaceObservation seen, Scene scene)
    {
        // Only an enabled component on an active object counts, so lessons that are present but
        // switched off leave the normal race reading in force.
        if (FirstActive(scene.Tracked<SwipeCS_Tutorial>()) is { } lessons)
        {
            LookAtTutorial(seen, lessons);
            return;
        }

        Game_Manager_CS? gm = First(scene.Tracked<Game_Manager_CS>());
        string reason = Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason);
        seen.FailureReason = reason;
        seen.Opening = Prefs.GetInt(PrefKeys.Playing_Start_Up_Animation, 0) == 1;

        bool complete = gm is not null && gm.Level_Complete_Screen;
        bool failed = gm is not null && gm.Level_Failed_Screen;
        // The lap counter's flag can set Won before the complete screen is up, so Won may be true
        // while ResultShown is still false.
        seen.Won = complete || LapCountManagerCS.isLevelComplete;
        seen.Lost = failed;
        seen.ResultShown = complete || failed;
        seen.ReviveShown = gm is not null && gm.Revive_Screen;
        seen.Paused = gm is not null && (gm.Pause_Screen || gm.In_App_Screen);
        // Built from the flags set above, so it must come after them. With no manager, only the
        // saved reason and the lap counter's flag can make it false.
        seen.Racing = reason == FailureReasons.NoReason && !seen.Won && !seen.ResultShown && !seen.ReviveShown && !seen.Paused;
        seen.ReviveOffered = seen.ReviveShown && ButtonOnScreen(nameof(ReviveCancelManagerCS.grant_revive));
        seen.Hint = gm is null ? GuidanceHint.None : HintOf(gm);
    }

    // The tutorial runs its own screens: a lesson on screen waits (time stopped) for its gesture,
    // and the completion screen ends it.
    private static void LookAtTutorial(RaceObservation seen, SwipeCS_Tutorial lessons)
    {
        seen.InTutorial = true;
        string reason = Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason);
        seen.FailureReason = reason;
        seen.Opening = Prefs.GetInt(PrefKeys.Playing_Start_Up_Animation, 0) == 1;
        TutorialManagerNew? screens = lessons.TMN;
        bool complete = screens is not null && screens.Tutorial_Complete_Screen;
        seen.Won = complete;
        seen.Lost = false;
        seen.ResultShown = complete;
        seen.ReviveShown = false;
        seen.ReviveOffered = false;
        seen.Paused = screens is not null && screens.Pause_Screen;
        // The first hint showing wins: sideways, then up, then down.
        seen.Hint = Shown(lessons.TutorialRightLeftObjects) ? GuidanceHint.SwipeSideways
            : Shown(lessons.TutorialUpObjects) ? GuidanceHint.SwipeUp
            : Shown(lessons.TutorialDownObjects) ? GuidanceHint.SwipeDown
            : GuidanceHint.None;
        // Unlike in a normal race, a hint on screen makes Racing false here, because the lesson
        // has stopped time.
        seen.Racing = reason == FailureReasons.NoReason && !complete && !seen.Paused && seen.Hint == GuidanceHint.None;
    }

    private static GuidanceHint HintOf(Game_Manager_CS gm)
    {
        if (Shown(gm.swipLeftRight))
        {
            return GuidanceHint.SwipeSideways;
        }

        if (Shown(gm.swipUp))
        {
            return GuidanceHint.SwipeUp;
        }

        return Shown(gm.push_hand) ? GuidanceHint.Push : GuidanceHint.None;
    }

    /// <summary>
    /// A hint object that is null counts as not shown.
    /// </summary>
    private static bool Shown(GameObject? hint) => hint is not null && hint.ActiveInHierarchy;

    // A control the player could press now: visible, interactable and not covered.
    private static bool ButtonOnScreen(string name) =>
        GameHost.Current.GetSystem<UiSystem>() is { } ui && ui.TryFindButton(name, out _);
}
