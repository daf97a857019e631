/*
 * Lays out the waiting screen and hands its moving parts to two components: loading2 gets the bar
 * and the name of the scene to go to, and loading_dog gets the picture to turn over. Build itself
 * loads nothing and only returns the wired loader.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Menus.Loading;

namespace Furlong.Game.Scenes.Menus;

/// <summary>"Loading": a timed waiting screen that loads the menu after 3 s, its bar filling meanwhile.</summary>
public static class LoadingScene
{
    public const string Name = SceneNames.Loading;

    public static loading2 Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        MenuKit.Camera(Vector3.Zero, Vector3.Zero, MenuPalette.Screen, sky: false);
        GameObject canvas = UiBuilder.Canvas("LoadingCanvas");
        MenuKit.Backdrop(canvas.Transform);
        Text title = UiBuilder.Text(canvas.Transform, "GameTitle", "FURLONG", 150, UiPlace.Centered(1600, 200, 0, 200), color: MenuPalette.Title, bold: true);
        title.OutlineWidth = 5f;
        UiBuilder.Text(canvas.Transform, "Wait", "GETTING THE HORSES READY", 50, UiPlace.Centered(1400, 80, 0, 20), color: MenuPalette.Text, bold: true);
        Slider bar = UiBuilder.Slider(canvas.Transform, "LoadingSlider", UiPlace.Centered(1100, 40, 0, -120), 0f, 1f, 0f, MenuPalette.Main);
        // The bar only reports progress, so the player must not be able to drag it.
        bar.Interactable = false;
        // The icon starts on the first entry of the list that loading_dog is given below, so the
        // picture already belongs to the sequence before the first change.
        Image flipBook = UiBuilder.Icon(canvas.Transform, "PickUpFlipBook", UiPlace.Centered(130, 130, 0, -300), LoadingScreen.PickUpIcons[0], MenuPalette.Coin);
        loading_dog pictures = flipBook.GameObject.AddComponent<loading_dog>();
        pictures.dog_img = flipBook;
        pictures.dogs_sprite = LoadingScreen.PickUpIcons;

        var loaderObject = new GameObject("Loader");
        loading2 loader = loaderObject.AddComponent<loading2>();
        loader.levelName = SceneNames.Menu;
        loader.LoadingSlider = bar;
        return loader;
    }
}
