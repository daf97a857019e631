/*
 * Sets up a level-selection scene for tests and exposes its parts. The constructor starts a
 * RaceTestHost, runs the caller's hook, registers the scenes the manager may ask for, and then
 * loads the selection scene, whose build callback creates the manager and fills its fields. Gm,
 * Scroll and Panels are assigned inside that callback, so they are ready once the constructor
 * returns. Disposing the rig disposes the host.
 */
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Menus.Selection;

namespace Furlong.Game.Tests.Menus;

/// <summary>A level-selection manager with a strip, a Next button, six objectives panels and a scroll view of five cards.</summary>
public sealed class LevelSelectionRig : IDisposable
{
    public LevelSelectionRig(bool knockout, Action? before = null)
    {
        Test = new RaceTestHost();
        // Runs once the host exists but before the scene loads, so stored values it writes are in
        // place when the manager is created.
        before?.Invoke();
        foreach (string name in new[] { "Level1", "Level2", "Level3", "Level4", "Level5", "Level6_N", "Level7_N", "Level8_N", "Level9_N", SceneNames.ModeSelection })
        {
            Test.Host.Scenes.Register(name, _ => { });
        }

        Test.Load(knockout ? SceneNames.KnockoutLevelSelection : SceneNames.LevelSelection, _ =>
        {
            var canvas = UiBuilder.Canvas("Canvas");
            Gm = new GameObject("LevelManager").AddComponent<LevelSelectionManagerNew>();
            Gm.isKnockOut = knockout;
            Gm.MissionObjects = UiBuilder.Rect(canvas.Transform, "Strip", UiPlace.Centered(800, 400, 0, -159));
            Gm.NextButton = new GameObject("Next");
            Gm.LoadingObjects = new GameObject("Loading");
            // The overlays start hidden, so a test that finds one active knows it was switched on
            // later.
            Gm.LoadingObjects.SetActive(false);
            Gm.TempLoadingBackground = new GameObject("FirstTimeBack");
            Gm.TempLoadingBackground.SetActive(false);
            Gm.TempLoadingText = new GameObject("FirstTimeText");
            Gm.TempLoadingText.SetActive(false);
            // Seven slots let the index equal the mission number; slot 0 stays null.
            Panels = new GameObject[7];
            for (int i = 1; i <= 6; i++)
            {
                Panels[i] = new GameObject("Objectives" + i);
                Panels[i].SetActive(false);
            }

            Gm.Mission1ObjectiveImages = Panels[1];
            Gm.Mission2ObjectiveImages = Panels[2];
            Gm.Mission3ObjectiveImages = Panels[3];
            Gm.Mission4ObjectiveImages = Panels[4];
            Gm.Mission5ObjectiveImages = Panels[5];
            Gm.Mission6ObjectiveImages = Panels[6];
            Scroll = UiBuilder.ScrollView(canvas.Transform, "ScrollView", UiPlace.Centered(1000, 200), new System.Numerics.Vector2(2000, 200), horizontal: true, vertical: false);
            for (int k = 0; k < 5; k++)
            {
                // Offsets from the left anchor run 500, 750, 1000, 1250, 1500, leaving 500, half
                // the 1000-wide view, at each end of the 2000-wide content.
                UiBuilder.Rect(Scroll.Content!.Transform, "Chip" + k, UiPlace.At(Anchors.Left, new System.Numerics.Vector2(500 + k * 250, 0), new System.Numerics.Vector2(80, 80)));
            }

            Gm.ScrollView = Scroll;
        });
    }

    public RaceTestHost Test { get; }

    public LevelSelectionManagerNew Gm { get; private set; } = null!;

    public ScrollRect Scroll { get; private set; } = null!;

    /// <summary>Objectives panels 1 to 6 (index 0 unused).</summary>
    public GameObject[] Panels { get; private set; } = null!;

    /// <summary>
    /// Null while no load has been started.
    /// </summary>
    public string? Loading => Gm.loading_obj?.SceneName;

    public void Dispose() => Test.Dispose();
}
