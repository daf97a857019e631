using Furlong.Engine.Core;
using Furlong.Game.Common;
using Furlong.Game.Content.Clips;
using Furlong.Game.Content.Models;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Scenes.Menus;

/// <summary>
/// A jointed horse and rider for the menus, from the content kit, with an animation player on
/// its root: either the showroom's idle clips or the race gaits with the gallop playing.
/// Faces +Z with its hooves at y = 0.
/// </summary>
public static class HorseFigure
{
    /// <summary>A standing horse for the showroom, holding the idle clips; nothing plays until asked.</summary>
    public static EngineAnimation Standing(string name, HorseLook look, Transform? parent)
    {
        EngineAnimation animation = Make(name, look, parent);
        animation.PlayAutomatically = false;
        ShowroomHorseClips.AddTo(animation);
        return animation;
    }

    /// <summary>A horse that gallops from its first frame.</summary>
    public static EngineAnimation Galloping(string name, HorseLook look, Transform? parent)
    {
        EngineAnimation animation = Make(name, look, parent);
        HorseClips.AddTo(animation);
        animation.Clip = animation.GetClip(ClipNames.HorseGallop);
        animation.PlayAutomatically = true;
        return animation;
    }

    private static EngineAnimation Make(string name, HorseLook look, Transform? parent)
    {
        var root = new GameObject(name, parent);
        HorseModelObjects.Build(root, look);
        return root.AddComponent<EngineAnimation>();
    }
}
