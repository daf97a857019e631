/*
 * Tests how the level-failed panel turns the stored failure reason into a line of text and a
 * delayed voice sound. The nested Panel loads a scene with a camera and a hidden panel group; a
 * test stores a reason, calls Show to activate the group, and calls RunTo to step time while
 * sounds are collected. The reason must be stored before Show, because the line is chosen on
 * showing. Text is checked straight after Show, but sounds only after RunTo has passed their 1.5 s
 * delay.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Race.Screens;

namespace Furlong.Game.Tests.Race;

public class FailManagerTests
{
    private const string SceneText = "from the scene";

    private static readonly Vector3 CameraAt = new(3f, 4f, 5f);

    private sealed class Panel : IDisposable
    {
        /// <summary>
        /// A source goes on playing over many frames; remembering it by reference makes RunTo
        /// record it once, on the first frame it is heard.
        /// </summary>
        private readonly HashSet<AudioSource> _heard = new(ReferenceEqualityComparer.Instance);

        public Panel(int sound)
        {
            // Written before the scene loads, so the setting is in place whenever a component
            // first reads it.
            Host.Host.Prefs.SetInt(PrefKeys.SOUND, sound);
            Host.Load(SceneNames.Level1, _ =>
            {
                var camera = new GameObject("RaceCamera") { Tag = Tags.MainCamera };
                camera.Transform.Position = CameraAt;
                camera.AddComponent<AudioSource>();
                Group = new GameObject("LevelFailedObjects");
                Line = new GameObject("FailReasonText", Group.Transform).AddComponent<Text>();
                Line.Value = SceneText;
                Fail = Group.AddComponent<FailManager>();
                Fail.TextFeild = Line;
                Fail.main_camera = camera.Transform;
                Fail.tired_sound = Tired;
                Fail.eliminate_sound = Eliminated;
                // Left inactive so that the showing, and with it the choice of line and sound,
                // happens when the test calls Show.
                Group.SetActive(false);
            });
        }

        public static AudioClip Tired { get; } = GameSounds.Get(SoundNames.VoiceHorseTired);

        public static AudioClip Eliminated { get; } = GameSounds.Get(SoundNames.VoiceEliminated);

        public RaceTestHost Host { get; } = new();

        public GameObject Group { get; private set; } = null!;

        public Text Line { get; private set; } = null!;

        public FailManager Fail { get; private set; } = null!;

        /// <summary>Scene seconds at which each one-shot sound started, with its clip.</summary>
        public List<(double At, AudioClip? Clip)> Sounds { get; } = [];

        public void Show()
        {
            Group.SetActive(true);
            Host.Frames(1);
        }

        public void RunTo(double seconds)
        {
            while (Host.Host.Clock.SceneTime < seconds)
            {
                Host.Frames(1);
                foreach (GameObject obj in Host.Host.Scenes.Active.Objects)
                {
                    AudioSource? source = obj.IsDestroyed ? null : obj.GetComponent<AudioSource>();
                    // A sound is recognised by where it plays: the source must be exactly at the
                    // camera's position. The scan follows each frame, so the time noted is that of
                    // the first frame on which the source was found playing.
                    if (source != null && source.IsPlaying && obj.Transform.Position == CameraAt && _heard.Add(source))
                    {
                        Sounds.Add((Host.Host.Clock.SceneTime, source.Clip));
                    }
                }
            }
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// An empty line and the scene's own text are different results: "No Reason" clears the line,
    /// while a reason the panel has no line for, such as "Dog Is Tired", leaves it as the scene set
    /// it.
    /// </summary>
    [Theory]
    [InlineData("No Reason", "", null)]
    [InlineData("Destroyed", "Low Health!", null)]
    [InlineData("Horse Is Tired", "Horse Is Tired!", "tired")]
    [InlineData("You Lose", "You Lose!", "eliminated")]
    [InlineData("...", SceneText, null)]
    [InlineData("Dog Is Tired", SceneText, null)]
    public void The_panel_turns_the_failure_reason_into_its_line_and_sound(string reason, string line, string? sound)
    {
        using var panel = new Panel(sound: 1);
        panel.RunTo(1.0);
        Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, reason);
        panel.Show();
        Assert.True(panel.Line.Value == line, $"\"{reason}\": the line reads \"{panel.Line.Value}\"");

        panel.RunTo(4.0);
        if (sound is null)
        {
            Assert.True(panel.Sounds.Count == 0, $"\"{reason}\": {panel.Sounds.Count} sounds played");
            return;
        }

        (double at, AudioClip? clip) = Assert.Single(panel.Sounds);
        // Compares references, which works because the clips are static and the panel was given
        // these same objects.
        Assert.Same(sound == "tired" ? Panel.Tired : Panel.Eliminated, clip);
        // 1.0 s of run-in, 1/60 s for the frame Show steps and the 1.5 s delay give about 2.52 s;
        // the tolerance of 0.05 s is three frames.
        Assert.True(Math.Abs(at - (1.0 + 1 / 60.0 + 1.5)) < 0.05, $"\"{reason}\": the sound came at {at:0.00} s, 1.5 s after the panel at 1 s");
    }

    [Fact]
    public void A_tired_line_chosen_on_showing_stays_when_stamina_rewrites_the_reason()
    {
        using var panel = new Panel(sound: 1);
        panel.RunTo(0.5);
        Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.HorseIsTired);
        panel.Show();
        // This reason would leave the scene's text if it were read now, so the assert below proves
        // that the line is not chosen again.
        Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.DogIsTired);
        panel.RunTo(3.0);
        Assert.Equal("Horse Is Tired!", panel.Line.Value);
        Assert.Single(panel.Sounds);
    }

    [Fact]
    public void With_sound_off_nothing_plays_and_each_showing_may_play_once()
    {
        using (var quiet = new Panel(sound: 0))
        {
            Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.YouLose);
            quiet.Show();
            quiet.RunTo(4.0);
            Assert.Equal("You Lose!", quiet.Line.Value);
            Assert.Empty(quiet.Sounds);
        }

        using var panel = new Panel(sound: 1);
        Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.YouLose);
        // Shown near 0 s the panel sounds near 1.5 s, and shown again at 3.5 s it sounds near 5 s,
        // so the runs to 3 s and 6 s each take in one sound. Counting two also needs a separate
        // source for each, since a source is recorded once.
        panel.Show();
        panel.RunTo(3.0);
        panel.Group.SetActive(false);
        panel.RunTo(3.5);
        panel.Show();
        panel.RunTo(6.0);
        Assert.True(panel.Sounds.Count == 2, $"two showings played {panel.Sounds.Count} sounds");
    }
}
