/*
 * Plays the tutorial scene through TutorialRig and checks its state at set moments. When a lesson
 * opens, its help number appears and time stops; the swipe it teaches sets the number to 5 and
 * lets time run until the next lesson. ToLesson goes down that path with the right swipes, so a
 * test can start at the lesson it needs. Several durations are checked just before and just after
 * the moment. Test.Seconds does not slow down with the time scale, so during slow motion its
 * seconds are longer than game seconds.
 */
using Furlong.Engine;
using Furlong.Engine.Paths;
using Furlong.Game.Common;

namespace Furlong.Game.Tests.Tutorial;

/// <summary>The tutorial's lessons: when they come, what ends them, what they fire, and what is left after.</summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class TutorialTimelineTests
{
    [Fact]
    public void A_sideways_swipe_before_the_first_lesson_is_ignored_and_the_lesson_stops_time_at_3_s()
    {
        using var t = new TutorialRig();
        t.Test.Seconds(1);
        // No lesson is open yet, so both the help number and the swipe flags must stay as they
        // were.
        t.Swipe("right");
        Assert.Equal(0, t.Help);
        Assert.False(t.Lessons.SwipingRight || t.Lessons.wait_for_touch_again, "the early swipe is not taken");

        t.UntilLesson(1);
        Assert.True(Math.Abs(t.Test.SceneTime - 3.0) < 0.02, $"the first lesson at {t.Test.SceneTime:0.000} s");
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("R--", t.Shown);
        Assert.True(t.Lessons.SwipeRLAudio!.ActiveSelf, "the lesson is spoken");
    }

    [Fact]
    public void The_sideways_swipe_ends_the_first_lesson_and_the_upward_one_comes_3_s_later_ignoring_swipes_between()
    {
        using var t = new TutorialRig();
        t.UntilLesson(1);
        t.Swipe("right");
        // 5 is the help number left once a lesson's swipe has been taken, not a fifth lesson.
        Assert.Equal(5, t.Help);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("---", t.Shown);
        Assert.True(t.Lessons.SwipingRight && !t.Lessons.SwipingLeft, "a swipe to the right");
        // Read after all the frames of the swipe have run, a little later than the lesson ended,
        // which is why the 3 s below get a wider margin than the first lesson's 0.02.
        double ended = t.Test.SceneTime;

        t.Test.Seconds(1);
        t.Swipe("left");
        Assert.True(t.Lessons.SwipingRight && !t.Lessons.SwipingLeft, "the second sideways swipe is ignored");

        t.UntilLesson(2);
        Assert.True(Math.Abs(t.Test.SceneTime - ended - 3.0) < 0.1, $"the upward lesson {t.Test.SceneTime - ended:0.00} s after");
        Assert.Equal("-U-", t.Shown);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(1, "up", false)]
    [InlineData(1, "down", false)]
    [InlineData(1, "left", true)]
    [InlineData(2, "left", false)]
    [InlineData(2, "down", false)]
    [InlineData(2, "up", true)]
    [InlineData(3, "right", false)]
    [InlineData(3, "up", false)]
    [InlineData(3, "down", true)]
    public void Only_the_gesture_a_lesson_teaches_ends_it(int lesson, string way, bool ends)
    {
        using var t = new TutorialRig();
        t.ToLesson(lesson);
        t.Swipe(way);
        // Both signs must agree with the row: the number turns to 5 and time moves again. The
        // scale is compared with 0 and not with 1, since lesson 3 ends in slow motion at 0.5.
        Assert.True(ends == (t.Help == 5), $"lesson {lesson}, swipe {way}: help number {t.Help}");
        Assert.True(ends == (Time.TimeScale != 0f), $"lesson {lesson}, swipe {way}: time scale {Time.TimeScale}");
    }

    [Fact]
    public void The_boost_runs_6_s_at_the_boost_speed_and_slow_motion_3_s_at_half_time_then_both_give_way()
    {
        using var t = new TutorialRig();
        PathFollower follower = t.Lessons.PCAICS!.PlayerCarMover!;
        t.ToLesson(2);
        t.Swipe("up");
        Assert.Equal(1, Prefs.GetInt(PrefKeys.MOTION_BLUR));
        Assert.Equal(t.Lessons.PCAICS.BoostSpeed_, follower.Speed);
        Assert.True(t.Lessons.BlurrEffect!.ActiveSelf && t.Lessons.BoostEffectUI!.ActiveSelf && t.Lessons.BoostSheild!.ActiveSelf && t.Lessons.BoostActivatedSound!.ActiveSelf,
            "the blur, the sign, the shield and the sound");
        // 5.9 s and then 0.2 s more put the two checks on either side of the 6 s.
        t.Test.Seconds(5.9);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.MOTION_BLUR));
        t.Test.Seconds(0.2);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.MOTION_BLUR));
        // Bounded from above instead of matched, as the mount need not be running at exactly
        // MaxSpeed at this moment.
        Assert.True(follower.Speed < t.Lessons.PCAICS.MaxSpeed + 0.5f, $"back to the mount's own speed: {follower.Speed}");
        Assert.False(t.Lessons.BlurrEffect.ActiveSelf || t.Lessons.BoostEffectUI.ActiveSelf || t.Lessons.BoostSheild.ActiveSelf || t.Lessons.BoostActivatedSound.ActiveSelf,
            "the boost's signs go with it");

        t.UntilLesson(3);
        t.Swipe("down");
        Assert.Equal(1, Prefs.GetInt(PrefKeys.SLOW_EFFECT));
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.True(t.Lessons.SlowEffect!.ActiveSelf && t.Lessons.SlowEffectUI!.ActiveSelf, "the slow-motion look and sign");
        // At half time these 5.8 s are 2.9 s of game time, and the 0.4 s after them bring it to
        // 3.1, so the two checks lie on either side of the 3 s.
        t.Test.Seconds(5.8);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.SLOW_EFFECT));
        t.Test.Seconds(0.4);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.SLOW_EFFECT));
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(t.Lessons.SlowEffect.ActiveSelf || t.Lessons.SlowEffectUI.ActiveSelf, "slow motion's signs go with it");
    }

    [Fact]
    public void After_the_last_lesson_the_text_is_spelled_and_the_completion_screen_stops_time_with_the_tokens_unspent()
    {
        using var t = new TutorialRig(boosts: 2, slows: 2);
        t.ToLesson(3);
        t.Swipe("down");
        // The first 6 s pass at half time and give 3 s of game time, and the other 1.9 s count in
        // full, which makes 4.9 s. The 0.3 s that follow make it 5.2 and pass the 5 s mark.
        t.Test.Seconds(7.9);
        Assert.False(t.Lessons.TutorialCompTextObjects!.ActiveSelf, "no closing text before 5 s of game time");
        t.Test.Seconds(0.3);
        Assert.True(t.Lessons.TutorialCompTextObjects.ActiveSelf, "the closing text 5 s of game time after the last lesson");
        t.Test.Seconds(4.1);
        Assert.False(t.Lessons.TutorialCompTextObjects.ActiveSelf);
        Assert.True(t.Manager.Tutorial_Complete_Screen && t.Manager.TutorialCompleteObjects!.ActiveSelf, "the completion screen");
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.IS_PAUSED));
        // Both the boost and slow motion were fired on the way here, yet the stored counts must
        // still be those the rig was given.
        Assert.Equal(2, Prefs.GetInt(PrefKeys.BOOST_PICKUP_NUMBERS));
        Assert.Equal(2, Prefs.GetInt(PrefKeys.SLOW_PICKUP_NUMBERS));
    }

    [Theory]
    [InlineData(2, "up")]
    [InlineData(3, "down")]
    public void With_no_token_left_the_lesson_stays_the_hand_points_and_the_notice_is_spoken_once(int lesson, string way)
    {
        // Lesson 3 still needs boost tokens, because ToLesson reaches it by a swipe up that has to
        // end lesson 2; with none left that lesson would stay open and UntilLesson would fail.
        using var t = new TutorialRig(boosts: lesson == 2 ? 0 : 2, slows: 0);
        t.ToLesson(lesson);
        var hand = lesson == 2 ? t.Lessons.BoostHand! : t.Lessons.SlowHand!;
        var notice = lesson == 2 ? t.Lessons.NoMoreBoostAudio! : t.Lessons.NoMoreSlowAudio!;
        string once = lesson == 2 ? PrefKeys.BOOST_AUDIO_ONCE : PrefKeys.SLOW_AUDIO_ONCE;

        t.Swipe(way);
        Assert.Equal(lesson, t.Help);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(hand.ActiveSelf && notice.ActiveSelf, $"lesson {lesson}: the hand and the notice");
        Assert.Equal(1, Prefs.GetInt(once));

        // Switched off by hand, so that a second announcement would show as the object turning
        // active again.
        notice.SetActive(false);
        t.Swipe(way);
        Assert.False(notice.ActiveSelf, $"lesson {lesson}: the notice is spoken only once");
        Assert.Equal(lesson, t.Help);
    }

    [Fact]
    public void A_lost_race_makes_the_tutorial_ignore_every_swipe()
    {
        using var t = new TutorialRig();
        t.UntilLesson(1);
        // Stored only once the lesson is open, so it is the swipe that is refused and not the
        // lesson that fails to come.
        Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.HorseIsTired);
        t.Swipe("right");
        Assert.Equal(1, t.Help);
        Assert.False(t.Lessons.SwipingRight);
    }

    [Fact]
    public void The_swipe_up_fires_the_boost_and_no_jump()
    {
        using var t = new TutorialRig();
        t.ToLesson(2);
        t.Swipe("up");
        // Two more frames give a jump the chance to register before its absence is checked.
        t.Test.Frames(2);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.MOTION_BLUR));
        Assert.False(t.Lessons.PCAICS!.Swiper2!.SwipingUp || t.Lessons.PCAICS.Swiper2.JumpDelay, "the race's swipe input took no jump");
    }
}
