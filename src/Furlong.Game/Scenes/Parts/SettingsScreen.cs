/*
 * Builds the settings screen from one loop over row numbers. The same number picks a row's label,
 * its operation and its slot in the values array, while Cell turns it into a column and a line.
 * Volume rows get a slider and a number; the others get a button that calls the panel or, for a
 * race key, makes it listen for that action. The filled arrays go to the panel after the loop, and
 * the screen is then hidden.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Settings;
using Furlong.Engine.UI;
using Furlong.Game.Menus.Settings;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// Lays out the settings screen on a canvas: a dimmed full screen with one card of two columns
/// (sound, picture and comfort on the left, the race's keys on the right) and DONE. Authored
/// inside the 1920×1080 reference, so it fits whole on any window.
/// </summary>
public static class SettingsScreen
{
    private const float RowHeight = 70f;
    private const float TopRow = 330f;
    private const int FontSize = 34;

    /// <summary>
    /// Indexed by row number, so the order must follow SettingsRow and there must be a label for
    /// each row up to Count.
    /// </summary>
    private static readonly string[] s_labels =
    [
        "SOUND", "MUSIC", "MASTER VOLUME", "MUSIC VOLUME", "EFFECTS VOLUME", "WINDOW", "FRAME CAP", "VSYNC",
        "UI SCALE", "PUSH", "REDUCED MOTION", "HIGH CONTRAST HUD", "CAPTIONS",
        "LANE LEFT", "LANE RIGHT", "JUMP", "DOWN", "PUSH KEY", "PAUSE", "GRAPHICS", "GHOST",
    ];

    public static SettingsPanel Build(Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        Image dim = UiBuilder.Blocker(canvas, "SettingsScreen", RacePalette.Backdrop);
        // The panel component goes on the blocker's parent because the blocker itself is switched
        // off below; hiding the screen therefore leaves the component's own object active.
        SettingsPanel panel = dim.Transform.Parent!.GameObject.AddComponent<SettingsPanel>();
        panel.Panel = dim.GameObject;
        Image card = UiBuilder.Panel(dim.Transform, "Card", UiPlace.Centered(1800, 1020), RacePalette.Card, 36f);
        card.GameObject.AddComponent<FitInCanvas>();
        UiBuilder.Text(card.Transform, "Title", "SETTINGS", 64, UiPlace.At(Anchors.Top, new Vector2(0, -30), new Vector2(1000, 90)), color: RacePalette.Title, bold: true);

        var values = new Text?[SettingsRow.Count];
        var volumes = new Slider?[3];
        // Also indexed by row. The three nulls hold the places of the volume rows, which leave the
        // loop before an operation is looked up; dropping them would shift each later button to
        // the wrong operation.
        Action[] operations =
        [
            panel.FlipSound, panel.FlipMusic, null!, null!, null!, panel.NextWindowMode, panel.NextFrameCap, panel.FlipVSync,
            panel.NextUiScale, panel.FlipPushMode, panel.FlipReducedMotion, panel.FlipHighContrast, panel.FlipCaptions,
        ];
        for (int row = 0; row < SettingsRow.Count; row++)
        {
            (bool left, int line) = Cell(row);
            bool quality = row == SettingsRow.Quality;
            bool ghost = row == SettingsRow.Ghost;
            float x = left ? -440f : 440f;
            float y = TopRow - (line * RowHeight) - (row >= SettingsRow.FirstKey && !quality && !ghost ? 50f : 0f) + (ghost ? 8f : 0f);
            UiBuilder.Text(card.Transform, $"Label{row}", s_labels[row], FontSize, UiPlace.Centered(400, 70, x - 200, y), TextAnchor.MiddleLeft, bold: true);
            if (row is SettingsRow.MasterVolume or SettingsRow.MusicVolume or SettingsRow.EffectsVolume)
            {
                // Declared inside the loop so that each slider's handler keeps its own index. The
                // three volume rows must stay consecutive to give 0, 1 and 2.
                int which = row - SettingsRow.MasterVolume;
                Slider slider = UiBuilder.Slider(card.Transform, $"Volume{which}", UiPlace.Centered(260, 36, x + 110, y), 0, 100, 100);
                slider.WholeNumbers = true;
                slider.OnValueChanged += v => panel.SetVolume(which, v);
                volumes[which] = slider;
                values[row] = UiBuilder.Text(card.Transform, $"Value{row}", "", FontSize, UiPlace.Centered(120, 70, x + 330, y), TextAnchor.MiddleRight, bold: true);
                continue;
            }

            // Graphics and ghost are tested first, as they would otherwise be taken for race keys
            // and used to index the action list.
            Action operation = quality ? panel.NextQuality
                : ghost ? panel.FlipGhost
                : row < SettingsRow.FirstKey ? operations[row] : Listener(panel, GameSettings.Actions[row - SettingsRow.FirstKey]);
            Button button = UiBuilder.Button(card.Transform, $"Setting{row}", "-", UiPlace.Centered(400, 64, x + 200, y), operation, $"Setting{row}", RacePalette.SecondaryButton);
            values[row] = button.GetComponentInChildren<Text>();
            if (values[row] is { } text)
            {
                text.FontSize = FontSize;
            }
        }

        // Lands at 330 - 210 - 60 = 60, midway between the last comfort row at 120 and the first
        // key at 0.
        UiBuilder.Text(card.Transform, "KeysTitle", "RACE KEYS", 42, UiPlace.Centered(800, 56, 440, TopRow - (3 * RowHeight) - 60), color: RacePalette.Title, bold: true);
        UiBuilder.Button(card.Transform, "ResetKeysButton", "DEFAULT KEYS", UiPlace.At(Anchors.Bottom, new Vector2(440, 14), new Vector2(420, 90)), panel.ResetKeys, nameof(SettingsPanel.ResetKeys), RacePalette.SecondaryButton);
        UiBuilder.Button(card.Transform, "SettingsDoneButton", "DONE", UiPlace.At(Anchors.Bottom, new Vector2(-440, 14), new Vector2(420, 90)), panel.Close, nameof(SettingsPanel.Close));
        panel.values = values;
        panel.volumes = volumes;
        dim.GameObject.SetActive(false);
        return panel;
    }

    // Sound and picture fill the left column, captions, graphics and the ghost under them; comfort, then the keys, on the right.
    private static (bool Left, int Line) Cell(int row) => row switch
    {
        < 8 => (true, row),
        SettingsRow.Captions => (true, 8),
        SettingsRow.Quality => (true, 9),
        SettingsRow.Ghost => (true, 10),
        < SettingsRow.FirstKey => (false, row - 8),
        _ => (false, row - 9),
    };

    /// <summary>
    /// Taking the action as a parameter fixes it for each button; a lambda reading the loop's row
    /// would see its final value when pressed.
    /// </summary>
    private static Action Listener(SettingsPanel panel, ControlAction action) => () => panel.Listen(action);
}
