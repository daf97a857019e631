/*
 * Tests that player settings survive a restart and that a bad settings file does as little harm as
 * possible. Each test works in its own temporary folder, and opening a second GameSettings on the
 * same folder plays the part of the next launch. Damage is handled at two levels: a file that
 * cannot be used is set aside whole, while a bad value in a usable file costs only that value. Key
 * bindings have a further rule, that no two controls share a key.
 */
using Furlong.Engine.Input;
using Furlong.Engine.Settings;

namespace Furlong.Engine.Tests.Settings;

public class GameSettingsTests
{
    /// <summary>
    /// Log lines are dropped when no list is passed, so tests that check the log must supply one.
    /// </summary>
    private static GameSettings Open(TempFolder dir, List<string>? log = null) =>
        new(dir.Path, line => log?.Add(line));

    [Fact]
    public void Without_a_file_every_setting_has_its_default_and_nothing_is_written()
    {
        using var dir = new TempFolder();
        GameSettings s = Open(dir);
        Assert.Equal((100, 100, 100), (s.MasterVolume, s.MusicVolume, s.EffectsVolume));
        Assert.Equal(WindowMode.Windowed, s.WindowMode);
        Assert.Equal(60, s.FrameCap);
        Assert.True(s.VSync);
        Assert.Equal(100, s.UiScalePercent);
        Assert.Equal(PushMode.Hold, s.PushMode);
        Assert.False(s.ReducedMotion);
        Assert.False(s.HighContrastHud);
        foreach (ControlAction action in GameSettings.Actions)
        {
            Assert.True(GameSettings.DefaultKeyFor(action) == s.KeyFor(action), $"key of {action}");
        }

        // Opening and reading must leave the folder empty; a file appears only once something is
        // changed.
        Assert.Empty(dir.Entries());
    }

    /// <summary>
    /// Each row holds a label, a change, a way to read it back and the value expected. The expected
    /// values all differ from the defaults, so a change that was never saved would be noticed. They
    /// are compared as boxed objects, so the type must match as well as the number.
    /// </summary>
    public static TheoryData<string, Action<GameSettings>, Func<GameSettings, object>, object> Options => new()
    {
        { "master volume", s => s.MasterVolume = 35, s => s.MasterVolume, 35 },
        { "music volume", s => s.MusicVolume = 0, s => s.MusicVolume, 0 },
        { "effects volume", s => s.EffectsVolume = 70, s => s.EffectsVolume, 70 },
        { "window mode", s => s.WindowMode = WindowMode.Fullscreen, s => s.WindowMode, WindowMode.Fullscreen },
        { "frame cap", s => s.FrameCap = 144, s => s.FrameCap, 144 },
        { "no frame cap", s => s.FrameCap = 0, s => s.FrameCap, 0 },
        { "vsync", s => s.VSync = false, s => s.VSync, false },
        { "ui scale", s => s.UiScalePercent = 175, s => s.UiScalePercent, 175 },
        { "push mode", s => s.PushMode = PushMode.Toggle, s => s.PushMode, PushMode.Toggle },
        { "reduced motion", s => s.ReducedMotion = true, s => s.ReducedMotion, true },
        { "high contrast", s => s.HighContrastHud = true, s => s.HighContrastHud, true },
        { "jump key", s => s.Bind(ControlAction.Jump, Key.W), s => s.KeyFor(ControlAction.Jump), Key.W },
        { "captions", s => s.Captions = false, s => s.Captions, false },
    };

    /// <summary>
    /// Until the player chooses, captions are on with no sound device and off once one opens. That
    /// derived value raises the version, so that readers refresh, but is not written to the file.
    /// Setting it explicitly saves it, and from then on the device no longer decides.
    /// </summary>
    [Fact]
    public void Captions_follow_the_sound_device_until_the_player_chooses_and_the_choice_is_kept()
    {
        using var dir = new TempFolder();
        GameSettings s = Open(dir);
        Assert.True(s.Captions, "nothing can be heard before a device opens");
        int version = s.Version;
        s.SoundDeviceOpen = true;
        Assert.False(s.Captions);
        Assert.True(s.Version > version, "a device opening must reach the screens");
        Assert.Empty(dir.Entries());

        s.Captions = true;
        GameSettings next = Open(dir);
        next.SoundDeviceOpen = true;
        Assert.True(next.Captions, "the player's choice gave way to the device");
    }

    [Theory]
    [MemberData(nameof(Options))]
    public void A_change_is_saved_at_once_and_read_back_by_the_next_launch(string option, Action<GameSettings> change, Func<GameSettings, object> read, object expected)
    {
        using var dir = new TempFolder();
        GameSettings first = Open(dir);
        int version = first.Version;
        change(first);
        // Both checks run before the second open, so they show that the setter itself raised the
        // version and wrote the file, with no separate save call.
        Assert.True(first.Version > version, $"{option}: the version did not move");
        Assert.True(File.Exists(dir.File(GameSettings.FileName)), $"{option}: settings.json was not written at once");
        Assert.False(File.Exists(dir.PrefsFile), $"{option}: prefs.json was touched");

        GameSettings second = Open(dir);
        Assert.True(expected.Equals(read(second)), $"{option}: read back {read(second)}, expected {expected}");
    }

    /// <summary>
    /// Text that is not JSON, a root that is not an object, a fraction and a true or false each
    /// condemn the whole file. Compare the test below, where whole numbers out of range and
    /// unsuitable strings cost only their own member.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"uiScale\": 1.5}")]
    [InlineData("{\"vsync\": true}")]
    public void A_damaged_file_is_kept_aside_and_the_defaults_are_used(string contents)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(GameSettings.FileName), contents);
        var log = new List<string>();
        GameSettings s = Open(dir, log);
        Assert.Equal(100, s.UiScalePercent);
        Assert.True(s.VSync, contents);
        string[] entries = dir.Entries();
        // A single entry means that the damaged file was moved, not copied, and that no new
        // settings file was written in its place. Its contents must be unchanged, so the player
        // can still recover them.
        Assert.True(entries.Length == 1 && entries[0].StartsWith("settings.json.corrupt-", StringComparison.Ordinal), $"{contents}: {string.Join(", ", entries)}");
        Assert.True(log.Count == 1 && log[0].StartsWith("settings: ", StringComparison.Ordinal), $"{contents}: {string.Join(" | ", log)}");
        Assert.Equal(contents, File.ReadAllText(Path.Combine(dir.Path, entries[0])));
    }

    /// <summary>
    /// Volumes and scale are held to their range: 900 becomes 200, 20 becomes 100 and -5 becomes 0.
    /// A frame cap lands on an accepted value, 75 on 60 and 1000 on 144. Strings that cannot be
    /// used give the default, including "1" for the window mode, which is not read as a number, and
    /// Escape, which is a reserved key.
    /// </summary>
    [Theory]
    [InlineData("uiScale", "900", "uiScale", 200)]
    [InlineData("uiScale", "20", "uiScale", 100)]
    [InlineData("masterVolume", "-5", "masterVolume", 0)]
    [InlineData("frameCap", "75", "frameCap", 60)]
    [InlineData("frameCap", "1000", "frameCap", 144)]
    [InlineData("vsync", "7", "vsync", 1)]
    [InlineData("musicVolume", "\"loud\"", "musicVolume", 100)]
    [InlineData("windowMode", "\"Borderless\"", "windowMode", 0)]
    [InlineData("windowMode", "\"1\"", "windowMode", 0)]
    [InlineData("key.Jump", "\"Escape\"", "key.Jump", (int)Key.Up)]
    [InlineData("key.Jump", "\"NoSuchKey\"", "key.Jump", (int)Key.Up)]
    public void A_bad_value_costs_only_itself_and_is_named_in_the_log(string member, string json, string read, int expected)
    {
        using var dir = new TempFolder();
        // The good member comes after the bad one and differs from its default of false, so it
        // reads true only if loading carried on past the bad value.
        File.WriteAllText(dir.File(GameSettings.FileName), $"{{\"{member}\": {json}, \"reducedMotion\": 1}}");
        var log = new List<string>();
        GameSettings s = Open(dir, log);
        // Everything is reduced to an int so that one column of expected values serves all the
        // types; the last arm covers the key.Jump rows.
        int actual = read switch
        {
            "uiScale" => s.UiScalePercent,
            "masterVolume" => s.MasterVolume,
            "musicVolume" => s.MusicVolume,
            "frameCap" => s.FrameCap,
            "vsync" => s.VSync ? 1 : 0,
            "windowMode" => (int)s.WindowMode,
            _ => (int)s.KeyFor(ControlAction.Jump),
        };
        Assert.True(expected == actual, $"{member} = {json}: read {actual}, expected {expected}");
        Assert.True(s.ReducedMotion, $"{member} = {json}: the good member beside it was lost");
        Assert.True(log.Count == 1 && log[0].Contains(member, StringComparison.Ordinal), $"{member} = {json}: {string.Join(" | ", log)}");
    }

    /// <summary>
    /// Jump starts on Up and the left control on Left. Giving Jump the Left key must hand Up to the
    /// left control, otherwise one key would drive two controls or one control would have none.
    /// </summary>
    [Fact]
    public void Binding_a_key_another_control_holds_swaps_the_two_and_reserved_keys_are_refused()
    {
        using var dir = new TempFolder();
        GameSettings s = Open(dir);
        Assert.True(s.Bind(ControlAction.Jump, Key.Left));
        Assert.Equal(Key.Left, s.KeyFor(ControlAction.Jump));
        Assert.Equal(Key.Up, s.KeyFor(ControlAction.Left));

        foreach (Key reserved in new[] { Key.Escape, Key.Enter, Key.Tab, Key.F2, Key.F11, Key.None })
        {
            Assert.False(s.Bind(ControlAction.Push, reserved), $"{reserved} was accepted");
        }

        // A refused binding changes nothing: the push control still has the key it had before the
        // loop.
        Assert.Equal(Key.LeftShift, s.KeyFor(ControlAction.Push));
        s.ResetControls();
        // Reopening shows that the reset was saved too, replacing the swapped keys already in the
        // file.
        GameSettings again = Open(dir);
        Assert.Equal(Key.Up, again.KeyFor(ControlAction.Jump));
        Assert.Equal(Key.Left, again.KeyFor(ControlAction.Left));
    }

    [Fact]
    public void A_file_that_gives_two_controls_one_key_leaves_every_control_a_key_of_its_own()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(GameSettings.FileName), "{\"key.Left\": \"Q\", \"key.Right\": \"Q\"}");
        var log = new List<string>();
        GameSettings s = Open(dir, log);
        var keys = new HashSet<Key>();
        foreach (ControlAction action in GameSettings.Actions)
        {
            // Add returns false for a key already in the set, so this fails at the first control
            // that shares one.
            Assert.True(keys.Add(s.KeyFor(action)), $"{action} shares {s.KeyFor(action)}");
        }

        // The left control keeps Q and the right one has to give way. The clash is reported in one
        // log line, not once for each control.
        Assert.Equal(Key.Q, s.KeyFor(ControlAction.Left));
        Assert.Single(log);
    }
}
