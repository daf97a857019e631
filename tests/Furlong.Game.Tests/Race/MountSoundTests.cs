/*
 * Checks the running sound's muting, volume, pitch and pitch dips against simulated time. Each
 * test gets a MountPartsRig from Rig, which fixes the sound limits while the scene is being built,
 * then steps frames or runs to a scene time and reads the audio source. The expected volumes and
 * pitches all rest on the limits set in Rig.
 */
using Furlong.Engine;
using Furlong.Game.Common;

namespace Furlong.Game.Tests.Race;

/// <summary>The running sound: silent at first, unmuted at 4 s, its volume by the sound switch, time and slow motion, its pitch by the speed, and the dips.</summary>
public sealed class MountSoundTests
{
    private static MountPartsRig Rig(int sound, float speed = 50f) => new(speed, r =>
    {
        Prefs.SetInt(PrefKeys.SOUND, sound);
        r.Sound.MaxVolume = 0.9f;
        r.Sound.CarMinSpeed = 20f;
        r.Sound.CarMaxSpeed = 80f;
        r.Sound.CarSoundMinPitch = 0.7f;
        r.Sound.CarSoundMaxPitch = 1.3f;
        // No volume rule in these tests yields 0.42, so reading it back means the volume was left
        // alone.
        r.Running.Volume = 0.42f;
    });

    [Fact]
    public void The_source_stays_muted_until_4_s()
    {
        using MountPartsRig rig = Rig(sound: 1);
        rig.Test.Frames(1);
        Assert.True(rig.Running.Mute);
        rig.Test.UntilSceneTime(3.95);
        Assert.True(rig.Running.Mute, "still muted just before 4 s");
        rig.Test.UntilSceneTime(4.02);
        Assert.False(rig.Running.Mute, "unmuted at 4 s");
    }

    [Theory]
    [InlineData(1, 1f, 0, 0.9f)]
    [InlineData(1, 1f, 1, 0.3f)]
    [InlineData(1, 0.5f, 1, 0.3f)]
    [InlineData(1, 1f, 3, 0.42f)]
    [InlineData(1, 0f, 0, 0f)]
    [InlineData(0, 1f, 0, 0f)]
    public void The_volume_follows_the_switch_the_clock_and_slow_motion(int sound, float timeScale, int slow, float volume)
    {
        using MountPartsRig rig = Rig(sound);
        rig.Test.Frames(1);
        // The first frame may already have changed the volume, so the marker value is put back
        // before the settings under test apply. The case with slow 3 expects it to survive.
        rig.Running.Volume = 0.42f;
        Prefs.SetInt(PrefKeys.SLOW_EFFECT, slow);
        Time.TimeScale = timeScale;
        rig.Test.Frames(1);
        Assert.True(Math.Abs(volume - rig.Running.Volume) < 1e-4f, $"sound {sound}, time {timeScale}, slow {slow}: volume {rig.Running.Volume}");
    }

    /// <summary>
    /// Speeds 20 to 80 map to pitches 0.7 to 1.3, or 0.01 per unit. Speed 5 lies 15 below the range
    /// and gives 0.7 - 0.15 = 0.55, which a clamped pitch would miss.
    /// </summary>
    [Theory]
    [InlineData(50f, 1f)]
    [InlineData(80f, 1.3f)]
    [InlineData(20f, 0.7f)]
    [InlineData(5f, 0.55f)]
    public void The_pitch_follows_the_speed_unclamped(float speed, float pitch)
    {
        using MountPartsRig rig = Rig(sound: 1, speed);
        rig.Test.Frames(2);
        Assert.True(Math.Abs(pitch - rig.Running.Pitch) < 1e-3f, $"speed {speed}: pitch {rig.Running.Pitch}");
    }

    [Fact]
    public void At_5_s_the_pitch_dips_by_a_tenth_and_creeps_back_a_thousandth_a_frame_and_dips_again_within_5_5_s()
    {
        using MountPartsRig rig = Rig(sound: 1);
        rig.Test.UntilSceneTime(4.97);
        Assert.Equal(1f, rig.Sound.val);
        rig.Test.UntilSceneTime(5.01);
        // At speed 50 the pitch is 1, and it is divided by val, so a val of 1.1 gives about 0.909.
        Assert.True(Math.Abs(rig.Running.Pitch - (1f / 1.1f)) < 0.002f, $"pitch {rig.Running.Pitch} just after the dip");
        rig.Test.Frames(50);
        // Fifty frames plus the step already taken around the dip make 51 steps: 1.1 - 0.051 =
        // 1.049.
        Assert.True(Math.Abs(rig.Sound.val - (1.1f - (51 * 0.001f))) < 0.0015f, $"val {rig.Sound.val} fifty frames on");

        // The next dip comes 3.5 to 5.5 s after the first, so by 10.5 s val has been set back to 1.1 again.
        float lowest = 2f;
        float previous = rig.Sound.val;
        bool dippedAgain = false;
        while (rig.Test.SceneTime < 10.55)
        {
            rig.Test.Frames(1);
            // Between dips val does not rise, so any increase from one frame to the next marks a
            // new dip.
            dippedAgain |= rig.Sound.val > previous;
            previous = rig.Sound.val;
            lowest = MathF.Min(lowest, rig.Sound.val);
        }

        Assert.True(dippedAgain, "a second dip by 10.5 s");
        Assert.True(lowest > 0.998f, $"val settles at 1, give or take its last step (lowest {lowest})");
    }
}
