/*
 * Checks the level selection manager on its normal and knockout screens: which card opens first,
 * where the strip slides, when the Next button shows, and which race a card starts. Most tests
 * build a LevelSelectionRig, set MissionAtDisplay directly and call the handler that a button
 * would call. The opening card and the scroll scaling are static calculations, tested without a
 * scene. Despite their names, the lock keys hold 1 for an open level and 0 for a closed one. Both
 * they and the name of the newly unlocked level are static state that must be set before the rig
 * is built.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Game.Common;
using Furlong.Game.Menus.Selection;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Menus;

public sealed class LevelSelectionManagerNewTests
{
    [Fact]
    public void On_creation_time_resumes_and_the_knockout_keys_of_levels_6_to_8_are_created_as_0_only_when_absent()
    {
        using var rig = new LevelSelectionRig(knockout: false, before: () =>
        {
            // Level 7 is given 1, unlike the default of 0, so overwriting an existing key would be
            // caught.
            Time.TimeScale = 0f;
            Prefs.SetInt(PrefKeys.IS_LEVEL7_KNOCKOUT_LOCKED, 1);
        });
        Assert.Equal(1f, Time.TimeScale);
        // Existence is checked apart from the value, as a 0 alone would not prove that the key was
        // written.
        Assert.True(Prefs.HasKey(PrefKeys.IS_LEVEL6_KNOCKOUT_LOCKED), "6 created");
        Assert.Equal(0, Prefs.GetInt(PrefKeys.IS_LEVEL6_KNOCKOUT_LOCKED));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.IS_LEVEL7_KNOCKOUT_LOCKED));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.IS_LEVEL8_KNOCKOUT_LOCKED));
        Assert.False(Prefs.HasKey(PrefKeys.IS_LEVEL9_KNOCKOUT_LOCKED), "9 is not created");
    }

    // The name of the level a won race unlocked, and the screen → the card it opens on.
    [Theory]
    [InlineData("", false, 1)]
    [InlineData("Level2", false, 2)]
    [InlineData("Level3", false, 3)]
    [InlineData("Level4", false, 4)]
    [InlineData("Level5", false, 5)]
    [InlineData("Level7_N", false, 1)]
    [InlineData("Level7_N", true, 2)]
    [InlineData("Level8_N", true, 3)]
    [InlineData("Level9_N", true, 4)]
    [InlineData("Level2", true, 1)]
    public void After_a_win_the_screen_opens_on_the_level_it_unlocked(string next, bool knockout, int card)
    {
        // Knockout cards begin at level 6, so "Level7_N" means card 2 there. A name that belongs
        // to the other screen, or an empty one, falls back to card 1.
        Assert.True(card == LevelSelectionManagerNew.OpeningCard(next, knockout), $"\"{next}\" on the {(knockout ? "knockout" : "level")} screen");
    }

    [Fact]
    public void After_winning_level_1_the_strip_slides_to_card_2_and_the_next_visit_opens_on_card_1()
    {
        using var rig = new LevelSelectionRig(knockout: false, before: () =>
        {
            Game_Manager_CS.NextLevel_name = SceneNames.Level2;
            // A value of 1 opens level 2, which is why the Next button is expected to be visible
            // at the end.
            Prefs.SetInt(PrefKeys.IS_LEVEL2_LOCKED, 1);
        });
        Assert.Equal(2, rig.Gm.MissionAtDisplay);
        rig.Test.Frames(1);
        // The name is static and would outlive this screen, so it has to be emptied once used.
        // Otherwise the second rig below would open on card 2 again.
        Assert.Equal("", Game_Manager_CS.NextLevel_name);
        Assert.Equal(-1050f, rig.Gm.MissionObjectsXpos);

        // The strip moves toward the target before the frame sets it, so it starts out one frame later.
        rig.Test.Frames(1);
        float early = rig.Gm.MissionObjects!.AnchoredPosition.X;
        // The range leaves out both ends, 0 and -1050, so the strip must be sliding and not
        // jumping.
        Assert.InRange(early, -1049f, -1f);
        // Three seconds are enough for the slide to settle within one unit of its target.
        rig.Test.Seconds(3);
        Assert.Equal(-1050f, rig.Gm.MissionObjects.AnchoredPosition.X, 1f);
        Assert.Equal(-159f, rig.Gm.MissionObjects.AnchoredPosition.Y, 0.01f);
        Assert.True(rig.Gm.NextButton!.ActiveSelf, "level 2 is open");

        using var next = new LevelSelectionRig(knockout: false);
        Assert.Equal(1, next.Gm.MissionAtDisplay);
    }

    [Fact]
    public void The_scroll_view_is_flung_from_its_start()
    {
        using var rig = new LevelSelectionRig(knockout: false);
        rig.Test.Frames(1);
        Assert.Equal(2600f, rig.Scroll.Velocity.X, 1f);
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, -1050f)]
    [InlineData(3, -2100f)]
    [InlineData(4, -3150f)]
    [InlineData(5, -4200f)]
    [InlineData(6, -5350f)]
    public void Each_card_has_its_strip_position(int card, float x)
    {
        using var rig = new LevelSelectionRig(knockout: false);
        rig.Gm.MissionAtDisplay = card;
        rig.Test.Frames(1);
        // Cards stand 1050 apart, so card 3 is at -2 × 1050 = -2100. The last one breaks the
        // pattern: five steps would give -5250, but card 6 is at -5350, so a plain multiplication
        // cannot replace the table.
        Assert.True(x == rig.Gm.MissionObjectsXpos, $"card {card}: {rig.Gm.MissionObjectsXpos}");
    }

    // Paging right onto a card: (mode, card reached, its key's value) → Next button (S shown, H hidden, = as it was).
    [Theory]
    [InlineData(false, 2, 0, "H")]
    [InlineData(false, 2, 1, "S")]
    [InlineData(false, 3, 1, "S")]
    [InlineData(false, 5, 0, "H")]
    [InlineData(false, 6, 0, "H")]
    [InlineData(false, 4, 7, "=")]
    [InlineData(true, 2, 1, "S")]
    [InlineData(true, 3, 0, "H")]
    [InlineData(true, 4, 1, "S")]
    [InlineData(true, 5, 0, "=")]
    [InlineData(true, 6, 0, "H")]
    public void Paging_right_sets_the_next_button_from_the_new_cards_lock_key(bool knockout, int card, int value, string expected)
    {
        using var rig = new LevelSelectionRig(knockout);
        rig.Gm.MissionAtDisplay = card - 1;
        string key = LevelSelectionManagerNew.LockKeyOf(card, knockout);
        // An empty name means that the card has no lock key, and the row's value is then not
        // stored.
        if (key.Length > 0)
        {
            Prefs.SetInt(key, value);
        }

        // Each row runs with the button first shown and then hidden. A single pass could not tell
        // a button that was set from one that was already right.
        foreach (bool before in new[] { true, false })
        {
            // The previous pass moved on to the new card, so the start is put back one card to the
            // left.
            rig.Gm.MissionAtDisplay = card - 1;
            rig.Gm.NextButton!.SetActive(before);
            rig.Gm.onRightNavigation();
            // "=" is reported only if the row expects it and the button kept its state. With card
            // 4 and a stored 7, neither 0 nor 1, the button stays shown in the first pass and
            // hidden in the second.
            string seen = rig.Gm.NextButton.ActiveSelf == before && expected == "=" ? "=" : rig.Gm.NextButton.ActiveSelf ? "S" : "H";
            Assert.True(expected == seen, $"{(knockout ? "knockout" : "level")} card {card}, key {key} = {value}, shown before {before}: {seen}");
            Assert.Equal(card, rig.Gm.MissionAtDisplay);
        }
    }

    // Paging left onto a card: (mode, card reached, value of the key named) → Next button.
    [Theory]
    [InlineData(false, 1, "", 0, "S")]
    [InlineData(false, 2, PrefKeys.IS_LEVEL2_LOCKED, 0, "H")]
    [InlineData(false, 3, PrefKeys.IS_LEVEL3_LOCKED, 1, "S")]
    [InlineData(false, 4, PrefKeys.IS_LEVEL4_LOCKED, 0, "H")]
    [InlineData(false, 5, PrefKeys.IS_LEVEL5_LOCKED, 1, "S")]
    [InlineData(true, 1, "", 0, "S")]
    [InlineData(true, 2, PrefKeys.IS_LEVEL7_KNOCKOUT_LOCKED, 0, "H")]
    [InlineData(true, 4, PrefKeys.IS_LEVEL9_KNOCKOUT_LOCKED, 0, "=")]
    [InlineData(true, 5, PrefKeys.IS_LEVEL5_LOCKED, 1, "S")]
    public void Paging_left_sets_the_next_button_by_its_own_table(bool knockout, int card, string key, int value, string expected)
    {
        // Rows name their key outright because paging left follows different rules from paging
        // right. Knockout card 5 obeys IS_LEVEL5_LOCKED in this direction but leaves the button
        // alone in the other, and knockout card 4 with a 0 changes nothing here.
        using var rig = new LevelSelectionRig(knockout);
        if (key.Length > 0)
        {
            Prefs.SetInt(key, value);
        }

        foreach (bool before in new[] { true, false })
        {
            // Paging left lowers the number by one, so the start is the card to the right.
            rig.Gm.MissionAtDisplay = card + 1;
            rig.Gm.NextButton!.SetActive(before);
            rig.Gm.onLeftNavigation();
            bool now = rig.Gm.NextButton.ActiveSelf;
            string seen = expected == "=" && now == before ? "=" : now ? "S" : "H";
            Assert.True(expected == seen, $"{(knockout ? "knockout" : "level")} card {card}, shown before {before}: {seen}");
            Assert.Equal(card, rig.Gm.MissionAtDisplay);
        }
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(1, false)]
    public void The_ends_of_the_strip_ignore_paging_further(int card, bool right)
    {
        using var rig = new LevelSelectionRig(knockout: false);
        rig.Gm.MissionAtDisplay = card;
        if (right)
        {
            rig.Gm.onRightNavigation();
        }
        else
        {
            rig.Gm.onLeftNavigation();
        }

        // Neither end wraps: card 6 stays 6 on paging right and card 1 stays 1 on paging left.
        Assert.Equal(card, rig.Gm.MissionAtDisplay);
    }

    [Fact]
    public void Next_opens_the_cards_objectives_and_the_back_key_closes_them_before_leaving()
    {
        using var rig = new LevelSelectionRig(knockout: false);
        rig.Test.Frames(1);
        rig.Gm.MissionAtDisplay = 3;
        // Another card's panel is opened by hand, so Next has to close it as well as open the
        // right one.
        rig.Panels[1].SetActive(true);
        rig.Gm.onNextButtonClicked();
        Assert.True(rig.Gm.ShowingObjectives, "flag");
        // Panels are indexed by card number, so slot 0 is skipped and the third value belongs to
        // card 3.
        Assert.Equal([false, false, true, false, false, false], rig.Panels[1..].Select(p => p.ActiveSelf));

        rig.Test.Fingers.Key(Furlong.Engine.Input.Key.Escape);
        rig.Test.Frames(1);
        Assert.False(rig.Gm.ShowingObjectives, "closed");
        Assert.All(rig.Panels[1..], p => Assert.False(p.ActiveSelf));
        // The first press is used up by closing the objectives, and no scene load may start from
        // it. Only the second press, with nothing open, leaves for mode selection.
        Assert.Null(rig.Loading);

        rig.Test.Fingers.Key(Furlong.Engine.Input.Key.Escape);
        rig.Test.Frames(1);
        Assert.Equal(SceneNames.ModeSelection, rig.Loading);
    }

    // (mode, card) → the scene its play button loads, or none.
    [Theory]
    [InlineData(false, 1, "Level1")]
    [InlineData(false, 2, "Level2")]
    [InlineData(false, 3, "Level3")]
    [InlineData(false, 4, "Level4")]
    [InlineData(false, 5, "Level5")]
    [InlineData(false, 6, null)]
    [InlineData(true, 1, "Level6_N")]
    [InlineData(true, 2, "Level7_N")]
    [InlineData(true, 3, "Level8_N")]
    [InlineData(true, 4, null)]
    [InlineData(true, 5, null)]
    [InlineData(true, 6, null)]
    public void Play_starts_the_cards_race(bool knockout, int card, string? scene)
    {
        using var rig = new LevelSelectionRig(knockout);
        rig.Gm.MissionAtDisplay = card;
        rig.Gm.onPlayButtonClicked();
        // On the knockout screen card n starts level n + 5, so card 2 loads "Level7_N". Normal
        // card 6 and knockout cards 4 to 6 have no race, and Loading stays null.
        Assert.True(scene == rig.Loading, $"{(knockout ? "knockout" : "level")} card {card}: {rig.Loading ?? "nothing"}");
        // The overlay must be up exactly when a load starts, as an overlay with no load behind it
        // would cover the screen for good.
        Assert.True((scene is not null) == rig.Gm.LoadingObjects!.ActiveSelf, "overlay with the load");
    }

    [Fact]
    public void The_first_race_load_shows_the_first_time_backdrop_once()
    {
        using var rig = new LevelSelectionRig(knockout: false);
        rig.Gm.LoadLevel1();
        Assert.True(rig.Gm.TempLoadingBackground!.ActiveSelf && rig.Gm.TempLoadingText!.ActiveSelf, "first time");
        Assert.Equal(1, Prefs.GetInt(PrefKeys.FIRST_TIME_2));

        // The flag is set by hand, so this half does not depend on what the first rig left in the
        // store.
        using var again = new LevelSelectionRig(knockout: false, before: () => Prefs.SetInt(PrefKeys.FIRST_TIME_2, 1));
        again.Gm.LoadLevel1();
        Assert.False(again.Gm.TempLoadingBackground!.ActiveSelf, "second time");
    }

    // Scroll position × 1000 → the child that grows and its scale, with the default sizes 2 and 1.
    [Theory]
    [InlineData(0, 0, 2f)]
    [InlineData(100, 0, 1f)]
    [InlineData(50, 0, 1.5f)]
    [InlineData(101, 1, 1.0067f)]
    [InlineData(250, 1, 2f)]
    [InlineData(350, 1, 1f)]
    [InlineData(425, 2, 1.5f)]
    [InlineData(500, 2, 2f)]
    [InlineData(600, 2, 1f)]
    [InlineData(750, 3, 2f)]
    [InlineData(800, 3, 1.5f)]
    [InlineData(1000, 4, 2f)]
    public void The_card_scaling_table(int p, int child, float scale)
    {
        // Each child grows over 150 units and shrinks over 100, with peaks at 0, 250, 500, 750 and
        // 1000. At 101 child 1 has just begun: 1 + 1/150 = 1.0067. At 800 child 3 is halfway down
        // from 750, giving 1.5. A shared border such as 100 or 350 goes to the child that is
        // shrinking.
        Assert.True(LevelSelectionManagerNew.TryCardScale(p, 2f, 1f, out int c, out float s), $"p {p}");
        Assert.True(child == c && MathF.Abs(scale - s) < 0.001f, $"p {p}: child {c} at {s}");
    }

    /// <summary>
    /// Both ends, 0 and 1000, are inside, so these are the nearest whole positions outside. The
    /// result is false and the out values are ignored.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1001)]
    public void Outside_the_view_nothing_scales(int p) => Assert.False(LevelSelectionManagerNew.TryCardScale(p, 2f, 1f, out _, out _), $"p {p}");

    [Fact]
    public void Scrolling_scales_the_content_child_nearest_the_middle()
    {
        using var rig = new LevelSelectionRig(knockout: false);
        rig.Test.Frames(1);
        // Start-up flings the view, so it is stopped first; otherwise the leftover speed could
        // carry it away from the position set next.
        rig.Scroll.StopMovement();
        rig.Scroll.HorizontalNormalizedPosition = 0.25f;
        rig.Gm.OnScroll();
        // 0.25 × 1000 = 250, the peak of child 1, so it gets the full size of 2. Only x and y are
        // scaled, and z is set to 0.
        Assert.Equal(new Vector3(2f, 2f, 0f), rig.Scroll.Content!.Transform.GetChild(1).LocalScale);
        rig.Scroll.HorizontalNormalizedPosition = 0.1f;
        rig.Gm.OnScroll();
        // 0.1 × 1000 = 100 is the end of child 0's range, where it is down to 1. The tolerance
        // allows for float rounding of 0.1.
        Assert.Equal(1f, rig.Scroll.Content.Transform.GetChild(0).LocalScale.X, 0.01f);
    }
}
