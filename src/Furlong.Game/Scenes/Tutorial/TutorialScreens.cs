/*
 * Builds two cards on dimmed backdrops and a closing text under the tutorial's canvas, all hidden,
 * and returns them for the caller to pass on. Screen makes the backdrop with its titled card, and
 * Button then finds that card by name, so a screen has to exist before its buttons. The buttons
 * hold no logic of their own: each is bound to an operation of the manager given to Build.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Race.Hud;
using Furlong.Game.Scenes.Level;
using Furlong.Game.Tutorial;

namespace Furlong.Game.Scenes.Tutorial;

/// <summary>The tutorial's pause and completion screens, and the closing text that spells itself.</summary>
public sealed class TutorialScreens
{
    public const string PausedTitle = "PAUSED";
    public const string CompleteTitle = "TUTORIAL COMPLETE";
    public const string CompleteNote = "Swipe sideways to change lane,\nup for a boost, down for slow motion.";

    private static readonly Vector2 s_buttonSize = new(660, 110);

    private TutorialScreens()
    {
    }

    public GameObject Pause { get; private init; } = null!;

    public GameObject Complete { get; private init; } = null!;

    /// <summary>The closing text's object, hidden; it spells its text when first shown.</summary>
    public GameObject ClosingText { get; private init; } = null!;

    public static TutorialScreens Build(Transform canvas, TutorialManagerNew manager)
    {
        Transform pause = Screen(canvas, "PauseScreenObjects", PausedTitle);
        Button(pause, "ResumeButton", "RESUME", 0, manager, nameof(TutorialManagerNew.ShowPlayScreenObjects));
        Button(pause, "RestartButton", "START AGAIN", 1, manager, nameof(TutorialManagerNew.LoadTutorialLevel));
        Button(pause, "LevelsButton", "LEVELS", 2, manager, nameof(TutorialManagerNew.LoadLevelSelectionScene));
        ControlHint.Add(pause.Find("Card")!, ControlHintKind.Tutorial, UiPlace.At(Anchors.Bottom, new Vector2(0, 70), new Vector2(840, 110)), 30);

        Transform complete = Screen(canvas, "TutorialCompleteObjects", CompleteTitle);
        UiBuilder.Text(complete.Find("Card")!, "Note", CompleteNote, 38, UiPlace.At(Anchors.Top, new Vector2(0, -160), new Vector2(840, 120)));
        // Rows start at 1 because the note takes the top of the card, where row 0 would sit. Row 3
        // is free here, while on the pause card the control hint takes that space.
        Button(complete, "Level1Button", "PLAY LEVEL 1", 1, manager, nameof(TutorialManagerNew.LoadLevel1));
        Button(complete, "LevelsButton", "LEVELS", 2, manager, nameof(TutorialManagerNew.LoadLevelSelectionScene));
        Button(complete, "ReplayButton", "PLAY TUTORIAL AGAIN", 3, manager, nameof(TutorialManagerNew.LoadTutorialLevel));

        // A child of the canvas and not of the completion screen, so it can be shown without that
        // screen. It starts empty, and TutorialCompleteTextAnim reaches it through MyText.
        Text closing = UiBuilder.Text(canvas, "TutorialCompTextObjects", "", 130, UiPlace.Centered(1600, 220, 0, 120), color: RacePalette.Title, bold: true);
        closing.OutlineWidth = 6f;
        closing.GameObject.AddComponent<TutorialCompleteTextAnim>().MyText = closing;

        // Under the closing words: what the lessons' keys do once the races begin.
        ControlHint.Add(closing.Transform, ControlHintKind.TutorialDone, UiPlace.At(Anchors.Bottom, new Vector2(0, -70), new Vector2(1500, 60)), 44);
        closing.GameObject.SetActive(false);
        return new TutorialScreens { Pause = pause.GameObject, Complete = complete.GameObject, ClosingText = closing.GameObject };
    }

    private static Transform Screen(Transform canvas, string name, string title)
    {
        Image dim = UiBuilder.Blocker(canvas, name, RacePalette.Backdrop);
        Image card = UiBuilder.Panel(dim.Transform, "Card", UiPlace.Centered(900, 860), RacePalette.Card, 36f);
        UiBuilder.Text(card.Transform, "Title", title, 70, UiPlace.At(Anchors.Top, new Vector2(0, -40), new Vector2(860, 110)), color: RacePalette.Title, bold: true);
        dim.GameObject.SetActive(false);
        // Returns the backdrop, not the card, so switching the result on or off takes the whole
        // screen with it.
        return dim.Transform;
    }

    /// <summary>
    /// Row 0 sits 170 above the card's centre and each further row 140 lower: 170, 30, -110, -250.
    /// Buttons 110 high leave gaps of 30.
    /// </summary>
    private static void Button(Transform screen, string name, string label, int row, Component target, string operation) =>
        UiBuilder.Button(screen.Find("Card")!, name, label, UiPlace.At(Anchors.Center, new Vector2(0, 170 - (row * 140)), s_buttonSize), target, operation);
}
