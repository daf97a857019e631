/*
 * Builds five unlit spheres under the given parent and one looping clip that drives the scale of
 * them all. Each sphere starts at zero scale, and its delay from the table decides when in the
 * 1.75-second cycle it swells, so the shared clip keeps the bursts in step without a script.
 */
using System.Numerics;
using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Scenes.Level;

/// <summary>Bright bursts over the finish line that swell and fade in turn, for as long as they are shown.</summary>
public static class FireworkBursts
{
    /// <summary>
    /// Delays step by 0.35, the time one burst takes, so each begins as the one before it ends. The
    /// last, 1.4 + 0.35, fills the clip's 1.75 seconds; a longer delay would put keys past the end.
    /// </summary>
    private static readonly (Vector3 At, Color Colour, float Delay)[] s_bursts =
    [
        (new Vector3(-12f, 4f, 0f), Color.FromHex(0xFF4F5E), 0f),
        (new Vector3(10f, 8f, 4f), Color.FromHex(0xFFD23F), 0.35f),
        (new Vector3(0f, 12f, -6f), Color.FromHex(0x4FC3FF), 0.7f),
        (new Vector3(-5f, 14f, 8f), Color.FromHex(0x7CFF6B), 1.05f),
        (new Vector3(14f, 2f, -4f), Color.FromHex(0xE07BFF), 1.4f),
    ];

    public static void Build(GameObject parent)
    {
        EngineAnimation animation = parent.AddComponent<EngineAnimation>();
        var clip = new AnimationClip("FireworksBurst", WrapMode.Loop) { Length = 1.75f };
        for (int i = 0; i < s_bursts.Length; i++)
        {
            string name = "Burst" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var burst = new GameObject(name, parent.Transform);
            burst.Transform.LocalPosition = s_bursts[i].At;
            burst.Transform.LocalScale = Vector3.Zero;
            MeshRenderer renderer = burst.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshBuilder.Sphere(1f, 12, 8, s_bursts[i].Colour, name);
            renderer.Material = new Material(name, Color.White) { Unlit = true };

            float start = s_bursts[i].Delay;
            // For the burst at 0.7: zero until 0.7, up to 4 at 1.0, back to zero at 1.05, then
            // zero until the loop restarts.
            AnimationCurve swell = new AnimationCurve()
                .Key(0f, 0f, CurveInterpolation.Linear)
                .Key(start, 0f, CurveInterpolation.Linear)
                .Key(start + 0.3f, 4f)
                .Key(start + 0.35f, 0f, CurveInterpolation.Linear)
                .Key(1.75f, 0f, CurveInterpolation.Linear);
            // The curves find their sphere by name, so it must match the child object's.
            clip.SetTransformCurve(name, AnimatedProperties.LocalScaleX, swell);
            clip.SetTransformCurve(name, AnimatedProperties.LocalScaleY, swell);
            clip.SetTransformCurve(name, AnimatedProperties.LocalScaleZ, swell);
        }

        animation.AddClip(clip);
        animation.Clip = clip;
        animation.PlayAutomatically = true;
    }
}
