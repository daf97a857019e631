/*
 * Builds the home menu's UI under one canvas and wires it to the menu manager. Build calls one
 * helper per screen, and each returns a root object that goes into a field of the manager, which
 * is how the manager later reaches what it shows and hides. Presses travel the other way: buttons
 * are bound to the manager's methods, by name or through a lambda when an argument is needed. The
 * showroom, quit and settings roots come back inactive, while the main screen is left active. The
 * manager and the stage with its six models must exist before Build is called.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Menus.Store;
using Furlong.Game.Scenes.Parts;

namespace Furlong.Game.Scenes.Menus;

/// <summary>The menu's screens: main, showroom, quit and settings, the logo, the cash badge and the loading overlay.</summary>
internal static class MenuScreens
{
    private static readonly Vector2 s_mainButton = new(600, 128);

    /// <summary>
    /// MenuScene.Build searches the finished canvas for buttons named LeftArrow and RightArrow, so
    /// it must run this first, and those two names must stay as they are.
    /// </summary>
    public static void Build(Transform canvas, Game_Manager_Main_Menu_New gm, ShowroomStage stage)
    {
        string click = nameof(Game_Manager_Main_Menu_New.PlayButtonClickSound);

        // The logo has its own root beside the main screen, not inside it, because PLAY and the
        // showroom's BACK switch it through separate manager calls.
        RectTransform logo = UiBuilder.Rect(canvas, "upBgObjects", UiPlace.Fill);
        Text title = UiBuilder.Text(logo.Transform, "GameTitle", "FURLONG", 150, UiPlace.At(Anchors.TopLeft, new Vector2(110, -60), new Vector2(900, 180)), TextAnchor.MiddleLeft, MenuPalette.Title, bold: true);
        title.OutlineWidth = 5f;
        UiBuilder.Text(logo.Transform, "Subtitle", "HORSE RACING", 48, UiPlace.At(Anchors.TopLeft, new Vector2(118, -232), new Vector2(700, 70)), TextAnchor.MiddleLeft, MenuPalette.Text, bold: true)
            .OutlineWidth = 3f;
        gm.upBgObjects = logo.GameObject;

        gm.MainObjects = Main(canvas, gm, click);
        gm.ShopObjects = Showroom(canvas, gm, stage, click);
        gm.TotalCashText = MenuKit.CashBadge(canvas);
        gm.QuitObjects = Quit(canvas, gm, click);
        (gm.SettingObjects, gm.sound_obj, gm.music_obj) = Settings(canvas, gm, click);

        Image notice = MenuKit.Notice(canvas, "InsuffTextObj", "Not enough cash yet: win races to earn more!", -300);
        // The fade component gets both the image and the colour the notice was built with, so a
        // new tint chosen in MenuKit.Notice reaches it without a change here.
        insufCashCon fade = notice.GameObject.AddComponent<insufCashCon>();
        fade.MyImage = notice;
        fade.MyColor2 = notice.Color;
        gm.InsuffTextObj = notice.GameObject;

        LoadingScreen loading = LoadingScreen.Build(canvas);
        // Both fields hold the same root object, so switching one on or off also changes what the
        // other refers to.
        gm.loading = loading.Root;
        gm.LoadingObjects = loading.Root;
        gm.LoadingText = loading.Progress;
    }

    private static GameObject Main(Transform canvas, Game_Manager_Main_Menu_New gm, string click)
    {
        RectTransform main = UiBuilder.Rect(canvas, "MainObjects", UiPlace.Fill);
        Transform t = main.Transform;
        // One press runs three manager methods: ShowShop from the button itself, then the two
        // bound below. Dropping the last would leave the logo standing over the showroom.
        Button play = MenuKit.Button(t, "PlayButton", "PLAY", Left(70), gm, nameof(Game_Manager_Main_Menu_New.ShowShop), MenuPalette.Go, UiIcon.Play);
        play.Bind(gm, nameof(Game_Manager_Main_Menu_New.ShowAcquiredBike));
        play.Bind(gm, nameof(Game_Manager_Main_Menu_New.disable_upBgObjects));
        MenuTouches.Pulse(play.GameObject);
        // The lambda supplies the scene name, which a bare method name could not carry; the
        // method's name is passed beside it as the label of the operation.
        MenuKit.Button(t, "ModesButton", "MODES", Left(-85), () => gm.LoadLevelAsyn(SceneNames.ModeSelection), nameof(Game_Manager_Main_Menu_New.LoadLevelAsyn), MenuPalette.Main, UiIcon.Flag)
            .WithClick(gm, click);
        MenuKit.Button(t, "StoreButton", "STORE", Left(-240), () => gm.LoadStore(0.5f), nameof(Game_Manager_Main_Menu_New.LoadStore), MenuPalette.Side, UiIcon.Cart)
            .WithClick(gm, click);

        // Small round buttons along the bottom.
        Round(t, "SettingsButton", UiIcon.Gear, 0, () => gm.SettingObjects_status(true), nameof(Game_Manager_Main_Menu_New.SettingObjects_status), gm, click, "SETTINGS");
        // These three manager methods take no argument, so they are passed directly, unlike the
        // settings button's lambda.
        Round(t, "MoreGamesButton", UiIcon.Star, 1, gm.moreBT, nameof(Game_Manager_Main_Menu_New.moreBT), gm, click, "MORE GAMES");
        Round(t, "RateUsButton", UiIcon.Heart, 2, gm.RateUsBT, nameof(Game_Manager_Main_Menu_New.RateUsBT), gm, click, "RATE US");
        Round(t, "QuitButton", UiIcon.Close, 3, gm.ShowQuitObjects, nameof(Game_Manager_Main_Menu_New.ShowQuitObjects), gm, click, "QUIT");
        return main.GameObject;
    }

    private static GameObject Showroom(Transform canvas, Game_Manager_Main_Menu_New gm, ShowroomStage stage, string click)
    {
        RectTransform shop = UiBuilder.Rect(canvas, "ShopObjects", UiPlace.Fill);
        Transform t = shop.Transform;
        MenuKit.TitleBand(t, "CHOOSE YOUR HORSE");
        // BACK has to undo both halves of PLAY: it returns to the main screen and, through the
        // second binding, brings the logo back.
        Button back = MenuKit.BackButton(t, "BACK", gm, nameof(Game_Manager_Main_Menu_New.ShowMainObjectsWithDelay));
        back.Bind(gm, nameof(Game_Manager_Main_Menu_New.enable_upBgObjects));

        // Both arrows sit under one parent so that the turntable can be handed them as a single
        // object.
        RectTransform arrows = UiBuilder.Rect(t, "Arrows", UiPlace.Fill);
        UiBuilder.IconButton(arrows.Transform, "LeftArrow", UiIcon.ArrowLeft, UiPlace.Centered(150, 150, 20, 40), gm, nameof(Game_Manager_Main_Menu_New.OnLeftNavigatonButtonClicked)).WithClick(gm, nameof(Game_Manager_Main_Menu_New.PlaySimpleButtonClickSound));
        UiBuilder.IconButton(arrows.Transform, "RightArrow", UiIcon.ArrowRight, UiPlace.Centered(150, 150, 760, 40), gm, nameof(Game_Manager_Main_Menu_New.OnRightNavigatonButtonClicked)).WithClick(gm, nameof(Game_Manager_Main_Menu_New.PlaySimpleButtonClickSound));

        // Name, stats and the lock labels down the left.
        var stats = new GameObject?[7];
        // The array has seven places so that a mount's number, 1 to 6, is its index; place 0 stays
        // null. All six panels occupy the same spot, so only one may be active at a time, and
        // mount 1's is the one that starts.
        for (int mount = 1; mount <= 6; mount++)
        {
            stats[mount] = MountStats.Panel(t, "Bike" + mount + "Stats", mount, UiPlace.At(Anchors.Left, new Vector2(90, 40), new Vector2(520, 400)));
            stats[mount]!.SetActive(mount == 1);
        }

        // Only mounts 2, 3 and 4 get a price label. ShowroomPrices is indexed by mount number, as
        // the stats are.
        gm.Bike2LockText = LockLabel(t, "Bike2LockText", Game_Manager_Main_Menu_New.ShowroomPrices[2]);
        gm.Bike3LockText = LockLabel(t, "Bike3LockText", Game_Manager_Main_Menu_New.ShowroomPrices[3]);
        gm.Bike4LockText = LockLabel(t, "Bike4LockText", Game_Manager_Main_Menu_New.ShowroomPrices[4]);

        gm.PurchaseButton = MenuKit.Button(t, "PurchaseButton", "BUY", Bottom(), gm, nameof(Game_Manager_Main_Menu_New.OnPurchaseButtonClick), MenuPalette.Main, UiIcon.Coin)
            .WithClick(gm, click).GameObject;
        // BUY and RIDE THIS HORSE share the place given by Bottom, so one of them must be hidden;
        // at the start, with mount 1 showing, that is BUY.
        gm.PurchaseButton.SetActive(false);
        gm.NextButton = MenuKit.Button(t, "NextButton", "RIDE THIS HORSE", Bottom(), gm, nameof(Game_Manager_Main_Menu_New.Next), MenuPalette.Go, UiIcon.Play)
            .WithClick(gm, click).GameObject;

        // This note stands almost exactly where the lock labels do (225 against 230 up from the
        // bottom), so the two would overlap if shown together.
        Text storeOnly = UiBuilder.Text(t, "StoreOnlyNote", "A store horse: change horses in the STORE", 36,
            UiPlace.At(Anchors.Bottom, new Vector2(380, 225), new Vector2(1000, 60)), color: MenuPalette.Text, bold: true);
        storeOnly.OutlineWidth = 3f;

        // On the canvas, not the showroom: the turntable turns and shows the ridden horse on the main screen too.
        ShowroomTurntable turntable = canvas.GameObject.AddComponent<ShowroomTurntable>();
        turntable.Menu = gm;
        turntable.Platform = stage.Platform;
        turntable.Arrows = arrows.GameObject;
        turntable.StoreOnlyNote = storeOnly.GameObject;
        // Stats and models are both indexed by mount number, so one index picks the matching panel
        // and horse.
        turntable.Stats = stats;
        for (int mount = 1; mount <= 6; mount++)
        {
            turntable.Models[mount] = stage.Models[mount];
        }

        // Only the shop's own root goes inactive; the turntable component, being on the canvas, is
        // not switched off with it.
        shop.GameObject.SetActive(false);
        return shop.GameObject;
    }

    private static GameObject Quit(Transform canvas, Game_Manager_Main_Menu_New gm, string click)
    {
        Image card = MenuKit.Dialog(canvas, "QuitObjects", "LEAVE FURLONG?", new Vector2(1000, 520));
        Text question = UiBuilder.Text(card.Transform, "Question", QuitSaveNote.Saved, 44, UiPlace.Centered(900, 80, 0, 40), color: MenuPalette.Text);
        card.GameObject.AddComponent<QuitSaveNote>().Question = question;
        MenuKit.Button(card.Transform, "QuitYesButton", "QUIT", UiPlace.At(Anchors.Bottom, new Vector2(-230, 60), new Vector2(400, 120)), gm, nameof(Game_Manager_Main_Menu_New.QuitApplication), MenuPalette.Warn);
        MenuKit.Button(card.Transform, "QuitNoButton", "STAY", UiPlace.At(Anchors.Bottom, new Vector2(230, 60), new Vector2(400, 120)), gm, nameof(Game_Manager_Main_Menu_New.ShowMainObjects), MenuPalette.Go)
            .WithClick(gm, click);
        // Dialog returns the inner card, but the object to show and hide is the card's parent,
        // which holds the whole dialog. Switching only the card would leave the rest of it on
        // screen. The card must therefore have a parent, or this line throws.
        GameObject quit = card.Transform.Parent!.GameObject;
        quit.SetActive(false);
        return quit;
    }

    /// <summary>
    /// The tuple's order matters: the caller unpacks it as settings root, sound indicators, music
    /// indicators, and swapping the two arrays would still compile.
    /// </summary>
    private static (GameObject, GameObject?[], GameObject?[]) Settings(Transform canvas, Game_Manager_Main_Menu_New gm, string click)
    {
        Image card = MenuKit.Dialog(canvas, "SettingObjects", "SETTINGS", new Vector2(1000, 960));
        GameObject?[] sound = Switch(card.Transform, "Sound", "SOUND", 240, gm, nameof(Game_Manager_Main_Menu_New.OnSoundButtonClick), click);
        GameObject?[] music = Switch(card.Transform, "Music", "MUSIC", 100, gm, nameof(Game_Manager_Main_Menu_New.OnMusicButtonClick), click);
        // The operation here is not a manager method, so its label is a plain string instead of a
        // nameof.
        MenuKit.Button(card.Transform, "PrivacyButton", "PRIVACY NOTICE", UiPlace.Centered(620, 100, 0, -50), () => Browser.Open(WebAddresses.PrivacyPolicy), "PolicyLink", MenuPalette.Side)
            .WithClick(gm, click);
        // Every other setting (volumes, window, keys, comfort) on the full settings screen.
        Furlong.Game.Menus.Settings.SettingsPanel all = Furlong.Game.Scenes.Parts.SettingsScreen.Build(canvas);
        // The full settings panel is built on the canvas, not inside this card, so hiding the card
        // does not hide the panel. It gets the manager through this field.
        all.MenuGM = gm;
        MenuKit.Button(card.Transform, "AllSettingsButton", "ALL SETTINGS", UiPlace.Centered(620, 100, 0, -175), all.Open, nameof(Furlong.Game.Menus.Settings.SettingsPanel.Open), MenuPalette.Side)
            .WithClick(gm, click);
        MenuKit.Button(card.Transform, "CloseSettingsButton", "DONE", UiPlace.At(Anchors.Bottom, new Vector2(0, 50), new Vector2(420, 110)), () => gm.SettingObjects_status(false),
            nameof(Game_Manager_Main_Menu_New.SettingObjects_status), MenuPalette.Go).WithClick(gm, click);
        GameObject settings = card.Transform.Parent!.GameObject;
        settings.SetActive(false);
        return (settings, sound, music);
    }

    // A labelled on/off switch: a button whose face shows either the "off" or the "on" indicator.
    private static GameObject?[] Switch(Transform card, string name, string label, float y, Game_Manager_Main_Menu_New gm, string operation, string click)
    {
        UiBuilder.Text(card, name + "Label", label, 54, UiPlace.Centered(360, 100, -220, y), TextAnchor.MiddleLeft, MenuPalette.Text, bold: true);
        // The button's own text is empty because the OFF and ON faces laid over it carry the
        // words.
        Button button = UiBuilder.Button(card, name + "Button", "", UiPlace.Centered(300, 110, 200, y), gm, operation, MenuPalette.Back);
        button.WithClick(gm, click);
        GameObject off = Indicator(button.Transform, "Off", "OFF", UiIcon.SpeakerOff, MenuPalette.Back);
        // The icon depends on the exact name "Music"; any other name gets the speaker. The OFF
        // face uses the crossed speaker for both switches.
        GameObject on = Indicator(button.Transform, "On", "ON", name == "Music" ? UiIcon.Music : UiIcon.SpeakerOn, MenuPalette.Go);
        // The switch starts out showing ON, until something else changes the pair.
        off.SetActive(false);
        // Index 0 is the OFF face and index 1 the ON face; code that reads the manager's sound_obj
        // and music_obj relies on this order.
        return [off, on];
    }

    private static GameObject Indicator(Transform button, string name, string label, UiIcon icon, Color colour)
    {
        Image face = UiBuilder.Panel(button, name, UiPlace.Fill, colour, 20f);
        // The face covers the whole button, so it is kept out of pointer hits to let the button
        // beneath take the press.
        face.RaycastTarget = false;
        UiBuilder.Icon(face.Transform, "Icon", UiPlace.At(Anchors.Left, new Vector2(26, 0), new Vector2(64, 64)), icon, UiBuilder.ButtonTextColor);
        UiBuilder.Text(face.Transform, "Label", label, 50, UiPlace.Stretch(100, 0, 20, 0), TextAnchor.MiddleCenter, UiBuilder.ButtonTextColor, bold: true);
        return face.GameObject;
    }

    private static GameObject LockLabel(Transform parent, string name, int price)
    {
        Image label = UiBuilder.Panel(parent, name, UiPlace.At(Anchors.Bottom, new Vector2(380, 230), new Vector2(620, 90)), MenuPalette.Lock, 30f);
        label.RaycastTarget = false;
        UiBuilder.Icon(label.Transform, "LockIcon", UiPlace.At(Anchors.Left, new Vector2(24, 0), new Vector2(56, 56)), UiIcon.Lock, MenuPalette.Title);
        // The invariant culture keeps the comma as thousands separator whatever the player's
        // locale: a price of 25000 reads "25,000".
        UiBuilder.Text(label.Transform, "Price", "LOCKED  ·  " + price.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " CASH", 40,
            UiPlace.Stretch(90, 0, 20, 0), TextAnchor.MiddleCenter, MenuPalette.Text, bold: true);
        label.GameObject.SetActive(false);
        return label.GameObject;
    }

    /// <summary>
    /// The callers pass 70, -85 and -240, steps of 155; with buttons 128 high that leaves a gap of
    /// 27.
    /// </summary>
    private static UiPlace Left(float y) => UiPlace.At(Anchors.Left, new Vector2(110, y), s_mainButton);

    /// <summary>
    /// The place reaches up to 80 + 130 = 210, just under the store note at 225 and the lock labels
    /// at 230.
    /// </summary>
    private static UiPlace Bottom() => UiPlace.At(Anchors.Bottom, new Vector2(380, 80), new Vector2(620, 130));

    /// <summary>
    /// Slots count from 0 at the left, 150 apart: slot 3 lands at 110 + 3 * 150 = 560, and circles
    /// 120 wide leave 30 between them. The face shows only an icon, so the hover label supplies the
    /// words.
    /// </summary>
    private static void Round(Transform parent, string name, UiIcon icon, int slot, Action operation, string operationName, Game_Manager_Main_Menu_New gm, string click, string label)
    {
        Image face = UiBuilder.Image(parent, name, UiPlace.At(Anchors.BottomLeft, new Vector2(110 + slot * 150, 60), new Vector2(120, 120)), MenuPalette.CardLight, ImageShape.Circle);
        face.BorderWidth = 3f;
        face.BorderColor = MenuPalette.Title.WithAlpha(0.5f);
        Button button = face.GameObject.AddComponent<Button>();
        UiBuilder.Icon(face.Transform, "Icon", UiPlace.Stretch(28), icon, MenuPalette.Title);
        button.Bind(operationName, operation);
        button.WithClick(gm, click);
        HoverLabel.Add(button, label, MenuPalette.Title, UiBuilder.ButtonTextColor);
    }
}
