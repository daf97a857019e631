/*
 * Turns keys and buttons into changes of the viewer's playback state. Update calls ReadKeys before
 * it advances the player, so a key counts in the same frame. Most methods only set fields that
 * Advance and ShowStatus read later, while Restart reopens the player at once.
 */
using Furlong.Engine;
using Furlong.Engine.Input;

namespace Furlong.Game.Replays;

// The viewer's keys and buttons. The buttons' operations are named for the scene's bindings.
public sealed partial class ReplayViewer
{
    /// <summary>
    /// A key's position is its index into Speeds: Key.One picks 0.25x, Key.Five 4x.
    /// </summary>
    private static readonly Key[] SpeedKeys = [Key.One, Key.Two, Key.Three, Key.Four, Key.Five];

    public void TogglePause()
    {
        _paused = !_paused;
        // Drops the owed fraction, so resuming at 0.25x takes four updates to play a race frame.
        _owed = 0f;
    }

    public void Slower() => SetSpeed(_speed - 1);

    public void Faster() => SetSpeed(_speed + 1);

    /// <summary>One race frame, while paused.</summary>
    public void StepFrame()
    {
        if (_paused)
        {
            // Advance plays one frame and clears this, so two requests before then still play one.
            _stepOnce = true;
        }
    }

    public void Restart()
    {
        // _replay stays set when Start refuses it, so playability is checked again.
        if (_replay is not null && ReplayPlayer.CannotPlay(_replay) is null)
        {
            OpenPlayer();
        }
    }

    public void ToggleCamera() => _orbitCamera = !_orbitCamera;

    public void Back()
    {
        if (ReplayViewing.ReturnScene is { } scene)
        {
            SceneLoader.Load(scene);
        }
        else
        {
            SceneLoader.Quit();
        }
    }

    /// <summary>
    /// Clamped, so Slower at 0.25x and Faster at 4x change nothing.
    /// </summary>
    public void SetSpeed(int index) => _speed = Math.Clamp(index, 0, Speeds.Length - 1);

    private void ReadKeys()
    {
        if (TouchInput.BackKeyDown)
        {
            Back();
            return;
        }

        if (TouchInput.GetKeyDown(Key.Space) || TouchInput.GetKeyDown(Key.P))
        {
            TogglePause();
        }

        if (TouchInput.GetKeyDown(Key.Q))
        {
            Slower();
        }

        if (TouchInput.GetKeyDown(Key.E))
        {
            Faster();
        }

        for (int i = 0; i < SpeedKeys.Length; i++)
        {
            if (TouchInput.GetKeyDown(SpeedKeys[i]))
            {
                SetSpeed(i);
            }
        }

        if (TouchInput.GetKeyDown(Key.N))
        {
            StepFrame();
        }

        if (TouchInput.GetKeyDown(Key.R))
        {
            Restart();
        }

        if (TouchInput.GetKeyDown(Key.C))
        {
            ToggleCamera();
        }

        // Opposite keys held together cancel to 0.
        _orbit?.Steer(
            (TouchInput.GetKey(Key.Right) ? 1 : 0) - (TouchInput.GetKey(Key.Left) ? 1 : 0),
            (TouchInput.GetKey(Key.Up) ? 1 : 0) - (TouchInput.GetKey(Key.Down) ? 1 : 0),
            (TouchInput.GetKey(Key.S) ? 1 : 0) - (TouchInput.GetKey(Key.W) ? 1 : 0));
    }
}
