/*
 * Checks that the main menu's round icons show their name label under the pointer or with the
 * focus, and hide it otherwise. The real menu scene is loaded from the catalog, and a fake pointer
 * registered as an input source is moved on and off the icon between frames.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Input;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Menus;

public sealed class HoverLabelTests
{
    [Theory]
    [InlineData("SettingsButton", "SETTINGS")]
    [InlineData("MoreGamesButton", "MORE GAMES")]
    [InlineData("RateUsButton", "RATE US")]
    [InlineData("QuitButton", "QUIT")]
    public void A_round_icon_names_itself_while_hovered_or_focused(string button, string name)
    {
        using var test = new RaceTestHost();
        var pointer = new Pointer();
        test.Host.InputSources.Add(pointer);
        Prefs.SetInt(PrefKeys.PrivacyPolicy, 1);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.Menu);
        test.Frames(2);
        GameObject icon = GameObject.Find(button)!;
        HoverLabel label = icon.GetComponent<HoverLabel>()!;
        // The text is read before any hover, so it must be in place while the label is still
        // hidden.
        Assert.Equal(name, icon.Transform.Find("HoverLabel/HoverText")!.GameObject.GetComponent<Text>()!.Value);
        Assert.False(label.Showing);

        UiSystem ui = test.Host.GetSystem<UiSystem>()!;
        Rect r = ui.PixelRectOf(icon.GetComponent<Selectable>()!);
        // The middle of the icon's pixel rectangle is a sure hit whatever the layout size.
        pointer.At = new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2));
        test.Frames(2);
        Assert.True(label.Showing, "not shown on hover");

        pointer.At = new Vector2(5, 5);
        test.Frames(2);
        Assert.False(label.Showing, "still shown after the pointer left");

        ui.Focus(icon.GetComponent<Selectable>());
        test.Frames(2);
        Assert.True(label.Showing, "not shown on focus");
    }

    /// <summary>
    /// Reports the same position frame after frame until the test changes At. It starts at (-1,
    /// -1), outside the screen, so nothing is hovered at first.
    /// </summary>
    private sealed class Pointer : IInputSource
    {
        public Vector2 At { get; set; } = new(-1, -1);

        public void Feed(InputState input, long frame) => input.SetPointer(At);
    }
}
