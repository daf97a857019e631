using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Content.Models;
using Furlong.Game.Fx;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Scenes.Parts;

namespace Furlong.Game.Scenes.Menus;

/// <summary>
/// "Menu", the home screen: the player's horse idling on a turntable in front, runners circling
/// the loop behind; the main buttons, the showroom, the quit question and the settings panel,
/// all run by <see cref="Game_Manager_Main_Menu_New"/>.
/// </summary>
public static class MenuScene
{
    public const string Name = SceneNames.Menu;

    public static readonly Vector3 CameraPosition = new(-20f, 3.1f, -98f);
    public static readonly Vector3 CameraAngles = new(9f, 0f, 0f);
    public static readonly Vector3 StagePosition = new(-17.4f, 0f, -90.5f);

    /// <summary>A horse standing by behind the showroom, on the loop side.</summary>
    public static readonly Vector3 PaddockPosition = new(-11f, 0f, -85.5f);
    public const float PaddockYaw = -140f;

    /// <summary>The rosette on the plinth's front, in the stage's space.</summary>
    public static readonly Vector3 RosettePosition = new(0f, 0.18f, -2.4f);

    public static Game_Manager_Main_Menu_New Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Camera camera = MenuKit.Camera(CameraPosition, CameraAngles);
        Transform path = MenuGrounds.Build();
        Themes.NextRace.Dress(scene);
        MenuRunners.Build(path);
        ShowroomStage stage = ShowroomStage.Build(StagePosition, camera);
        WheelRotatorShop rosette = MenuTouches.Rosette(stage.Platform.Parent!, RosettePosition);
        MenuTouches.IdleHorse("PaddockHorse", HorseLooks.PlayerMount(3), PaddockPosition, PaddockYaw);

        var managerObject = new GameObject("GameManager");
        Game_Manager_Main_Menu_New gm = managerObject.AddComponent<Game_Manager_Main_Menu_New>();
        gm.ButtonClickSound = MenuKit.Click;
        gm.SimpleButtonClickSound = MenuKit.SoftClick;
        gm.BikeSwitchEffectCube = stage.EffectPoint;
        gm.BikeSwitchEffect1 = stage.Effects[0];
        gm.BikeSwitchEffect2 = stage.Effects[1];
        gm.BikeSwitchEffect3 = stage.Effects[2];
        gm.BikeSwitchEffect4 = stage.Effects[3];
        gm.BikeSwitchEffect5 = stage.Effects[4];
        gm.BikeSwitchEffect6 = stage.Effects[5];

        GameObject canvas = MenuKit.FitUiScale(UiBuilder.Canvas("MenuCanvas"));
        MenuScreens.Build(canvas.Transform, gm, stage);

        // A page turn in the showroom whirls the rosette.
        foreach (Button arrow in canvas.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (arrow.Name is "LeftArrow" or "RightArrow")
            {
                arrow.Bind(rosette, nameof(WheelRotatorShop.PlayTyreRotatingAnim));
            }
        }
        return gm;
    }
}
