using Furlong.Engine.Animation;
using Furlong.Game.Common;

namespace Furlong.Game.Scenes.Menus;

/// <summary>Small clips of the menu screens.</summary>
public static class MenuClips
{
    /// <summary>A button that swells a little and settles, over and over, to draw the eye.</summary>
    public static AnimationClip Pulse()
    {
        var clip = new AnimationClip(MenuClipNames.ButtonPulse, WrapMode.Loop);
        var scale = new AnimationCurve().Key(0f, 1f).Key(0.45f, 1.08f).Key(0.9f, 1f).Key(1.6f, 1f);
        clip.SetTransformCurve("", AnimatedProperties.LocalScaleX, scale);
        clip.SetTransformCurve("", AnimatedProperties.LocalScaleY, scale);
        return clip;
    }
}
