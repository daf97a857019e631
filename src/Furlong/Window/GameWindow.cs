using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.Window;

/// <summary>
/// The native window: opened and closed in one pair, resizable, with F11 and Alt+Enter
/// switching fullscreen. Escape belongs to the game (the back key), so it never closes the window.
/// </summary>
internal sealed class GameWindow
{
    private int _windowedWidth;
    private int _windowedHeight;

    public bool IsOpen { get; private set; }

#pragma warning disable CA1822 // raylib keeps one window's state; it is read through the window that owns it
    public int Width => GetScreenWidth();

    public int Height => GetScreenHeight();
#pragma warning restore CA1822

    public void Open(WindowSettings settings)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (settings.Antialias)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        SetConfigFlags(flags);
        InitWindow(settings.Width, settings.Height, WindowSettings.Title);
        IsOpen = IsWindowReady();
        if (!IsOpen)
        {
            return;
        }

        // raylib closes the window on Escape by default; the game needs it as its back key.
        SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply();
        SetWindowMinSize(320, 180);
        _windowedWidth = settings.Width;
        _windowedHeight = settings.Height;
        if (settings.Fullscreen)
        {
            ToggleFullscreenMode();
        }
    }

    public void Close()
    {
        if (IsOpen)
        {
            CloseWindow();
            IsOpen = false;
        }
    }

    /// <summary>True once the player has closed the window.</summary>
#pragma warning disable CA1822 // see Width
    public bool CloseRequested => WindowShouldClose();
#pragma warning restore CA1822

    /// <summary>F11 or Alt+Enter this frame.</summary>
    public static bool FullscreenKeyPressed(Input.KeyPresses keys) =>
        keys.Pressed(KeyboardKey.F11) || (keys.Pressed(KeyboardKey.Enter) && (IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt)));

    /// <summary>Between a window of the size it had and the whole monitor at its own resolution.</summary>
    public void ToggleFullscreenMode()
    {
        if (IsWindowFullscreen())
        {
            ToggleFullscreen();
            SetWindowSize(_windowedWidth, _windowedHeight);
            return;
        }

        _windowedWidth = GetScreenWidth();
        _windowedHeight = GetScreenHeight();
        int monitor = GetCurrentMonitor();
        SetWindowSize(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        ToggleFullscreen();
    }
}
