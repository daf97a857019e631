/*
 * Checks the text format of gesture scripts: a frame number, a command and its arguments on each
 * line. GestureScript.Parse turns the text into commands sorted by frame, or throws a
 * GestureScriptException that names the line and the reason. Expected values are written out in
 * full, so a change to the format or to an error text shows up here.
 */
using System.Numerics;
using Furlong.Engine.Input;

namespace Furlong.Engine.Tests.Input;

public sealed class GestureScriptTests
{
    [Fact]
    public void Every_command_is_read_with_its_frame_line_and_arguments()
    {
        const string text = "# a run\r\n\r\n10 swipe left\r\n  12   SWIPE Up   # loud\r\n20 push down\n30 push up\n40 tap 12.5 700\n50 key escape\n60 click OnPlayButtonClick\n";

        GestureScript script = GestureScript.Parse(text);

        GestureCommand[] expected =
        [
            new(10, GestureKind.Swipe, 3, Direction: SwipeDirection.Left),
            new(12, GestureKind.Swipe, 4, Direction: SwipeDirection.Up),
            new(20, GestureKind.PushDown, 5),
            new(30, GestureKind.PushUp, 6),
            new(40, GestureKind.Tap, 7, Point: new Vector2(12.5f, 700f)),
            new(50, GestureKind.Key, 8, Key: Key.Escape),
            new(60, GestureKind.Click, 9, Name: "OnPlayButtonClick"),
        ];
        // Commands compare by value, so the fields a command does not use must stay at their
        // defaults.
        Assert.Equal(expected, script.Commands);
    }

    [Fact]
    public void Commands_are_ordered_by_frame_and_keep_the_file_order_within_a_frame()
    {
        GestureScript script = GestureScript.Parse("30 key A\n10 key D\n30 key W\n10 key S\n");

        // The sort must be stable: D stays before S at frame 10 and A before W at frame 30, as
        // written.
        Assert.Equal([(10L, Key.D), (10L, Key.S), (30L, Key.A), (30L, Key.W)], script.Commands.Select(static c => (c.Frame, c.Key)));
    }

    [Fact]
    public void An_empty_script_or_one_of_comments_has_no_commands()
    {
        Assert.Empty(GestureScript.Parse("").Commands);
        Assert.Empty(GestureScript.Parse("# nothing\n\n   # still nothing\n").Commands);
    }

    [Theory]
    [InlineData("swipe left", 1, "'swipe' is not a frame number")]
    [InlineData("-5 swipe left", 1, "'-5' is not a frame number")]
    [InlineData("1.5 swipe left", 1, "'1.5' is not a frame number")]
    [InlineData("# ok\n10", 2, "frame 10 has no command")]
    [InlineData("10 jump", 1, "unknown command 'jump'")]
    [InlineData("10 swipe", 1, "swipe is missing an argument")]
    [InlineData("10 swipe sideways", 1, "'sideways' is not a direction")]
    [InlineData("10 swipe left now", 1, "swipe has too many arguments")]
    [InlineData("10 push", 1, "push is missing an argument")]
    [InlineData("10 push hard", 1, "push 'hard' is neither down nor up")]
    [InlineData("10 tap 100", 1, "tap is missing an argument")]
    [InlineData("10 tap x 100", 1, "tap X 'x' is not a pixel position")]
    [InlineData("10 tap 100 -4", 1, "tap Y '-4' is not a pixel position")]
    [InlineData("10 tap 100 NaN", 1, "tap Y 'NaN' is not a pixel position")]
    [InlineData("10 key", 1, "key is missing an argument")]
    [InlineData("10 key Banana", 1, "'Banana' is not a key")]
    [InlineData("10 key 3", 1, "'3' is not a key")]
    [InlineData("10 key None", 1, "'None' is not a key")]
    [InlineData("10 key A,D", 1, "'A,D' is not a key")]
    [InlineData("10 click", 1, "click is missing an argument")]
    [InlineData("1 key A\n2 key D\n\n# fine so far\n5 click", 5, "click is missing an argument")]
    public void A_bad_line_is_refused_naming_the_line_and_why(string text, int line, string reason)
    {
        var error = Assert.Throws<GestureScriptException>(() => GestureScript.Parse(text));

        Assert.True(error.LineNumber == line, $"'{text}': reported line {error.LineNumber}");
        Assert.True(error.Message.StartsWith($"line {line}: ", StringComparison.Ordinal), $"'{text}': {error.Message}");
        // The reason is matched as a part, so the message may say more, such as which values are
        // allowed.
        Assert.True(error.Reason.Contains(reason, StringComparison.Ordinal), $"'{text}': {error.Reason}");
    }
}
