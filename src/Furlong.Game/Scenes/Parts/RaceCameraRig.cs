using System.Numerics;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Content;
using Furlong.Game.Content.Clips;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Fx;
using Furlong.Game.Race;
using Furlong.Game.Race.Hud;
using Furlong.Game.Scenes.Level;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// The race camera's extras: the sway object it hangs from, the race's opening (the countdown's
/// drawn moves or the director's own) with its two voice cues, and the camera flashes in the stands.
/// </summary>
public static class RaceCameraRig
{
    // Where flashes go off: the main stand's tiers, from the front rows to the back, along its length.
    private const int FlashCount = 16;

    /// <summary>The object between the camera holder and the camera that sways slowly to and fro all race long.</summary>
    public static GameObject Sway(GameObject holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var sway = new GameObject("CamSway", holder.Transform);
        EngineAnimation animation = sway.AddComponent<EngineAnimation>();
        animation.PlayAutomatically = false;
        animation.AddClip(CameraClips.CamLeftMove);
        sway.AddComponent<animate_cam>();
        return sway;
    }

    /// <summary>The scene's opening on the race camera, with the get-ready and let's-start cues as children of the camera.</summary>
    public static void AddOpening(PlayerRig player, RaceOpening opening)
    {
        ArgumentNullException.ThrowIfNull(player);
        GameObject camera = player.RaceCamera;
        GameObject getReady = Cue(camera, "GetReadyAudio", SoundNames.VoiceGetReady);
        GameObject letsStart = Cue(camera, "LetsStartAudio", SoundNames.VoiceLetsStart);
        MainCamAnimationPlayerCS director = player.CameraDirector;
        if (opening == RaceOpening.Countdown)
        {
            director.PlayOpening = false;
            StartUpAnimationPlayer countdown = camera.AddComponent<StartUpAnimationPlayer>();
            countdown.GetReadyAudio = getReady;
            countdown.LetsStartAudio = letsStart;
        }
        else
        {
            director.PlayOpening = true;
            director.GetReadyAudio = getReady;
            director.LetsStartAudio = letsStart;
        }
    }

    /// <summary>Spectators' camera flashes, each going off on its own at random, across the main stand.</summary>
    public static void AddFlashes()
    {
        var stand = new GameObject("CameraFlashes");
        var random = new ContentRandom(0xF1A5);
        for (int i = 0; i < FlashCount; i++)
        {
            var flash = new GameObject("Flash" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), stand.Transform);
            int tier = random.Next(7);
            flash.Transform.Position = new Vector3(15.4f + (tier * 2.2f), 1.9f + (tier * 0.85f), -62f + (i * 124f / (FlashCount - 1)) + random.Range(-2f, 2f));
            SpriteRenderer sprite = flash.AddComponent<SpriteRenderer>();
            sprite.Color = new Color(1f, 0.98f, 0.9f);
            sprite.Size = new Vector2(0.9f, 0.9f);
            sprite.Enabled = false;
            flash.AddComponent<CamFlashBlinker>();
        }
    }

    // Heard when shown: the opening shows it for its moment and hides it again.
    private static GameObject Cue(GameObject camera, string name, string voice)
    {
        var obj = new GameObject(name, camera.Transform);
        AudioSource source = obj.AddComponent<AudioSource>();
        source.Clip = GameSounds.Get(voice);
        source.PlayOnAwake = true;
        VoiceCaption.Add(obj, voice);
        source.SpatialBlend = 0f;
        obj.SetActive(false);
        return obj;
    }
}
