/*
 * Runs whole command lines through OptionsParser.Parse and compares the resulting Options, or the
 * message of the OptionsException, with what is expected. Options are compared by value, so a case
 * covers the fields it sets and also those that must stay at their defaults. No state is shared
 * between the tests.
 */
using Furlong.CommandLine;

namespace Furlong.Tests.CommandLine;

public sealed class OptionsParserTests
{
    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // The seed is the largest 64-bit unsigned number, so reading it through a signed or
        // floating type would fail. Zero frames is a given value, distinct from the null of an
        // absent --frames.
        Options spaced = OptionsParser.Parse([
            "--scene", "Level1", "--data-dir", "d", "--seed", "18446744073709551615", "--headless", "--frames", "0",
            "--input", "i.txt", "--autopilot", "--report", "r.json", "--screenshot", "s.png", "--size", "800x600",
            "--fullscreen", "--mute",
        ]);
        Options joined = OptionsParser.Parse([
            "--scene=Level1", "--data-dir=d", "--seed=18446744073709551615", "--headless", "--frames=0",
            "--input=i.txt", "--autopilot", "--report=r.json", "--screenshot=s.png", "--size=800x600",
            "--fullscreen", "--mute",
        ]);

        // The size becomes three fields: Width, Height and SizeGiven, which tells a size that was
        // asked for from the default one.
        var expected = new Options
        {
            Scene = "Level1",
            DataDirectory = "d",
            Seed = ulong.MaxValue,
            Headless = true,
            Frames = 0,
            InputFile = "i.txt",
            Autopilot = true,
            ReportFile = "r.json",
            ScreenshotFile = "s.png",
            Width = 800,
            Height = 600,
            SizeGiven = true,
            Fullscreen = true,
            Mute = true,
        };
        Assert.Equal(expected, spaced);
        Assert.Equal(expected, joined);
    }

    [Fact]
    public void Nothing_given_is_a_windowed_launch_at_1280_by_720()
    {
        Options options = OptionsParser.Parse([]);

        Assert.Equal(new Options(), options);
        Assert.False(options.Headless);
        Assert.Equal((1280, 720), (options.Width, options.Height));
        Assert.Null(options.Seed);
        Assert.Null(options.Frames);
    }

    /// <summary>
    /// A following "--headless" is not taken as the value of --scene, while "-1" after --frames is
    /// taken and then refused as a number. An empty value, as in "--scene=", counts as missing.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frame 10", "unknown option '--frame'")]
    [InlineData("Level1", "unexpected argument 'Level1'")]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--scene --headless", "--scene needs a value")]
    [InlineData("--scene=", "--scene needs a value")]
    [InlineData("--frames -1", "--frames '-1' is not a whole number")]
    [InlineData("--frames 2.5", "--frames '2.5' is not a whole number")]
    [InlineData("--frames 99999999999", "--frames '99999999999' is not a whole number")]
    [InlineData("--seed -3", "--seed '-3' is not a whole number")]
    [InlineData("--seed 0x10", "--seed '0x10' is not a whole number")]
    [InlineData("--size 1280", "--size '1280' is not WIDTHxHEIGHT")]
    [InlineData("--size 10x10", "--size '10x10' is not WIDTHxHEIGHT")]
    [InlineData("--size 1280x720x3", "--size '1280x720x3' is not WIDTHxHEIGHT")]
    [InlineData("--size -1280x720", "--size '-1280x720' is not WIDTHxHEIGHT")]
    [InlineData("--headless=yes", "--headless takes no value (got 'yes')")]
    [InlineData("--scene A --scene B", "--scene is given twice")]
    public void A_bad_command_line_is_refused_with_a_message_naming_the_option(string arguments, string expected)
    {
        // Splitting at spaces makes the argument array, so no case can hold an argument with a
        // space in it. "--frame 10" becomes two arguments, and the error must name the first.
        var error = Assert.Throws<OptionsException>(() => OptionsParser.Parse(arguments.Split(' ')));

        // The expected text need only be part of the message, so the parser may add more around
        // it.
        Assert.True(error.Message.Contains(expected, StringComparison.Ordinal), $"{arguments}: got '{error.Message}'");
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_a_switch(string argument) => Assert.True(OptionsParser.Parse([argument]).Help, argument);

    [Theory]
    [InlineData("low", Engine.Settings.GraphicsQuality.Low)]
    [InlineData("medium", Engine.Settings.GraphicsQuality.Medium)]
    [InlineData("high", Engine.Settings.GraphicsQuality.High)]
    [InlineData("auto", Engine.Settings.GraphicsQuality.Auto)]
    [InlineData("HIGH", Engine.Settings.GraphicsQuality.High)]
    public void Quality_takes_its_four_levels_in_either_spelling(string value, Engine.Settings.GraphicsQuality expected)
    {
        Assert.Equal(expected, OptionsParser.Parse(["--quality", value]).Quality);
        Assert.Equal(expected, OptionsParser.Parse(["--quality=" + value]).Quality);
        // Without the option the quality is null, not Auto, so a caller can tell "not given" from
        // "auto" asked for by name.
        Assert.Null(OptionsParser.Parse([]).Quality);
    }
}
