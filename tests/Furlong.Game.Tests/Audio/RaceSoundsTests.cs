/*
 * Plays real race scenes one frame at a time and checks which clips the count, the win and the
 * loss ask for, and when. Each test gets a host from Race, which stores the settings before it
 * loads the scene, then finds the sound components in that scene. One-shot effects are read by
 * draining the source through Taken, while spoken clips are read from the voice source's IsPlaying
 * and Clip. The race ends are brought on by activating the object that carries RaceResultSounds,
 * not by riding a race to its finish.
 */
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Audio;
using Furlong.Game.Common;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Content.Sounds.Mix;
using Furlong.Game.Race;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Audio;

/// <summary>The count, the win and the loss as heard, stepped frame by frame in real race scenes.</summary>
public class RaceSoundsTests
{
    /// <summary>
    /// The host comes first, then the settings, and the scene last, so that components starting
    /// with the scene already find the sound setting and no tutorial step pending. The caller owns
    /// the returned host and must dispose it.
    /// </summary>
    private static RaceTestHost Race(string scene, int sound)
    {
        var test = new RaceTestHost();
        Prefs.SetInt(PrefKeys.SOUND, sound);
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(scene);
        return test;
    }

    /// <summary>The one-shots a source was asked for this frame, taken as the sound output would.</summary>
    private static List<string> Taken(AudioSource source)
    {
        // Taking a request removes it, so a second call in the same frame returns an empty list.
        // Names keep the order in which the requests come out, which the win test relies on.
        var names = new List<string>();
        while (source.TryTakeOneShot(out OneShotRequest shot))
        {
            names.Add(shot.Clip.Name);
        }

        return names;
    }

    /// <summary>
    /// Looks at the tracked sources of the same scene and skips the given one. Only a playing clip
    /// whose role is Voices counts, so music or effects under a spoken number do not matter.
    /// </summary>
    private static bool OtherVoiceSpeaking(AudioSource except)
    {
        foreach (AudioSource source in except.GameObject.Scene!.Tracked<AudioSource>())
        {
            if (source != except && source.IsPlaying && source.Clip is { } clip && SoundLevels.RoleOf(clip.Name) == SoundRole.Voices)
            {
                return true;
            }
        }

        return false;
    }

    [Theory]
    [InlineData(SceneNames.Level1)]
    [InlineData(SceneNames.Level6_N)]
    public void The_count_ticks_on_each_number_goes_on_GO_and_speaks_numbers_only_over_silence(string scene)
    {
        using RaceTestHost test = Race(scene, sound: 1);
        CountdownSounds count = GameObject.FindObjectOfType<CountdownSounds>()!;
        AudioSource tones = count.ToneSource!;
        AudioSource voice = count.VoiceSource!;

        var tonesAt = new List<(double At, string Clip)>();
        var spoken = new List<(double Start, double End, string Clip)>();
        // Holds the voice's state from the frame before, so that a clip playing over many frames
        // is noted once, at the frame where it starts.
        bool wasSpeaking = false;
        while (test.SceneTime < CountdownCues.End + 1.0)
        {
            test.Frames(1);
            // The tones are drained after each single frame, so the scene time noted is that of
            // the frame that asked for the clip. Draining less often would blur the times checked
            // below.
            foreach (string clip in Taken(tones))
            {
                tonesAt.Add((test.SceneTime, clip));
            }

            if (voice.IsPlaying && !wasSpeaking)
            {
                // Checked only at the start of a number, while the other sources still show what
                // was playing in that frame.
                Assert.False(OtherVoiceSpeaking(voice), $"'{voice.Clip!.Name}' started over another spoken cue at {test.SceneTime:0.00} s");
                // The end is worked out as start plus clip length, not watched for, so a number
                // cut short is still judged by its full length.
                spoken.Add((test.SceneTime, test.SceneTime + voice.Clip!.Length, voice.Clip.Name));
            }

            wasSpeaking = voice.IsPlaying;
        }

        CountdownCue[] steps = CountdownCues.Steps;
        Assert.Equal([SoundNames.CountdownTick, SoundNames.CountdownTick, SoundNames.CountdownTick, SoundNames.CountdownGo], tonesAt.Select(t => t.Clip));
        for (int i = 0; i < steps.Length; i++)
        {
            // A tone may come up to one frame after its step, never before it: a step at 2.0 s
            // must sound between 2.0 and about 2.0167 s. The extra 1e-6 absorbs rounding in the
            // summed time.
            Assert.InRange(tonesAt[i].At, steps[i].Time, steps[i].Time + (1.0 / 60) + 1e-6);
        }

        // Only these two are required to be spoken. Another number may be left out, since a number
        // gives way when some other voice is speaking.
        Assert.Contains(spoken, s => s.Clip == SoundNames.VoiceTwo);
        Assert.Contains(spoken, s => s.Clip == SoundNames.VoiceGo);
        foreach ((double start, double end, string clip) in spoken)
        {
            // A clip that belongs to no step gives -1, and the indexing that follows then throws,
            // so an unexpected voice fails the test too.
            int step = Array.FindIndex(steps, s => s.Voice == clip);
            Assert.True(start >= steps[step].Time - 1e-6, $"'{clip}' spoken at {start:0.00} s, before its number");
            // The last step has no next number to run into, so only its start is checked.
            if (step + 1 < steps.Length)
            {
                Assert.True(end <= steps[step + 1].Time, $"'{clip}' runs to {end:0.00} s, into the next number");
            }
        }
    }

    [Fact]
    public void With_sound_off_the_count_and_the_race_end_are_silent()
    {
        using RaceTestHost test = Race(SceneNames.Level1, sound: 0);
        CountdownSounds count = GameObject.FindObjectOfType<CountdownSounds>()!;
        AudioSource tones = count.ToneSource!;
        var heard = new List<string>();
        while (test.SceneTime < CountdownCues.End + 1.0)
        {
            test.Frames(1);
            // Gathers the tones of every frame, so a single tick anywhere in the count makes the
            // list non-empty at the end.
            heard.AddRange(Taken(tones));
            Assert.False(count.VoiceSource!.IsPlaying, $"a number spoken at {test.SceneTime:0.00} s with sound off");
        }

        LapCountManagerCS laps = GameObject.FindObjectOfType<LapCountManagerCS>()!;
        // Activating this object is what sets off the win sounds, so silence here is the setting's
        // doing and not the lack of a win.
        laps.FireWorks!.SetActive(true);
        RaceResultSounds win = laps.FireWorks.GetComponent<RaceResultSounds>()!;
        test.Seconds(1.0);

        Assert.Empty(heard);
        Assert.Empty(Taken(win.EffectSource!));
        Assert.False(win.VoiceSource!.IsPlaying);
    }

    [Fact]
    public void A_win_sounds_the_fanfare_the_cheer_and_the_fireworks_then_says_you_win()
    {
        using RaceTestHost test = Race(SceneNames.Level1, sound: 1);
        test.Seconds(6.0);
        LapCountManagerCS laps = GameObject.FindObjectOfType<LapCountManagerCS>()!;
        RaceResultSounds win = laps.FireWorks!.GetComponent<RaceResultSounds>()!;

        laps.FireWorks.SetActive(true);
        test.Frames(1);
        // The lists are compared in order, so the three effects must be asked for in this sequence
        // and all within the first frame.
        Assert.Equal([SoundNames.WinFanfare, SoundNames.CrowdCheer, SoundNames.Fireworks], Taken(win.EffectSource!));
        Assert.False(win.VoiceSource!.IsPlaying);

        // One frame has passed already, so this wait ends just beyond the delay, when the voice
        // must have begun.
        test.Seconds(RaceResultSounds.YouWinDelay);
        Assert.True(win.VoiceSource.IsPlaying);
        Assert.Equal(SoundNames.VoiceYouWin, win.VoiceSource.Clip!.Name);
    }

    [Theory]
    [InlineData(FailureReasons.YouLose, true)]
    [InlineData(FailureReasons.HorseIsTired, true)]
    [InlineData(FailureReasons.Destroyed, true)]
    [InlineData(FailureReasons.NoReason, false)]
    public void The_level_failed_screen_sounds_the_lose_sting_only_after_a_loss(string reason, bool sting)
    {
        using RaceTestHost test = Race(SceneNames.Level1, sound: 1);
        test.Seconds(6.0);
        Game_Manager_CS race = GameObject.FindObjectOfType<Game_Manager_CS>()!;
        RaceResultSounds lose = race.LevelFailedObjects!.GetComponent<RaceResultSounds>()!;

        // The reason must be stored before the screen is activated, because it decides whether the
        // sting is asked for on the first frame.
        Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, reason);
        race.LevelFailedObjects.SetActive(true);
        test.Frames(1);

        // For NoReason the expected list is empty, which rules out any other one-shot on this
        // source as well as the sting.
        Assert.Equal(sting ? [SoundNames.LoseSting] : [], Taken(lose.EffectSource!));
    }
}
