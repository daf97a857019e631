/*
 * Tests pad hints drawn as glyphs among words, from the layout up to whole scenes. The layout
 * tests call HintRun.Lay with an even text measure, so widths do not depend on a font. The pause
 * screen and push area tests then follow a live label as it swaps its text for a glyph object,
 * rebuilds it and fades it. The last test opens several scenes at several screen sizes and checks
 * that the visible hints stay within their lines.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Input;
using Furlong.Engine.Settings;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race.Hud;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Desktop;

/// <summary>A pad's hint on screen: the pad's controls drawn as glyphs among the words, back to words for any other device.</summary>
public sealed class PadHintGlyphsTests
{
    /// <summary>
    /// Expected runs of the race hint with push held, in the format of Runs and Drawn, so one
    /// string serves both the layout and the screen.
    /// </summary>
    private const string Race = "Pad:|DpadLeftRight|lanes ·|DpadUp|jump · hold|RightTrigger|push ·|Start|pause";

    /// <summary>Every character 0.5 em, a space too: widths a test can add up (the line is 545 units across at 20).</summary>
    private sealed class EvenMeasure : ITextMeasure
    {
        /// <summary>
        /// Bold makes no difference here. "Pad:" is 4 characters, so 2 em, or 40 units at size 20.
        /// </summary>
        public float WidthEm(string text, bool bold) => text.Length * 0.5f;
    }

    // The runs in order, words as themselves and glyphs by name, joined by '|'.
    private static string Runs(HintRun run) =>
        string.Join("|", run.Items.Select(i => i.IsGlyph ? i.Glyph.ToString() : i.Words));

    [Theory]
    [InlineData(ControlHintKind.Race, PushMode.Hold, Race)]
    [InlineData(ControlHintKind.Race, PushMode.Toggle, "Pad:|DpadLeftRight|lanes ·|DpadUp|jump ·|RightTrigger|push on/off ·|Start|pause")]
    [InlineData(ControlHintKind.Choose, PushMode.Hold, "Pad:|DpadLeftRight|choose ·|FaceA|press")]
    [InlineData(ControlHintKind.PushArea, PushMode.Hold, "Pad: hold|RightTrigger|push")]
    [InlineData(ControlHintKind.SlowMotion, PushMode.Hold, "Pad:|DpadDown|slow motion · in a race|DpadDown|does nothing")]
    [InlineData(ControlHintKind.TutorialDone, PushMode.Hold, "In a race|DpadUp|jumps and|RightTrigger|pushes")]
    public void A_pad_line_lays_out_as_words_and_glyphs_in_order(ControlHintKind kind, PushMode push, string expected)
    {
        // A width of 4000 is far more than any of these lines needs, so only the order of the runs
        // is under test.
        HintRun run = HintRun.Lay(ControlHintText.PadPieces(kind, push), 30f, 4000f, bold: true, new EvenMeasure());

        Assert.Equal(expected.Replace("Pad:|", "Pad:|", StringComparison.Ordinal), Runs(run));
        Assert.Equal(1, run.LineCount);
    }

    [Theory]
    [InlineData(200f)]
    [InlineData(300f)]
    [InlineData(450f)]
    public void A_narrow_line_breaks_between_runs_and_every_line_fits(float width)
    {
        // All three widths are below the 545 units of the whole line, so each of them forces a
        // break.
        HintRun run = HintRun.Lay(ControlHintText.PadPieces(ControlHintKind.Race, PushMode.Hold), 20f, width, bold: false, new EvenMeasure());

        Assert.True(run.LineCount > 1, $"{width}: one line of {run.LineWidths[0]}");
        for (int line = 0; line < run.LineCount; line++)
        {
            Assert.True(run.LineWidths[line] <= width, $"line {line} is {run.LineWidths[line]} across in {width}");
        }

        // Left to right within a line, lines in order, nothing lost: the glyphs are all there.
        for (int i = 1; i < run.Items.Count; i++)
        {
            HintRunItem before = run.Items[i - 1];
            HintRunItem item = run.Items[i];
            // Either the item is on a later line, where X may start again from the left, or it
            // begins no earlier than the end of the one before it.
            Assert.True(item.Line > before.Line || (item.Line == before.Line && item.X >= before.X + before.Width), $"{item} overlaps {before}");
        }

        // The two checks together show that breaking the line neither drops, repeats nor reorders
        // a run.
        Assert.Equal([PadGlyph.DpadLeftRight, PadGlyph.DpadUp, PadGlyph.RightTrigger, PadGlyph.Start], run.Items.Where(i => i.IsGlyph).Select(i => i.Glyph));
        Assert.Equal("Pad: lanes · jump · hold push · pause", string.Join(" ", run.Items.Where(i => !i.IsGlyph).Select(i => i.Words)));
    }

    private static (RaceTestHost Test, Text Line, PadHintGlyphs Glyphs) PauseScreen()
    {
        (RaceTestHost test, Text line) = PauseKeyLine.Open();
        // The glyph component sits on the same object as the text it stands in for. The caller
        // owns the host and has to dispose it.
        return (test, line, line.GetComponent<PadHintGlyphs>()!);
    }

    // The run's objects as drawn: words by their text, glyphs by name.
    private static string Drawn(PadHintGlyphs glyphs)
    {
        Transform run = glyphs.RunObject!.Transform;
        var names = new List<string>();
        for (int i = 0; i < run.ChildCount; i++)
        {
            GameObject child = run.GetChild(i).GameObject;
            // A child with a Text is a run of words; any other is a glyph known by its object
            // name, so "GlyphRightTrigger" becomes "RightTrigger". Renaming the glyph objects
            // would break this.
            names.Add(child.GetComponent<Text>() is { } words ? words.Value : child.Name.Replace("Glyph", "", StringComparison.Ordinal));
        }

        return string.Join("|", names);
    }

    [Fact]
    public void On_a_pad_the_pause_line_shows_glyphs_in_place_of_its_text_and_a_key_brings_the_words_back()
    {
        (RaceTestHost test, Text line, PadHintGlyphs glyphs) = PauseScreen();
        using RaceTestHost _ = test;
        // The starting state on the keyboard, so that the swap below is seen to come from the
        // change of device.
        Assert.True(line.Enabled);
        Assert.False(glyphs.Shown);

        test.Fingers.Device(InputDevice.Gamepad);
        test.Frames(1);
        Assert.True(glyphs.Shown);
        Assert.False(line.Enabled);
        Assert.Equal(Race.Replace("Pad:|", "Pad:|", StringComparison.Ordinal), Drawn(glyphs));
        // The hidden label still carries the pad's wording, so its Value can be read although it
        // is not drawn.
        Assert.Equal("Pad: D-pad ← → lanes · ↑ jump · hold RT push · Start pause", line.Value);

        // Inside the line's rect, left to right.
        Rect room = line.RectTransform!.PixelRect;
        float left = room.X;
        Transform run = glyphs.RunObject!.Transform;
        for (int i = 0; i < run.ChildCount; i++)
        {
            Rect r = run.GetChild(i).GameObject.GetComponent<RectTransform>()!.PixelRect;
            Assert.True(r.X >= left - 0.5f && r.XMax <= room.XMax + 0.5f && r.Y >= room.Y - 0.5f && r.YMax <= room.YMax + 0.5f, $"run {i} at {r} in {room}");
            // Each run has to start no further left than the one before, which also means the hint
            // stays on one line here: a second line would jump back to the left. Half a unit is
            // allowed for rounding.
            left = r.X;
        }

        // A switch push changes the glyph line; nothing else rebuilds it.
        test.Host.Settings.PushMode = PushMode.Toggle;
        test.Frames(1);
        Assert.Contains("|RightTrigger|push on/off ·|", Drawn(glyphs), StringComparison.Ordinal);
        // The object is remembered to compare identity: a rebuild with the same content would
        // still be a different object and fail.
        GameObject built = glyphs.RunObject!;
        test.Frames(60);
        Assert.Same(built, glyphs.RunObject);

        test.Fingers.Key(Key.Left);
        test.Fingers.Device(InputDevice.Keyboard);
        test.Frames(1);
        Assert.False(glyphs.Shown);
        // The glyph object is kept but switched off when the words return, so RunObject is not
        // null here.
        Assert.False(glyphs.RunObject!.ActiveSelf);
        Assert.True(line.Enabled);
        Assert.StartsWith("Keys: ← →", line.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void The_glyphs_fade_with_the_push_area_they_are_in()
    {
        using var test = new RaceTestHost();
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.Level1);
        // The level runs for a while before the pad is reported, and one frame later the glyphs
        // have to be there.
        test.UntilSceneTime(6);
        test.Fingers.Device(InputDevice.Gamepad);
        test.Frames(1);

        Text keys = GameObject.Find("RaceCanvas")!.Transform.Find("PlayScreenObjects/PushArea/ControlHint")!.GameObject.GetComponent<Text>()!;
        PadHintGlyphs glyphs = keys.GetComponent<PadHintGlyphs>()!;
        // The glyph is made of parts, and this one has both a fill and a border colour. Both have
        // to fade, or an outline would stay behind.
        Image trigger = glyphs.RunObject!.Transform.Find("GlyphRightTrigger/Trigger")!.GameObject.GetComponent<Image>()!;
        // Visible before the push, so the zeros below are the result of a fade.
        Assert.True(trigger.Color.A > 0.5f && trigger.BorderColor.A > 0.5f);

        // A push with the pad in hand: the panel, its words and its glyphs fade out together.
        test.Fingers.Down(8, 380f, 50f);
        // A tenth of a second beyond the fade time, so the alphas have arrived at exactly 0.
        test.Seconds(PushAreaFade.FadeSeconds + 0.1);
        Assert.Equal(0f, keys.Color.A);
        Assert.Equal(0f, trigger.Color.A);
        Assert.Equal(0f, trigger.BorderColor.A);
        // Covers the texts anywhere below the run: the words, and any lettering inside a glyph.
        Assert.All(glyphs.RunObject.GetComponentsInChildren<Text>(), t => Assert.Equal(0f, t.Color.A));
    }

    // Where a pad hint is on screen: the first race's guidance and push area, a tutorial lesson
    // and its closing words, a menu's loading screen.
    [Theory]
    [InlineData(SceneNames.Level1, false, 1280, 720, null)]
    [InlineData(SceneNames.Level1, false, 800, 600, null)]
    [InlineData(SceneNames.Level_Tutorial, true, 800, 600, null)]
    [InlineData(SceneNames.Level_Tutorial, true, 1920, 1080, null)]
    [InlineData(SceneNames.Level_Tutorial, true, 800, 600, "RaceCanvas/TutorialCompTextObjects")]
    [InlineData(SceneNames.LevelSelection, true, 800, 600, "LevelCanvas/LoadingObjects")]
    public void Every_pad_hint_on_screen_is_drawn_in_glyphs_inside_its_line(string scene, bool veteran, int width, int height, string? show)
    {
        // The host is made directly because the screen size varies by case. Exceptions thrown in
        // components are passed on, so they fail the test and are not just logged.
        using var host = new Furlong.Engine.Hosting.GameHost(new Furlong.Engine.Hosting.GameHostOptions { ScreenWidth = width, ScreenHeight = height, Seed = 1, RethrowComponentExceptions = true });
        // Preferences are written before the scene loads. Without them the level starts as a first
        // race, with its guidance on screen.
        if (veteran)
        {
            host.Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
            host.Prefs.SetInt(PrefKeys.FIRST_TIME_1, 1);
        }

        SceneCatalog.Register(host.Scenes);
        host.Scenes.LoadNow(scene);
        // The levels get 360 frames to bring up their hints; the menu needs only 2, since its hint
        // sits on a panel opened by hand below.
        host.StepFrames(scene == SceneNames.LevelSelection ? 2 : 360);
        Transform? opened = null;
        if (show is not null)
        {
            // The path has two parts: a root object found by name and a child of it, which is then
            // switched on.
            string[] path = show.Split('/');
            opened = GameObject.Find(path[0])!.Transform.Find(path[1])!;
            opened.GameObject.SetActive(true);
        }

        // Reported after the panel is opened, so a single frame has to be enough for its hint to
        // turn into glyphs.
        host.Input.NoteDevice(InputDevice.Gamepad);
        host.StepFrames(1);

        int shown = 0;
        foreach (ControlHint hint in host.Scenes.Active.Tracked<ControlHint>())
        {
            // Tracked hints can be hidden ones, for example on panels that are not open. These are
            // skipped and do not count as shown.
            if (!hint.IsActiveAndEnabled)
            {
                continue;
            }

            PadHintGlyphs glyphs = hint.Glyphs!;
            Assert.True(glyphs.Shown, $"{scene}: {hint.Kind} shows words on a pad");
            Rect line = hint.Label!.RectTransform!.PixelRect;
            Transform run = glyphs.RunObject!.Transform;
            for (int i = 0; i < run.ChildCount; i++)
            {
                Rect r = run.GetChild(i).GameObject.GetComponent<RectTransform>()!.PixelRect;
                // Only the sides are checked here, not the height, with half a unit allowed for
                // rounding.
                Assert.True(r.X >= line.X - 0.5f && r.XMax <= line.XMax + 0.5f, $"{scene} at {width}×{height}: {hint.Kind}'s run {i} at {r} leaves its line {line}");
            }

            shown++;
            // opened doubles as a marker: it stays set until a visible hint is found inside the
            // panel, so a hint elsewhere on the screen cannot stand in for it.
            if (opened is not null && hint.Transform.IsChildOf(opened))
            {
                opened = null;
            }
        }

        // With no visible hint the loop would check nothing and pass, so at least one is required.
        Assert.True(shown > 0, $"{scene}: no pad hint on screen");
        Assert.True(opened is null, $"{show}: its pad hint is not on screen");
    }
}
