/*
 * Builds a small scene holding one camera with its clips, a director and two hidden cue objects,
 * for tests that watch camera moves. The constructor writes the preferences, then loads the scene,
 * and the load callback fills the properties that tests read. The countdown flag decides who
 * opens: the director, or a StartUpAnimationPlayer added beside it. Disposing the rig disposes its
 * host.
 */
using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Game.Common;
using Furlong.Game.Content.Clips;
using Furlong.Game.Fx;
using Furlong.Game.Race;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Tests.Fx;

/// <summary>A race camera alone: its clips, the director, and either the countdown or the director's opening, with two cue objects.</summary>
public sealed class CameraRig : IDisposable
{
    public CameraRig(bool countdown, int sound = 1, int motionBlur = 0, ulong seed = 1)
    {
        Test = new RaceTestHost(seed: seed);
        // The preferences are written before the load, so components that read them on starting
        // find these values.
        Prefs.SetInt(PrefKeys.SOUND, sound);
        Prefs.SetInt(PrefKeys.MOTION_BLUR, motionBlur);
        Test.Load("CameraTest", _ =>
        {
            var camera = new GameObject("RaceCamera") { Tag = Tags.MainCamera };
            Animation = camera.AddComponent<EngineAnimation>();
            CameraClips.AddTo(Animation);
            GetReady = Hidden("GetReady", camera);
            LetsStart = Hidden("LetsStart", camera);
            Director = camera.AddComponent<MainCamAnimationPlayerCS>();
            // The opposite of the countdown flag, so the director and the countdown are not both
            // set to run the opening.
            Director.PlayOpening = !countdown;
            Director.GetReadyAudio = GetReady;
            Director.LetsStartAudio = LetsStart;
            if (countdown)
            {
                Countdown = camera.AddComponent<StartUpAnimationPlayer>();
                Countdown.GetReadyAudio = GetReady;
                Countdown.LetsStartAudio = LetsStart;
            }
        });
    }

    public RaceTestHost Test { get; }

    public EngineAnimation Animation { get; private set; } = null!;

    public MainCamAnimationPlayerCS Director { get; private set; } = null!;

    /// <summary>
    /// Null unless the rig was built with the countdown.
    /// </summary>
    public StartUpAnimationPlayer? Countdown { get; private set; }

    public GameObject GetReady { get; private set; } = null!;

    public GameObject LetsStart { get; private set; } = null!;

    /// <summary>
    /// Read from the preferences on each call, with 0 when the flag has not been set.
    /// </summary>
    public int OpeningFlag => Prefs.GetInt(PrefKeys.Playing_Start_Up_Animation, 0);

    /// <summary>The one clip playing at full weight, or "" when none is (or more than one is).</summary>
    public string Playing
    {
        // Goes by Enabled and does not look at weights. The second enabled state ends the search
        // with "", so a cross-fade between two clips reads as no single clip.
        get
        {
            string found = "";
            foreach (AnimationState state in Animation.States)
            {
                if (state.Enabled)
                {
                    if (found.Length > 0)
                    {
                        return "";
                    }

                    found = state.Name;
                }
            }

            return found;
        }
    }

    /// <summary>
    /// The cue starts inactive, so finding it active later means that something switched it on.
    /// </summary>
    private static GameObject Hidden(string name, GameObject parent)
    {
        var obj = new GameObject(name, parent.Transform);
        obj.SetActive(false);
        return obj;
    }

    public void Dispose() => Test.Dispose();
}
