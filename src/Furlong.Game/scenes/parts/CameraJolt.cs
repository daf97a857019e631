/*
 * Adds a short shake of position and tilt to the camera's animation; AddTo only registers the clip
 * under ClipNames.CamAnimationHurdleHit and does not play it.
 */
using Furlong.Engine.Animation;
using Furlong.Game.common;
using Furlong.Game.scenes.level;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.scenes.parts;

/// <summary>The race camera's jolt when the mount hits something: a short shake that settles back on the chase place.</summary>
public static class CameraJolt
{
    public const float Length = 0.35f;

    public static void AddTo(EngineAnimation cameraAnimation)
    {
        var clip = new AnimationClip(ClipNames.CamAnimationHurdleHit);
        // The position keys are absolute local values, so they are built around the chase place.
        // Each curve ends at Length on its starting value; Length must stay above the latest inner
        // key, 0.22.
        float x = RigClips.ChasePosition.X;
        float y = RigClips.ChasePosition.Y;
        clip.SetTransformCurve("", AnimatedProperties.LocalPositionX, new AnimationCurve().Key(0f, x).Key(0.07f, x + 0.5f).Key(0.14f, x - 0.4f).Key(0.22f, x + 0.25f).Key(Length, x));
        clip.SetTransformCurve("", AnimatedProperties.LocalPositionY, new AnimationCurve().Key(0f, y).Key(0.05f, y - 0.45f).Key(0.16f, y + 0.2f).Key(Length, y));
        clip.SetTransformCurve("", AnimatedProperties.LocalEulerAnglesZ, new AnimationCurve().Key(0f, 0f).Key(0.08f, 3f).Key(0.18f, -2f).Key(Length, 0f));
        cameraAnimation.AddClip(clip);
    }
}
