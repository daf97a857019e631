using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Fx;
using Furlong.Game.Race.Contacts;
using Furlong.Game.Race.Hud;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// Puts the collision detector on the body of the player's mount (the object with its kinematic
/// rigid body and collider) with its hit clips and its sound objects: each pick-up sound and
/// warning is a hidden child whose source plays when it is shown. The race wires the rest
/// (race controller, mount controller, stamina, shaker, camera director, health bar, indicators).
/// </summary>
public static class MountContacts
{
    public static CollisionDetectorCS Attach(GameObject body)
    {
        CollisionDetectorCS detector = body.AddComponent<CollisionDetectorCS>();
        detector.FirstHitSound = GameSounds.Get(SoundNames.HurdleKnock);
        detector.BarrelHitSound = GameSounds.Get(SoundNames.BarrelCrash);
        detector.CarSkidSound = GameSounds.Get(SoundNames.Skid);

        detector.CashPickupSound = Sound(body, "CashPickupSound", SoundNames.CashPickUp);
        detector.FuelPickupSound = Sound(body, "FuelPickupSound", SoundNames.StaminaPickUp);
        detector.FuelPickupSound2 = Sound(body, "FuelPickupSound2", SoundNames.Neigh, volume: 0.5f);
        detector.HealthPickupSound = Sound(body, "HealthPickupSound", SoundNames.HealthPickUp);
        detector.HealthPickupSound2 = Sound(body, "HealthPickupSound2", SoundNames.Neigh, volume: 0.5f);
        detector.BoostPickupSound = Sound(body, "BoostPickupSound", SoundNames.BoostPickUp);
        detector.MotionPickupSound = Sound(body, "MotionPickupSound", SoundNames.SlowMotionPickUp);

        // The detector shows this one and never hides it: it hides itself when its sound is over,
        // so the next revive token is heard too.
        GameObject revive = Sound(body, "RevivePickupSound", SoundNames.RevivePickUp);
        revive.AddComponent<DeactivateMeAfter>().DeactivationTime = GameSounds.Get(SoundNames.RevivePickUp).Length + 0.1f;
        detector.RevivePickupSound = revive;

        GameObject beep = Sound(body, "LowHealthBeepAudio", SoundNames.LowHealthBeep, loop: true);
        beep.AddComponent<LowHealthBeepManager>().MyAudio = beep.GetComponent<AudioSource>();
        detector.LowHealthBeepAudio = beep;

        // Sounded once as the last hit comes near; the looping beep carries the warning on.
        detector.LowHealthAudio = Sound(body, "LowHealthAudio", SoundNames.LowHealthAlarm, volume: Content.Sounds.Mix.SoundLevels.AlarmVolume);
        return detector;
    }

    private static GameObject Sound(GameObject body, string name, string clip, bool loop = false, float volume = 1f)
    {
        var obj = new GameObject(name, body.Transform);
        AudioSource source = obj.AddComponent<AudioSource>();
        source.Clip = GameSounds.Get(clip);
        source.Loop = loop;
        source.Volume = volume;
        source.SpatialBlend = 0f;
        source.PlayOnAwake = true;
        obj.SetActive(false);
        return obj;
    }
}
