using Furlong.Engine.Settings;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.Window;

// The player's settings take effect in the pass after they change: window mode, vsync, the
// frame cap and the volumes.
internal sealed partial class WindowRunner
{
    private int _appliedSettings = -1;

    private void ApplySettings(GameSettings settings)
    {
        if (settings.Version == _appliedSettings)
        {
            return;
        }

        bool first = _appliedSettings < 0;
        _appliedSettings = settings.Version;

        // --fullscreen asks for this launch only; the setting decides from the first change on.
        bool fullscreen = settings.WindowMode == WindowMode.Fullscreen || (first && _settings.Fullscreen);
        if (fullscreen != IsWindowFullscreen())
        {
            _window.ToggleFullscreenMode();
        }

        if (settings.VSync)
        {
            SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            ClearWindowState(ConfigFlags.VSyncHint);
        }

        _pacer.DrawInterval = settings.FrameCap > 0 ? 1.0 / settings.FrameCap : 0;
        ApplyQuality(settings, first);
        _audio.SetVolumes(settings.MasterVolume / 100f, settings.MusicVolume / 100f, settings.EffectsVolume / 100f);
    }
}
