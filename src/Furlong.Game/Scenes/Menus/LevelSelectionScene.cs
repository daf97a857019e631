/*
 * Builds either card-picking screen from one routine, with the knockout flag choosing the wording,
 * the locks and which cards have a race. Build makes the canvas and the manager first, because the
 * buttons, ribbon and panels made afterwards bind to that manager by method name. Strip and Ribbon
 * store what they make in the manager's fields, while Objectives returns a hidden screen for each
 * card, which Build then stores. At run time control passes from the buttons and the ribbon to the
 * manager; this class keeps no state of its own beyond the card size.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Menus.Selection;
using Furlong.Game.Records;

namespace Furlong.Game.Scenes.Menus;

/// <summary>
/// "LevelSelection" and "KnockoutLevelSelection": six cards on a sliding strip, paged with the
/// arrows, each locked card under a lock that takes its presses; the Next button opens a card's
/// objectives, whose play button starts the race. Above the cards, a ribbon of the five races
/// grows the one at its middle as it is dragged, and its bar settles on one of five stops.
/// </summary>
public static class LevelSelectionScene
{
    public const string LevelName = SceneNames.LevelSelection;
    public const string KnockoutName = SceneNames.KnockoutLevelSelection;

    /// <summary>
    /// Card size in canvas units, used for the strip as well as each card on it. The paging arrows
    /// must stay clear of it: half a card is 410, and an arrow centred at 620 and 140 wide starts
    /// at 550, which leaves 140 free on each side.
    /// </summary>
    private static readonly Vector2 s_card = new(820, 450);

    public static LevelSelectionManagerNew BuildLevels(Scene scene) => Build(scene, knockout: false);

    public static LevelSelectionManagerNew BuildKnockout(Scene scene) => Build(scene, knockout: true);

    /// <summary>
    /// Both public builders end here. The scene is only checked for null, and the caller gets back
    /// the manager with its buttons, panels and loading overlay already wired up.
    /// </summary>
    public static LevelSelectionManagerNew Build(Scene scene, bool knockout)
    {
        ArgumentNullException.ThrowIfNull(scene);
        MenuKit.Camera(Vector3.Zero, Vector3.Zero, MenuPalette.Screen, sky: false);
        GameObject canvas = MenuKit.FitUiScale(UiBuilder.Canvas("LevelCanvas"));
        Transform c = canvas.Transform;
        MenuKit.Backdrop(c);

        // The manager has to exist before the first button, since each binding below takes it as
        // its target.
        var managerObject = new GameObject("LevelManager");
        LevelSelectionManagerNew gm = managerObject.AddComponent<LevelSelectionManagerNew>();
        gm.isKnockOut = knockout;
        gm.ButtonClickSound = MenuKit.Click;
        // Bindings go by method name, so nameof keeps this string in step if the method is
        // renamed. WithClick adds it as a second binding, after the button's own operation.
        string click = nameof(LevelSelectionManagerNew.PlayButtonClickSound);

        MenuKit.TitleBand(c, knockout ? "KNOCKOUT" : "LEVELS");
        MenuKit.BackButton(c, "MODES", gm, nameof(LevelSelectionManagerNew.LoadModeSelectionScene)).WithClick(gm, click);
        MenuKit.Button(c, "StoreButton", "STORE", UiPlace.At(Anchors.TopRight, new Vector2(-36, -30), new Vector2(300, 90)), gm, nameof(LevelSelectionManagerNew.LoadStore), MenuPalette.Side, UiIcon.Cart)
            .WithClick(gm, click);

        // The ribbon and the strip are separate views of the races: the ribbon has five chips, the
        // strip six cards, so a change in the number of races touches both.
        Ribbon(c, gm, knockout);
        Strip(c, gm, knockout);
        Button left = UiBuilder.IconButton(c, "LeftArrow", UiIcon.ArrowLeft, UiPlace.Centered(140, 140, -620, LevelSelectionManagerNew.StripY), gm, nameof(LevelSelectionManagerNew.onLeftNavigation)).WithClick(gm, click);
        Button right = UiBuilder.IconButton(c, "RightArrow", UiIcon.ArrowRight, UiPlace.Centered(140, 140, 620, LevelSelectionManagerNew.StripY), gm, nameof(LevelSelectionManagerNew.onRightNavigation)).WithClick(gm, click);

        // The arrow keys page the cards themselves, so the arrows take no focus of their own.
        left.Navigable = false;
        right.Navigable = false;
        gm.PreviousArrow = left.GameObject;
        gm.NextArrow = right.GameObject;
        gm.NextButton = MenuKit.Button(c, "NextButton", "CHOOSE THIS RACE", UiPlace.At(Anchors.Bottom, new Vector2(0, 30), new Vector2(640, 110)), gm, nameof(LevelSelectionManagerNew.onNextButtonClicked), MenuPalette.Go, UiIcon.Play)
            .WithClick(gm, click).GameObject;
        UiBuilder.IconButton(c, "MoreGamesButton", UiIcon.Star, UiPlace.At(Anchors.BottomRight, new Vector2(-40, 40), new Vector2(100, 100)), gm, nameof(LevelSelectionManagerNew.moreBT), MenuPalette.CardLight);

        // Seven slots let the index be the card number, 1 to 6; slot 0 stays null and is not read.
        var panels = new GameObject[7];
        for (int card = 1; card <= 6; card++)
        {
            panels[card] = Objectives(c, gm, card, knockout, click);
        }

        // The manager has one field per card rather than an array, so a further card needs a field
        // there and a line here as well as a longer loop.
        gm.Mission1ObjectiveImages = panels[1];
        gm.Mission2ObjectiveImages = panels[2];
        gm.Mission3ObjectiveImages = panels[3];
        gm.Mission4ObjectiveImages = panels[4];
        gm.Mission5ObjectiveImages = panels[5];
        gm.Mission6ObjectiveImages = panels[6];

        // The overlay is added to the canvas after everything else so that it lies over the cards
        // and the objectives. Its own Build leaves it hidden, and the manager gets the parts it
        // needs to show a load.
        LoadingScreen loading = LoadingScreen.Build(c);
        gm.LoadingObjects = loading.Root;
        gm.LoadingText = loading.Progress;
        gm.TempLoadingBackground = loading.FirstTimeBackground;
        gm.TempLoadingText = loading.FirstTimeText;
        return gm;
    }

    // The strip of cards: card k stands where the strip's position for card k brings it to the middle.
    private static void Strip(Transform canvas, LevelSelectionManagerNew gm, bool knockout)
    {
        // The strip is one card in size and stands where the middle card shows; the other cards
        // hang outside its bounds and move with it.
        RectTransform strip = UiBuilder.Rect(canvas, "MissionObjects", UiPlace.Centered(s_card.X, s_card.Y, 0, LevelSelectionManagerNew.StripY));
        gm.MissionObjects = strip;
        for (int card = 1; card <= 6; card++)
        {
            // The minus sign makes the two offsets cancel: with the strip at StripXOf(card), strip
            // and card offsets add up to 0, the middle of the screen. Taking the position from the
            // manager keeps the layout and the paging in agreement.
            float x = -LevelSelectionManagerNew.StripXOf(card);
            Image face = UiBuilder.Panel(strip.Transform, "Card" + card, UiPlace.Centered(s_card.X, s_card.Y, x, 0), MenuPalette.CardLight, 36f);
            face.BorderWidth = 4f;
            face.BorderColor = MenuPalette.Title.WithAlpha(0.5f);
            // The face lets presses through; on a locked card it is the cover from Lock that stops
            // them.
            face.RaycastTarget = false;
            Transform t = face.Transform;
            UiBuilder.Text(t, "Heading", LevelCards.Heading(card, knockout), 44, UiPlace.At(Anchors.Top, new Vector2(0, -30), new Vector2(760, 60)), color: MenuPalette.Muted, bold: true);
            // Level card 6 and knockout cards 4 to 6 have no race. Their titles are empty in
            // LevelCards, so they show COMING SOON, an hourglass and no record line.
            bool race = LevelCards.HasRace(card, knockout);
            UiBuilder.Text(t, "Title", race ? LevelCards.Title(card, knockout) : "COMING SOON", 76, UiPlace.At(Anchors.Top, new Vector2(0, -100), new Vector2(780, 100)), color: MenuPalette.Title, bold: true);
            UiBuilder.Icon(t, "Icon", UiPlace.Centered(150, 150, 0, -40), race ? (knockout ? UiIcon.Star : UiIcon.Flag) : UiIcon.Hourglass, race ? MenuPalette.Main : MenuPalette.Muted);
            if (race)
            {
                // The record text starts empty and is handed to the component along with the scene
                // whose record it stands for, so only cards with a race get one.
                CardRecordLine record = face.GameObject.AddComponent<CardRecordLine>();
                record.SceneName = RecordedScenes.CardScene(card, knockout);
                record.Line = UiBuilder.Text(t, "RecordText", "", 32, UiPlace.Centered(760, 44, 0, 55), color: MenuPalette.Coin, bold: true);
            }

            UiBuilder.Text(t, "Goal", race ? (knockout ? LevelCards.KnockoutGoal : LevelCards.LevelGoal) : LevelCards.ComingSoon, 34,
                UiPlace.At(Anchors.Bottom, new Vector2(0, 30), new Vector2(740, 100)), color: MenuPalette.Text).Wrap = true;

            // The key names the preference that holds the card's lock state. An empty key means
            // that the card gets no cover at all.
            string key = LevelSelectionManagerNew.LockKeyOf(card, knockout);
            // Knockout cards 4 and 5 replace the key from LockKeyOf. Neither has a race, so the
            // words on their covers are "COMING SOON" whichever key is used.
            if (card == 4 && knockout)
            {
                key = PrefKeys.IS_LEVEL9_KNOCKOUT_LOCKED;
            }
            else if (card == 5 && knockout)
            {
                key = PrefKeys.IS_LEVEL6_LOCKED;
            }

            if (key.Length > 0)
            {
                Lock(face, key, LevelCards.Unlock(card, knockout));
            }
        }
    }

    // A lock over a card that takes presses, shown while the card's key is 0.
    private static void Lock(Image card, string key, string line)
    {
        // The cover fills the card and repeats its corner radius of 36, so no edge of the card
        // shows round it.
        Image cover = UiBuilder.Panel(card.Transform, "LockObject", UiPlace.Fill, MenuPalette.Lock, 36f);
        cover.RaycastTarget = true;
        // Icon and line stand clear above the card's goal, which shows dimly through the cover.
        UiBuilder.Icon(cover.Transform, "LockIcon", UiPlace.Centered(140, 140, 0, 55), UiIcon.Lock, MenuPalette.Title);
        // The line comes from LevelCards.Unlock: level card 3 reads "WIN LEVEL 2 TO OPEN".
        UiBuilder.Text(cover.Transform, "Unlock", line.ToUpperInvariant(), 44, UiPlace.Centered(760, 70, 0, -55), color: MenuPalette.Title, bold: true);
        // The component sits on the card and not on the cover, so hiding the cover does not switch
        // off the component that controls it.
        LevelButtonLockUIManager lockManager = card.GameObject.AddComponent<LevelButtonLockUIManager>();
        lockManager.LockObject = cover.GameObject;
        lockManager.PrefString = key;
    }

    // The ribbon of the five races: a scroll view whose middle chip grows, and its bar with five stops.
    private static void Ribbon(Transform canvas, LevelSelectionManagerNew gm, bool knockout)
    {
        // The content is 1300 + 4 × 280 = 2420 wide, which leaves 1120 to scroll, exactly four
        // spacings. Chip k stands at 650 + 280k, so it is in the middle of the view when the
        // scroll position is k / 4: 0, 0.25, 0.5, 0.75 or 1. Changing the number of chips means
        // changing the 4 as well.
        const float view = 1300f, spacing = 280f;
        ScrollRect scroll = UiBuilder.ScrollView(canvas, "ScrollView", UiPlace.Centered(view, 190, 0, 250), new Vector2(view + 4 * spacing, 190), horizontal: true, vertical: false);
        for (int k = 0; k < 5; k++)
        {
            // The colour tells whether the race exists: in knockout, chips 4 and 5 take the duller
            // back colour.
            Image chip = UiBuilder.Image(scroll.Content!.Transform, "Chip" + (k + 1), UiPlace.At(Anchors.Left, new Vector2(view / 2 + k * spacing, 0), new Vector2(80, 80), Anchors.Center),
                LevelCards.HasRace(k + 1, knockout) ? MenuPalette.Main : MenuPalette.Back, ImageShape.Circle);
            chip.RaycastTarget = false;
            if (k == 0)
            {
                // The ribbon opens on the first race, which stands out until it is scrolled.
                chip.Transform.LocalScale = new Vector3(2f, 2f, 0f);
            }

            UiBuilder.Text(chip.Transform, "Number", (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 44, UiPlace.Fill, color: UiBuilder.ButtonTextColor, bold: true);
        }

        // OnScroll takes no argument, so the new position is dropped here; the manager is given
        // the scroll view itself instead.
        scroll.OnValueChanged += _ => gm.OnScroll();
        gm.ScrollView = scroll;

        Scrollbar bar = UiBuilder.Scrollbar(canvas, "RibbonBar", UiPlace.Centered(700, 22, 0, 135), UiDirection.LeftToRight);
        scroll.HorizontalScrollbar = bar;

        // The progress bar only shows where the ribbon is: Enter has nothing to do there.
        bar.Navigable = false;
        ScrollManager stops = bar.GameObject.AddComponent<ScrollManager>();
        stops.SB = bar;
        // LevelRibbon joins the manager, scroll view, bar and stops, so it is added once all four
        // exist.
        LevelRibbon ribbon = scroll.GameObject.AddComponent<LevelRibbon>();
        ribbon.Cards = gm;
        ribbon.Ribbon = scroll;
        ribbon.Bar = bar;
        ribbon.Stops = stops;
    }

    /// <summary>
    /// Builds one card's objectives as a full-screen dialog and returns it hidden. A card without a
    /// race gets the coming-soon text and only a way back.
    /// </summary>
    private static GameObject Objectives(Transform canvas, LevelSelectionManagerNew gm, int card, bool knockout, string click)
    {
        bool race = LevelCards.HasRace(card, knockout);
        Image panel = MenuKit.Dialog(canvas, "Mission" + card + "ObjectiveImages", LevelCards.Heading(card, knockout), new Vector2(1200, 720));
        Transform t = panel.Transform;
        UiBuilder.Text(t, "RaceTitle", race ? LevelCards.Title(card, knockout) : "COMING SOON", 52, UiPlace.At(Anchors.Top, new Vector2(0, -130), new Vector2(1100, 70)), color: MenuPalette.Text, bold: true);
        string body = race
            ? "GOAL\n" + (knockout ? LevelCards.KnockoutGoal : LevelCards.LevelGoal) + "\n\n" + LevelCards.Advice
            : LevelCards.ComingSoon;
        UiBuilder.Text(t, "Objectives", body, 40, UiPlace.Stretch(80, 200, 80, 230), TextAnchor.UpperCenter, MenuPalette.Text).Wrap = true;
        if (race)
        {
            // The binding carries no card number, and each panel's play button calls the same
            // method, so the manager must itself know which card is open.
            MenuKit.Button(t, "PlayButton", "RACE!", UiPlace.At(Anchors.Bottom, new Vector2(200, 50), new Vector2(460, 120)), gm, nameof(LevelSelectionManagerNew.onPlayButtonClicked), MenuPalette.Go, UiIcon.Play)
                .WithClick(gm, click);
            MenuKit.Button(t, "CloseButton", "BACK", UiPlace.At(Anchors.Bottom, new Vector2(-300, 50), new Vector2(340, 120)), gm, nameof(LevelSelectionManagerNew.disableAllObjectiveImages), MenuPalette.Back)
                .WithClick(gm, click);
        }
        else
        {
            // With no play button beside it, the back button moves to the middle and grows from
            // 340 to 400 wide.
            MenuKit.Button(t, "CloseButton", "BACK", UiPlace.At(Anchors.Bottom, new Vector2(0, 50), new Vector2(400, 120)), gm, nameof(LevelSelectionManagerNew.disableAllObjectiveImages), MenuPalette.Back)
                .WithClick(gm, click);
        }

        // Dialog returns the card, but its parent is the dimmed blocker that covers the screen.
        // Returning the parent lets one SetActive call show or hide both; toggling the card alone
        // would leave the dimming and its hold on presses behind.
        GameObject screen = panel.Transform.Parent!.GameObject;
        screen.SetActive(false);
        return screen;
    }
}
