namespace Furlong.CommandLine;

/// <summary>The text of --help.</summary>
internal static class Usage
{
    public const string Text = """
        Usage: furlong [options]

          --scene NAME          start in this scene instead of the splash screen
          --data-dir DIR        where prefs.json lives (default: the per-user data folder)
          --seed N              seed of the random source (default: from the clock)
          --headless            no window and no audio; logic frames as fast as possible
          --frames N            exit after N logic frames
          --input FILE          scripted input, one 'FRAME COMMAND [ARGS]' a line:
                                  swipe left|right|up|down, push down|up, tap X Y,
                                  key NAME, click NAME; '#' starts a comment
          --autopilot           a bot plays the races through the same gestures
          --report FILE         at exit, write a JSON summary of the run
          --screenshot FILE     save the last drawn frame as PNG at exit (window only)
          --size WxH            window (or headless screen) size, default 1280x720
          --fullscreen          full-screen window
          --mute                no sound
          --quality LEVEL       low, medium, high or auto (measure and pick), for this launch
          --help                this text
          --version             the game's version

        Exit codes: 0 done, 1 the run failed, 2 bad options, input script, scene or data
        folder, 130 stopped by Ctrl+C, 143 stopped by SIGTERM (progress is saved in both).
        """;
}
