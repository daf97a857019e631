using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;
using Furlong.Game.Scenes;
using Furlong.Game.Tutorial;

namespace Furlong.Game.Tests.Tutorial;

/// <summary>The "Level_Tutorial" scene with the tokens and sound setting a test asks for, and swipes made the way a finger makes them.</summary>
public sealed class TutorialRig : IDisposable
{
    // The tests' screen is 1000 × 500: the swipe unit is 30 pixels, so 150 pixels passes any threshold.
    private const float Reach = 150f;

    public TutorialRig(int boosts = 2, int slows = 2, int sound = 1)
    {
        Test = new RaceTestHost();
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        Prefs.SetInt(PrefKeys.BOOST_PICKUP_NUMBERS, boosts);
        Prefs.SetInt(PrefKeys.SLOW_PICKUP_NUMBERS, slows);
        Prefs.SetInt(PrefKeys.SOUND, sound);
        SceneCatalog.Register(Test.Host.Scenes);
        Test.Host.Scenes.LoadNow(SceneNames.Level_Tutorial);
        Test.Frames(1);
        Lessons = GameObject.FindObjectOfType<SwipeCS_Tutorial>()!;
        Manager = GameObject.FindObjectOfType<TutorialManagerNew>()!;
    }

    public RaceTestHost Test { get; }

    public SwipeCS_Tutorial Lessons { get; }

    public TutorialManagerNew Manager { get; }

    public int Help => Lessons.HelpNumber;

    /// <summary>Which lesson texts show, as "RUD" with a dash for each hidden one.</summary>
    public string Shown =>
        (Lessons.TutorialRightLeftObjects!.ActiveSelf ? "R" : "-") + (Lessons.TutorialUpObjects!.ActiveSelf ? "U" : "-") + (Lessons.TutorialDownObjects!.ActiveSelf ? "D" : "-");

    /// <summary>A finger drags one way across the screen and lifts: "left", "right", "up" or "down".</summary>
    public void Swipe(string way)
    {
        (float dx, float dy) = way switch
        {
            "left" => (-Reach, 0f),
            "right" => (Reach, 0f),
            "up" => (0f, Reach),
            "down" => (0f, -Reach),
            _ => throw new ArgumentException(way, nameof(way)),
        };
        Test.Fingers.Down(0, 500f, 200f);
        Test.Frames(1);
        Test.Fingers.Move(0, 500f + (dx / 2f), 200f + (dy / 2f));
        Test.Frames(1);
        Test.Fingers.Move(0, 500f + dx, 200f + dy);
        Test.Frames(1);
        Test.Fingers.Up(0, 500f + dx, 200f + dy);
        Test.Frames(1);
    }

    /// <summary>Runs frames until the lesson <paramref name="help"/> shows (time stops for it).</summary>
    public void UntilLesson(int help, int maxFrames = 3000)
    {
        for (int i = 0; i < maxFrames && Lessons.HelpNumber != help; i++)
        {
            Test.Frames(1);
        }

        Assert.True(Lessons.HelpNumber == help, $"lesson {help} never came (help number {Lessons.HelpNumber} at {Test.SceneTime:0.00} s)");
    }

    /// <summary>Through the first two lessons to the third, swiping as each asks.</summary>
    public void ToLesson(int help)
    {
        UntilLesson(1);
        if (help == 1)
        {
            return;
        }

        Swipe("right");
        UntilLesson(2);
        if (help == 2)
        {
            return;
        }

        Swipe("up");
        UntilLesson(3);
    }

    public void Dispose() => Test.Dispose();
}
