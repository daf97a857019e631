/*
 * Assembles the replay screen in a single call and returns the ReplayViewer that drives it. Build
 * creates the viewer first, on an object apart from the canvas, because the buttons are bound to
 * that instance as they are made. The viewer is then given the status text, pause label and
 * message card, the pieces it needs to reach after the build.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Replays;
using Furlong.Game.Scenes.Menus;

namespace Furlong.Game.Scenes.Replay;

/// <summary>
/// "ReplayViewer": no world of its own, only the viewer's controls over the replayed race (which
/// the window draws beneath them): the status line and the keys under the race's readouts, the
/// buttons along the bottom, and a message card for the end of the replay or a replay that cannot
/// be shown.
/// </summary>
public static class ReplayViewerScene
{
    public const string Name = SceneNames.ReplayViewer;

    public static ReplayViewer Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        GameObject canvas = UiBuilder.Canvas("ReplayCanvas", sortOrder: 10);
        var viewerObject = new GameObject("ReplayViewer");
        ReplayViewer viewer = viewerObject.AddComponent<ReplayViewer>();

        Image band = UiBuilder.Panel(canvas.Transform, "StatusBand", UiPlace.At(Anchors.Top, new Vector2(0, -232), new Vector2(1500, 120)), MenuPalette.Band, 24f);
        band.RaycastTarget = false;
        viewer.StatusText = UiBuilder.Text(band.Transform, "StatusText", "REPLAY", 44, UiPlace.At(Anchors.Top, new Vector2(0, -8), new Vector2(1460, 60)), color: MenuPalette.Title, bold: true);
        UiBuilder.Text(band.Transform, "KeysText", ReplayTexts.Keys, 26, UiPlace.At(Anchors.Bottom, new Vector2(0, 8), new Vector2(1460, 44)), color: MenuPalette.Text);

        Transform bar = UiBuilder.Rect(canvas.Transform, "Controls", UiPlace.At(Anchors.Bottom, new Vector2(0, 30), new Vector2(1840, 110))).Transform;
        (string Name, string Label, string Operation)[] buttons =
        [
            ("BackButton", "BACK", nameof(ReplayViewer.Back)),
            ("SlowerButton", "SLOWER", nameof(ReplayViewer.Slower)),
            ("PauseButton", "PAUSE", nameof(ReplayViewer.TogglePause)),
            ("FasterButton", "FASTER", nameof(ReplayViewer.Faster)),
            ("StepButton", "STEP", nameof(ReplayViewer.StepFrame)),
            ("RestartButton", "RESTART", nameof(ReplayViewer.Restart)),
            ("CameraButton", "CAMERA", nameof(ReplayViewer.ToggleCamera)),
        ];
        const float width = 200f;
        const float gap = 16f;
        // Centre of the first button, chosen so the row is centred on the bar. Seven buttons take
        // 7 * 200 + 6 * 16 = 1496, so the centres run from -648 to 648 in steps of 216. The bar is
        // 1840 wide: eight buttons would still fit (1712), nine would not (1928).
        float left = -((buttons.Length * width) + ((buttons.Length - 1) * gap)) / 2f + (width / 2f);
        for (int i = 0; i < buttons.Length; i++)
        {
            var place = UiPlace.At(Anchors.Center, new Vector2(left + (i * (width + gap)), 0), new Vector2(width, 84));
            // The operation is passed as a method name, which nameof keeps in step with renames.
            // The back colour goes by position, so BACK has to stay first in the table.
            Button button = UiBuilder.Button(bar, buttons[i].Name, buttons[i].Label, place, viewer, buttons[i].Operation, i == 0 ? MenuPalette.Back : MenuPalette.Main);
            if (buttons[i].Operation == nameof(ReplayViewer.TogglePause))
            {
                // Found by operation, not index, so moving the pause button within the table still
                // hands over the right label.
                viewer.PauseLabel = button.GameObject.GetComponentInChildren<Text>();
            }
        }

        Image message = UiBuilder.Panel(canvas.Transform, "MessagePanel", UiPlace.Centered(1300, 300, 0, 60), MenuPalette.Card, 36f);
        message.RaycastTarget = false;
        Text text = UiBuilder.Text(message.Transform, "MessageText", "", 46, UiPlace.Stretch(40), color: MenuPalette.Text, bold: true);
        text.Wrap = true;
        // The card starts hidden; the viewer gets direct references to it and its text, so neither
        // has to be looked up while inactive.
        message.GameObject.SetActive(false);
        viewer.MessagePanel = message.GameObject;
        viewer.MessageText = text;
        return viewer;
    }
}
