using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Content.Clips;
using Furlong.Game.Content.Models;
using Furlong.Game.Fx;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// Small signs of life for the menus: a button that beats every 2.5 s to be pressed, a horse
/// standing by that shifts and tosses its head between stands, and a rosette turning on the
/// showroom's plinth.
/// </summary>
public static class MenuTouches
{
    /// <summary>How far the showroom rosette turns each frame.</summary>
    public const float RosetteTurn = 2.5f;

    /// <summary>Makes <paramref name="button"/> swell and settle every 2.5 s.</summary>
    public static ButonEffectPlayer Pulse(GameObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        EngineAnimation beat = button.AddComponent<EngineAnimation>();
        beat.PlayAutomatically = false;
        beat.AddClip(FxClips.ButtonBeat());
        ButonEffectPlayer pulse = button.AddComponent<ButonEffectPlayer>();
        pulse.animName = FxClipNames.ButtonBeat;
        return pulse;
    }

    /// <summary>A horse standing at <paramref name="at"/>, turned by <paramref name="yaw"/>, fidgeting between stands.</summary>
    public static PlayRandomIdleAnimation IdleHorse(string name, HorseLook look, Vector3 at, float yaw)
    {
        var horse = new GameObject(name);
        horse.Transform.Position = at;
        horse.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        HorseModelObjects.Build(horse, look);
        EngineAnimation idles = horse.AddComponent<EngineAnimation>();
        FxClips.AddIdles(idles);
        PlayRandomIdleAnimation fidget = horse.AddComponent<PlayRandomIdleAnimation>();
        fidget.this_object = idles;
        return fidget;
    }

    /// <summary>A large rosette on the front of the showroom's plinth, turning face-on to the camera; a page turn can whirl it.</summary>
    public static WheelRotatorShop Rosette(Transform stage, Vector3 at)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var rosette = new GameObject("ShowroomRosette", stage);
        rosette.Transform.LocalPosition = at;
        rosette.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        rosette.Transform.LocalScale = new Vector3(2.2f, 2.2f, 2.2f);
        MeshRenderer look = rosette.AddComponent<MeshRenderer>();
        look.Mesh = OpponentLooks.RosetteLook;
        look.Material = new Material("ShowroomRosette", Color.White);
        EngineAnimation whirl = rosette.AddComponent<EngineAnimation>();
        whirl.PlayAutomatically = false;
        whirl.AddClip(FxClips.Whirl());
        WheelRotatorShop turn = rosette.AddComponent<WheelRotatorShop>();
        turn.TyreSpeed = RosetteTurn;
        return turn;
    }
}
