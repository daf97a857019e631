/*
 * Loads Level1 with no tutorial step pending, runs it to eight seconds of scene time, raises the
 * pause screen and returns the host with the card's ControlHint text. The host comes back
 * undisposed, so the caller has to dispose it.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Desktop;

/// <summary>Level1 paused past its opening, and the pause card's key line.</summary>
internal static class PauseKeyLine
{
    public static (RaceTestHost Test, Text Line) Open()
    {
        var test = new RaceTestHost();
        // Written before the load, so the scene comes up with the setting in place.
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.Level1);
        Game_Manager_CS gm = GameObject.Find("GameManager")!.GetComponent<Game_Manager_CS>()!;
        test.UntilSceneTime(8);
        gm.ShowPauseScreenObjects();
        test.Frames(2);
        return (test, gm.PauseScreenObjects!.Transform.Find("Card/ControlHint")!.GameObject.GetComponent<Text>()!);
    }
}
