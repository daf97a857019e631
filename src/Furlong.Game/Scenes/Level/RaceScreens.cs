using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Race;
using Furlong.Game.Race.Hud;
using Furlong.Game.Race.Screens;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// The race's other screens, each a group the race screen controller shows and hides: pause,
/// level complete, level failed, the in-app panel, and the loading overlay. Every control
/// is bound to an operation of the controller.
/// </summary>
public sealed class RaceScreens
{
    /// <summary>Height of the pause card: the other cards' 860 and room for the key line below a fourth button.</summary>
    public const float PauseCardHeight = 960f;

    private static readonly Vector2 s_buttonSize = new(420, 110);
    private static readonly Color ShopToken = Color.FromHex(0xB05CFF);
    private static readonly Color ShopBuy = Color.FromHex(0x46C35A);

    private RaceScreens()
    {
    }

    public GameObject Pause { get; private init; } = null!;

    public GameObject LevelComplete { get; private init; } = null!;

    public GameObject LevelFailed { get; private init; } = null!;

    /// <summary>The failed screen's line about why (the result panel fills it).</summary>
    public Text FailReason { get; private init; } = null!;

    public GameObject InAppPanel { get; private init; } = null!;

    public GameObject Loading { get; private init; } = null!;

    public Text LoadingText { get; private init; } = null!;

    public static RaceScreens Build(Transform canvas, Game_Manager_CS gm, RaceSceneOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Transform pause = Screen(canvas, "PauseScreenObjects", "PAUSED", RacePalette.Title);
        Button(pause, "ResumeButton", "RESUME", 0, gm, nameof(Game_Manager_CS.ShowPlayScreenObjects));
        Button(pause, "RestartButton", "RESTART", 1, gm, nameof(Game_Manager_CS.restart_level));
        Button(pause, "MenuButton", "MENU", 2, gm, nameof(Game_Manager_CS.LoadMenuScene));
        // The pause card is taller than the others: under its buttons come SETTINGS (added for
        // the desktop) and the key line, which must not sit under it.
        pause.Find("Card")!.GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(900, PauseCardHeight);
        ControlHint.Add(pause.Find("Card")!, ControlHintKind.Race, UiPlace.At(Anchors.Bottom, new Vector2(0, 30), new Vector2(840, 110)), 30);

        // A knockout's level buttons go back to the knockout cards; the selection screen opens on
        // the card of the level just unlocked.
        Transform complete = ResultScreen(canvas, "LevelCompleteObjects", "LEVEL COMPLETE!", RacePalette.Win);
        if (options.HasNextLevel)
        {
            string next = options.KnockOut ? nameof(Game_Manager_CS.LoadKnockoutLevelSelection) : nameof(Game_Manager_CS.LoadLevel2);
            Button(complete, "NextButton", "NEXT LEVEL", 0, gm, next);
        }
        else
        {
            // The last race of its mode: the row of the next level says so instead.
            string line = options.KnockOut ? "EVERY KNOCKOUT WON!" : "EVERY LEVEL WON!";
            UiBuilder.Text(complete.Find("Card")!, "LastRaceText", line, 54, UiPlace.At(Anchors.Center, Row(0), new Vector2(760, 110)), color: RacePalette.Title, bold: true);
        }

        Button(complete, "RetryButton", "RACE AGAIN", 1, gm, nameof(Game_Manager_CS.restart_level));
        LevelsButton(complete, gm, options.KnockOut);
        Button(complete, "MenuButton", "MENU", 3, gm, nameof(Game_Manager_CS.LoadMenuScene));

        Transform failed = ResultScreen(canvas, "LevelFailedObjects", "LEVEL FAILED", RacePalette.Lose);
        Text reason = UiBuilder.Text(failed.Find("Card")!, "FailReasonText", "", 54, UiPlace.At(Anchors.Top, new Vector2(0, -170), new Vector2(760, 130)), bold: true);
        Button(failed, "RetryButton", "TRY AGAIN", 1, gm, nameof(Game_Manager_CS.restart_level));
        LevelsButton(failed, gm, options.KnockOut);
        Button(failed, "MenuButton", "MENU", 3, gm, nameof(Game_Manager_CS.LoadMenuScene));

        GameObject inApp = BuildInAppPanel(canvas, gm);
        (GameObject loading, Text loadingText) = BuildLoading(canvas);

        return new RaceScreens
        {
            Pause = pause.GameObject,
            LevelComplete = complete.GameObject,
            LevelFailed = failed.GameObject,
            FailReason = reason,
            InAppPanel = inApp,
            Loading = loading,
            LoadingText = loadingText,
        };
    }

    // A dimmed full screen with a card and a title; hidden until the controller shows it.
    private static Transform Screen(Transform canvas, string name, string title, Color titleColour, bool fitCardAlone = true)
    {
        Image dim = UiBuilder.Blocker(canvas, name, RacePalette.Backdrop);
        Image card = UiBuilder.Panel(dim.Transform, "Card", UiPlace.Centered(900, 860), RacePalette.Card, 36f);
        if (fitCardAlone)
        {
            card.GameObject.AddComponent<FitInCanvas>();
        }

        UiBuilder.Text(card.Transform, "Title", title, 76, UiPlace.At(Anchors.Top, new Vector2(0, -40), new Vector2(860, 110)), color: titleColour, bold: true);
        dim.GameObject.SetActive(false);
        return dim.Transform;
    }

    // A result screen: the card and the panels added beside it (story, cash, record) shrink
    // together where the canvas is too small for the row of them, so none runs off the window
    // or over the card.
    private static Transform ResultScreen(Transform canvas, string name, string title, Color titleColour)
    {
        Transform screen = Screen(canvas, name, title, titleColour, fitCardAlone: false);
        screen.GameObject.AddComponent<FitGroupInCanvas>();
        return screen;
    }

    private static Vector2 Row(int row) => new(0, 170 - row * 140);

    private static void Button(Transform screen, string name, string label, int row, Component target, string operation) =>
        UiBuilder.Button(screen.Find("Card")!, name, label, UiPlace.At(Anchors.Center, Row(row), s_buttonSize), target, operation);

    private static void LevelsButton(Transform screen, Game_Manager_CS gm, bool knockOut)
    {
        if (knockOut)
        {
            Button(screen, "LevelsButton", "LEVELS", 2, gm, nameof(Game_Manager_CS.KnockoutLevelSelection));
        }
        else
        {
            Button(screen, "LevelsButton", "LEVELS", 2, () => gm.LoadLevelSelectionScene(0), nameof(Game_Manager_CS.LoadLevelSelectionScene));
        }
    }

    private static void Button(Transform screen, string name, string label, int row, Action operation, string operationName) =>
        UiBuilder.Button(screen.Find("Card")!, name, label, UiPlace.At(Anchors.Center, Row(row), s_buttonSize), operation, operationName);

    private static GameObject BuildInAppPanel(Transform canvas, Game_Manager_CS gm)
    {
        var holder = new GameObject("InAppScreen", canvas);
        holder.AddComponent<RectTransform>().Stretch();
        Image dim = UiBuilder.Blocker(holder.Transform, "InAppPanel", RacePalette.Backdrop);
        Image card = UiBuilder.Panel(dim.Transform, "Card", UiPlace.Centered(900, 820), RacePalette.Card, 36f);
        card.GameObject.AddComponent<FitInCanvas>();
        Transform c = card.Transform;
        UiBuilder.Text(c, "Title", "SHOP", 76, UiPlace.At(Anchors.Top, new Vector2(0, -40), new Vector2(860, 110)), color: RacePalette.Title, bold: true);
        InRaceShop shop = dim.GameObject.AddComponent<InRaceShop>();

        // The offer: the token, what it does, what it costs and how many are held.
        UiBuilder.Icon(c, "TokenIcon", UiPlace.Centered(110, 110, -330, 180), UiIcon.Diamond, ShopToken);
        Text offer = UiBuilder.Text(c, "Offer", "REVIVE TOKEN", 50, UiPlace.Centered(560, 64, -10, 205), bold: true);
        offer.Alignment = TextAnchor.MiddleLeft;
        Text what = UiBuilder.Text(c, "OfferNote", "brings a destroyed horse back into the race", 28, UiPlace.Centered(560, 44, -10, 150), color: RacePalette.Hint.WithAlpha(0.8f));
        what.Alignment = TextAnchor.MiddleLeft;
        UiBuilder.Icon(c, "PriceIcon", UiPlace.Centered(50, 50, 300, 205), UiIcon.Coin, RacePalette.Title);
        UiBuilder.Text(c, "Price", InRaceShop.PriceText, 48, UiPlace.Centered(120, 64, 375, 205), color: RacePalette.Title, bold: true);
        UiBuilder.Text(c, "HeldLabel", "HELD", 30, UiPlace.Centered(100, 44, 345, 150), color: RacePalette.Hint.WithAlpha(0.8f));
        shop.TokensText = UiBuilder.Text(c, "Held", "0", 36, UiPlace.Centered(80, 44, 400, 150), bold: true);

        // The cash readout: the race's cash, then the bank.
        UiBuilder.Icon(c, "RaceCashIcon", UiPlace.Centered(50, 50, -330, 60), UiIcon.Coin, RacePalette.Title);
        UiBuilder.Text(c, "RaceCashLabel", "RACE CASH", 34, UiPlace.Centered(240, 50, -170, 60)).Alignment = TextAnchor.MiddleLeft;
        shop.RaceCashText = UiBuilder.Text(c, "RaceCash", "0", 40, UiPlace.Centered(160, 50, 10, 60), bold: true);
        UiBuilder.Text(c, "BankLabel", "BANK", 34, UiPlace.Centered(120, 50, 150, 60)).Alignment = TextAnchor.MiddleLeft;
        shop.BankText = UiBuilder.Text(c, "Bank", "0", 40, UiPlace.Centered(180, 50, 320, 60), bold: true);

        UiBuilder.Button(c, "BuyReviveButton", "BUY A TOKEN", UiPlace.Centered(460, 110, 0, -50), shop, nameof(InRaceShop.BuyReviveToken), ShopBuy);
        shop.StatusText = UiBuilder.Text(c, "Status", "", 32, UiPlace.Centered(820, 50, 0, -135), color: RacePalette.Title);
        UiBuilder.Text(c, "Note", "Boosts, slow motion and revives\nare picked up on the track.", 30, UiPlace.Centered(800, 80, 0, -205), color: RacePalette.Hint.WithAlpha(0.7f));
        UiBuilder.Button(c, "CloseButton", "BACK TO THE RACE", UiPlace.At(Anchors.Bottom, new Vector2(0, 50), new Vector2(520, 110)), gm, nameof(Game_Manager_CS.ShowPlayScreenObjects));
        dim.GameObject.SetActive(false);
        InAppScreenPanel follower = holder.AddComponent<InAppScreenPanel>();
        follower.GMCS = gm;
        follower.Panel = dim.GameObject;
        return dim.GameObject;
    }

    private static (GameObject, Text) BuildLoading(Transform canvas)
    {
        Image overlay = UiBuilder.Blocker(canvas, "LoadingObjects", new Color(0.04f, 0.05f, 0.08f, 0.96f));
        UiBuilder.Text(overlay.Transform, "LoadingTitle", "LOADING", 64, UiPlace.Centered(800, 100, 0, 60), color: RacePalette.Title, bold: true);
        Text text = UiBuilder.Text(overlay.Transform, "LoadingText", "0%", 56, UiPlace.Centered(400, 90, 0, -40), bold: true);
        overlay.GameObject.SetActive(false);
        return (overlay.GameObject, text);
    }
}
