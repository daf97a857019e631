using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race;

/// <summary>A race screen controller with its five screen groups and nothing else.</summary>
public sealed class ScreenRig : IDisposable
{
    public ScreenRig(string sceneName = "TestRace", int? tutorial = TutorialSteps.NoStepPending, Action<Game_Manager_CS>? extra = null, string? dataDirectory = null)
    {
        Test = new RaceTestHost(dataDirectory);
        if (tutorial is int step)
        {
            Prefs.SetInt(PrefKeys.tutorial, step);
        }

        _extra = extra;
        Reload(sceneName);
    }

    private readonly Action<Game_Manager_CS>? _extra;

    /// <summary>Builds the race scene (again) in the same program.</summary>
    public void Reload(string sceneName = "TestRace")
    {
        Action<Game_Manager_CS>? extra = _extra;
        Test.Load(sceneName, _ =>
        {
            var owner = new GameObject("GameManager");
            Gm = owner.AddComponent<Game_Manager_CS>();
            Gm.PlayScreenObjects = new GameObject("PlayScreen");
            Gm.PauseScreenObjects = new GameObject("PauseScreen");
            Gm.LevelCompleteObjects = new GameObject("LevelComplete");
            Gm.LevelFailedObjects = new GameObject("LevelFailed");
            Gm.ReviveObjects = new GameObject("Revive");
            Gm.LoadingObjects = new GameObject("Loading");
            Gm.LoadingObjects.SetActive(false);
            Gm.HasOpponents = true;
            extra?.Invoke(Gm);
        });
    }

    public RaceTestHost Test { get; }

    public Game_Manager_CS Gm { get; private set; } = null!;

    /// <summary>Which groups show, in the order play, pause, complete, failed, revive.</summary>
    public string Groups =>
        string.Concat(
            Gm.PlayScreenObjects!.ActiveSelf ? "P" : "-",
            Gm.PauseScreenObjects!.ActiveSelf ? "S" : "-",
            Gm.LevelCompleteObjects!.ActiveSelf ? "C" : "-",
            Gm.LevelFailedObjects!.ActiveSelf ? "F" : "-",
            Gm.ReviveObjects!.ActiveSelf ? "R" : "-");

    /// <summary>Which screen flags are set, in the order play, pause, complete, failed, revive, in-app.</summary>
    public string Flags =>
        string.Concat(
            Gm.Play_Screen ? "P" : "-",
            Gm.Pause_Screen ? "S" : "-",
            Gm.Level_Complete_Screen ? "C" : "-",
            Gm.Level_Failed_Screen ? "F" : "-",
            Gm.Revive_Screen ? "R" : "-",
            Gm.In_App_Screen ? "I" : "-");

    /// <summary>Runs the race until the play screen has come up (5 s after start).</summary>
    public ScreenRig PastOpening()
    {
        Test.UntilSceneTime(5.1);
        return this;
    }

    public void Dispose() => Test.Dispose();
}
