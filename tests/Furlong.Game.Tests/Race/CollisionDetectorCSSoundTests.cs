using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Common;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Scenes.Parts;

namespace Furlong.Game.Tests.Race;

/// <summary>The detector's warnings and hit sounds: what sounds, for how long, and what sound off leaves alone.</summary>
public sealed class CollisionDetectorCSSoundTests
{
    // The warnings follow the damage every frame, whichever way it moved: a heal from one hit
    // left switches both off again, a destruction stops only the beep, and with sound off the
    // sound objects stay as they were while the flag is still kept.
    [Theory]
    [InlineData(9, true, false, 1, true, true)]
    [InlineData(9, false, false, 1, false, false)]
    [InlineData(8, true, true, 0, false, false)]
    [InlineData(0, true, true, 0, false, false)]
    [InlineData(8, false, true, 0, true, true)]
    [InlineData(10, true, true, 0, false, true)]
    [InlineData(11, true, true, 0, false, true)]
    [InlineData(10, false, true, 0, true, true)]
    public void The_low_health_warnings_follow_the_hits_left_every_frame(int hits, bool sound, bool soundingBefore, int flag, bool beepAfter, bool alarmAfter)
    {
        using var d = new DetectorScene(sound: sound);
        GameObject beep = d.SoundObject("LowHealthBeepAudio");
        GameObject alarm = d.SoundObject("LowHealthAudio");
        beep.SetActive(soundingBefore);
        alarm.SetActive(soundingBefore);
        Prefs.SetInt(PrefKeys.LOW_HEALTH, 1 - flag);

        d.Detector.CarHitValue = hits;
        d.Scene.Frames(1);

        string state = $"{hits} hits, sound {(sound ? "on" : "off")}";
        Assert.True(flag == Prefs.GetInt(PrefKeys.LOW_HEALTH), $"{state}: low-health flag {Prefs.GetInt(PrefKeys.LOW_HEALTH)}");
        Assert.True(beepAfter == beep.ActiveSelf, $"{state}: beep {(beep.ActiveSelf ? "on" : "off")}");
        Assert.True(alarmAfter == alarm.ActiveSelf, $"{state}: low-health sound {(alarm.ActiveSelf ? "on" : "off")}");
    }

    [Fact]
    public void Healing_from_the_last_hit_silences_both_warnings()
    {
        using var d = new DetectorScene(s =>
            GameObject.Instantiate(PickUpTemplates.Build().HealthPackk, new Vector3(0f, 1.2f, 10f), Quaternion.Identity));
        d.Detector.CarHitValue = 9;
        d.HealthBar.FillAmount = 0.1f;
        d.Scene.Frames(1);
        Assert.True(d.SoundObject("LowHealthBeepAudio").ActiveSelf && d.SoundObject("LowHealthAudio").ActiveSelf);

        d.Run(0f, 0f, 8f);
        d.Scene.Frames(1);

        Assert.Equal(8, d.Detector.CarHitValue);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.LOW_HEALTH));
        Assert.False(d.SoundObject("LowHealthBeepAudio").ActiveSelf, "the beep goes on after a heal");
        Assert.False(d.SoundObject("LowHealthAudio").ActiveSelf, "the low-health sound goes on after a heal");
    }

    public enum Obstacle
    {
        Hurdle,
        Barrel,
    }

    // Each hit sound plays at once, flat and a touch high, from an object of its own that lasts
    // the clip and a tenth of a second more, and then is gone.
    [Theory]
    [InlineData(Obstacle.Hurdle, SoundNames.HurdleKnock)]
    [InlineData(Obstacle.Barrel, SoundNames.BarrelCrash)]
    public void A_hit_sound_plays_from_its_own_object_which_goes_a_tenth_of_a_second_after_the_clip(Obstacle obstacle, string soundName)
    {
        using var d = new DetectorScene(s =>
        {
            if (obstacle == Obstacle.Hurdle)
            {
                HurdleRig.Build("Hurdle", new Vector3(0f, 0f, 10f), Quaternion.Identity);
            }
            else
            {
                BarrelGroup.Build("Barrels", new Vector3(0f, 0f, 10f), Quaternion.Identity, BarrelGroup.GroupTemplate());
            }
        });
        AudioClip clip = GameSounds.Get(soundName);
        d.Run(0f, 0f, 9.2f);

        AudioSource source = SingleHitSource(d);
        Assert.Same(clip, source.Clip);
        Assert.True(source.IsPlaying, $"the {soundName} sound was made but not played");
        Assert.Equal((1f, 1.1f, 0f), (source.Volume, source.Pitch, source.SpatialBlend));
        Assert.True(source.MaxDistance >= 15000f, $"the {soundName} sound fades within {source.MaxDistance}");

        d.Scene.Seconds(clip.Length + 0.05);
        Assert.False(source.GameObject.IsDestroyed, $"the {soundName} sound's object went before its clip and tenth were over");
        d.Scene.Seconds(0.1);
        Assert.True(source.GameObject.IsDestroyed, $"the {soundName} sound's object outlived its clip");
    }

    private static AudioSource SingleHitSource(DetectorScene d)
    {
        AudioSource? found = null;
        foreach (GameObject o in d.Scene.Host.Scenes.Active.Objects)
        {
            if (o.Name == ObjectNames.TempAudio && !o.IsDestroyed)
            {
                Assert.Null(found);
                found = o.GetComponent<AudioSource>();
            }
        }

        return found ?? throw new Xunit.Sdk.XunitException("no hit sound");
    }
}
