using System.Globalization;
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Menus.Store;

namespace Furlong.Game.Scenes.Menus;

/// <summary>The store's screen: title, cash, stats, arrows, price labels, buy and ride, the prize and its panel, the short-cash notice and the loading overlays.</summary>
internal static class StoreScreens
{
    /// <summary>
    /// The arrows sit low, level with the bottom buttons: on a narrow window (4:3) the horse fills
    /// the right of the screen at mid height, and an arrow there would sit on it.
    /// </summary>
    public const float ArrowsY = -400f;

    /// <summary>
    /// The short-cash notice: its lower edge well above the price plate's top (290 above the
    /// bottom edge) and the low arrows, and off centre to the right, clear of the stats panel.
    /// </summary>
    public const float NoticeBottom = 420f;

    public const float NoticeX = 150f;

    public static void Build(Transform canvas, StoreManager store)
    {
        string click = nameof(StoreManager.PlayButtonClickSound);
        MenuKit.TitleBand(canvas, "STORE");
        MenuKit.BackButton(canvas, "MENU", store, nameof(StoreManager.LoadMenu)).WithClick(store, click);
        store.TotalCashText = MenuKit.CashBadge(canvas);

        var stats = new GameObject[7];
        for (int mount = 1; mount <= 6; mount++)
        {
            stats[mount] = MountStats.Panel(canvas, "Bike" + mount + "Stats", mount, UiPlace.At(Anchors.Left, new Vector2(90, 60), new Vector2(520, 400)));
        }

        store.Bike1Stats = stats[1];
        store.Bike2Stats = stats[2];
        store.Bike3Stats = stats[3];
        store.Bike4Stats = stats[4];
        store.Bike5Stats = stats[5];
        store.Bike6Stats = stats[6];
        store.Bike2LockText = PriceLabel(canvas, 2);
        store.Bike3LockText = PriceLabel(canvas, 3);
        store.Bike4LockText = PriceLabel(canvas, 4);
        store.Bike5LockText = PriceLabel(canvas, 5);
        store.Bike6LockText = PriceLabel(canvas, 6);

        UiBuilder.IconButton(canvas, "LeftArrow", UiIcon.ArrowLeft, UiPlace.Centered(150, 150, -140, ArrowsY), store, nameof(StoreManager.OnLeftButtonClicked))
            .WithClick(store, nameof(StoreManager.PlaySimpleButtonClickSound));
        UiBuilder.IconButton(canvas, "RightArrow", UiIcon.ArrowRight, UiPlace.Centered(150, 150, 800, ArrowsY), store, nameof(StoreManager.OnRightButtonClicked))
            .WithClick(store, nameof(StoreManager.PlaySimpleButtonClickSound));

        store.PurchaseButton = MenuKit.Button(canvas, "PurchaseButton", "BUY", Bottom(), store, nameof(StoreManager.OnPurchaseButtonClick), MenuPalette.Main, UiIcon.Coin)
            .WithClick(store, click).GameObject;
        store.NextButton = MenuKit.Button(canvas, "NextButton", "RIDE THIS HORSE", Bottom(), store, nameof(StoreManager.Next), MenuPalette.Go, UiIcon.Play)
            .WithClick(store, click).GameObject;
        MenuKit.Button(canvas, "ModesButton", "MODES", UiPlace.At(Anchors.BottomLeft, new Vector2(90, 40), new Vector2(360, 110)), store, nameof(StoreManager.LoadModeSelectionScene), MenuPalette.Side, UiIcon.Flag)
            .WithClick(store, click);

        Button prize = MenuKit.Button(canvas, "PrizeButton", "FREE PRIZE", UiPlace.At(Anchors.TopRight, new Vector2(-36, -140), new Vector2(420, 100)), store, nameof(StoreManager.ShowRewardedVideoObjects), MenuPalette.Go, UiIcon.Star)
            .WithClick(store, click);
        store.prizeButton = prize.GameObject;
        store.RewardedVideoObjects = PrizePanel(canvas, store, click);

        // Above the price plate, never over it: the price is what the player is reading then.
        Image notice = MenuKit.Notice(canvas, "InsuffTextObj", "Not enough cash yet: win races to earn more!");
        UiPlace.At(Anchors.Bottom, new Vector2(NoticeX, NoticeBottom), new Vector2(700, 150)).ApplyTo(notice.RectTransform!);
        insufCashCon fade = notice.GameObject.AddComponent<insufCashCon>();
        fade.MyImage = notice;
        fade.MyColor2 = notice.Color;
        store.InsuffTextObj = notice.GameObject;

        LoadingScreen loading = LoadingScreen.Build(canvas);
        store.LoadingObjects = loading.Root;
        store.LoadingText = loading.Progress;
        store.loading = LoadingScreen.Build(canvas, "loading").Root;
    }

    // The prize is taken once a visit: taking it puts the panel and the prize button away until the store is opened again.
    private static GameObject PrizePanel(Transform canvas, StoreManager store, string click)
    {
        Image card = MenuKit.Dialog(canvas, "RewardedVideoObjects", "FREE PRIZE", new Vector2(1000, 660));
        UiBuilder.Icon(card.Transform, "CoinIcon", UiPlace.Centered(140, 140, 0, 110), UiIcon.Coin, MenuPalette.Coin);
        UiBuilder.Text(card.Transform, "Offer", StoreManager.PrizeCash.ToString("N0", CultureInfo.InvariantCulture) + " cash, on the house.\nOne prize each visit to the store.", 42,
            UiPlace.Centered(900, 130, 0, -40), color: MenuPalette.Text);
        Button take = MenuKit.Button(card.Transform, "TakePrizeButton", "TAKE IT", UiPlace.At(Anchors.Bottom, new Vector2(200, 50), new Vector2(400, 120)), store, nameof(StoreManager.AddCash), MenuPalette.Go, UiIcon.Check);
        take.Bind(store, nameof(StoreManager.HideRewardedVideoObjects));
        take.Bind("PrizeTaken", () => store.prizeButton?.SetActive(false));
        take.WithClick(store, click);
        MenuKit.Button(card.Transform, "LaterButton", "LATER", UiPlace.At(Anchors.Bottom, new Vector2(-250, 50), new Vector2(340, 120)), store, nameof(StoreManager.HideRewardedVideoObjects), MenuPalette.Back)
            .WithClick(store, click);
        GameObject panel = card.Transform.Parent!.GameObject;
        panel.SetActive(false);
        return panel;
    }

    private static GameObject PriceLabel(Transform canvas, int mount)
    {
        Image label = UiBuilder.Panel(canvas, "Bike" + mount + "LockText", UiPlace.At(Anchors.Bottom, new Vector2(330, 200), new Vector2(620, 90)), MenuPalette.Lock, 30f);
        label.RaycastTarget = false;
        UiBuilder.Icon(label.Transform, "LockIcon", UiPlace.At(Anchors.Left, new Vector2(24, 0), new Vector2(56, 56)), UiIcon.Lock, MenuPalette.Title);
        UiBuilder.Text(label.Transform, "Price", StoreManager.StorePrices[mount].ToString("N0", CultureInfo.InvariantCulture) + " CASH", 44,
            UiPlace.Stretch(90, 0, 20, 0), TextAnchor.MiddleCenter, MenuPalette.Text, bold: true);
        label.GameObject.SetActive(false);
        return label.GameObject;
    }

    private static UiPlace Bottom() => UiPlace.At(Anchors.Bottom, new Vector2(330, 60), new Vector2(620, 130));
}
