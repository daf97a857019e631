using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Race.Hud;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// The play screen's two token icons: the boost (a bolt, right, above the speed) and slow motion (an
/// hourglass, bottom left), each with the number held and, shown when none are left, a small
/// button to the in-race shop.
/// </summary>
public sealed class TokenIcons
{
    public static readonly Color BoostNormal = Color.FromHex(0xFFC531);
    public static readonly Color BoostAcquired = Color.FromHex(0xFF6A1F);
    public static readonly Color SlowNormal = Color.FromHex(0x6FC8FF);
    public static readonly Color SlowAcquired = Color.FromHex(0x2F6BFF);
    public static readonly Color Faint = new(0.85f, 0.85f, 0.85f, 0.5f);

    /// <summary>The boost group sits above the speed readout in the bottom right corner.</summary>
    private const float BoostRaise = 200f;

    private TokenIcons()
    {
    }

    public BoostPickupsMang Boost { get; private init; } = null!;

    public SlowPickupsMang Slow { get; private init; } = null!;

    /// <param name="play">The play screen group.</param>
    /// <param name="shop">What the in-race shop buttons call, or null in a scene without the shop (their buttons then only point the way).</param>
    /// <param name="shopOperation">The operation of <paramref name="shop"/> to call.</param>
    public static TokenIcons Build(Transform play, Component? shop, string? shopOperation)
    {
        ArgumentNullException.ThrowIfNull(play);
        BoostPickupsMang boost = play.GameObject.AddComponent<BoostPickupsMang>();
        (boost.BoostImage, boost.MyText, boost.BoostInappButton) = Icon(play, "Boost", UiIcon.Bolt, Anchors.BottomRight, -1f, BoostRaise, BoostNormal, shop, shopOperation);
        boost.NormalColor = BoostNormal;
        boost.AcquiredColor = BoostAcquired;
        boost.FaintColor = Faint;

        SlowPickupsMang slow = play.GameObject.AddComponent<SlowPickupsMang>();
        (slow.SlowImage, slow.MyText, slow.SlowMotionInappButton) = Icon(play, "Slow", UiIcon.Hourglass, Anchors.BottomLeft, 1f, 0f, SlowNormal, shop, shopOperation);
        slow.NormalColor = SlowNormal;
        slow.AcquiredColor = SlowAcquired;
        slow.FaintColor = Faint;
        return new TokenIcons { Boost = boost, Slow = slow };
    }

    // side: −1 for an icon against the right edge, +1 against the left; the count sits inward of
    // it and the shop button above the count. raise lifts the whole group off the bottom edge.
    private static (Image Icon, Text Count, GameObject Shop) Icon(Transform play, string name, UiIcon icon, Vector2 anchor, float side, float raise, Color colour, Component? shop, string? shopOperation)
    {
        Image back = UiBuilder.Image(play, name + "IconBack", UiPlace.At(anchor, new Vector2(side * 40f, raise + 40f), new Vector2(150, 150)), RacePalette.BarBack, ImageShape.Circle);
        back.RaycastTarget = false;
        Image image = UiBuilder.Icon(back.Transform, name + "Icon", UiPlace.At(Anchors.Center, Vector2.Zero, new Vector2(100, 100)), icon, colour);
        image.RaycastTarget = false;
        Text count = UiBuilder.Text(play, name + "Count", "0", 56, UiPlace.At(anchor, new Vector2(side * 200f, raise + 70f), new Vector2(90, 90)), bold: true);
        count.OutlineWidth = 3f;

        UiPlace shopPlace = UiPlace.At(anchor, new Vector2(side * 200f, raise + 170f), new Vector2(90, 90));
        GameObject button = shop is null
            ? UiBuilder.Icon(play, name + "InappButton", shopPlace, UiIcon.Cart, RacePalette.SecondaryButton).GameObject
            : UiBuilder.IconButton(play, name + "InappButton", UiIcon.Cart, shopPlace, shop, shopOperation!, RacePalette.SecondaryButton).GameObject;
        return (image, count, button);
    }
}
