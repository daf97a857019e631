using Furlong.Engine;
using Furlong.Engine.Core;

namespace Furlong.Game.Race;

/// <summary>
/// Puts the race on its own pause screen when the window loses focus or is minimised, so a
/// player who looks away does not come back to a lost race. Coming back does not resume: only
/// the player does, from the pause screen. Focus lost during the opening (before the play screen)
/// is remembered, and the race pauses as soon as the play screen is up. The guided first race
/// has no pause screen; there the loss is forgotten once the window is back.
/// </summary>
public class PauseOnFocusLoss : Behaviour
{
    public Game_Manager_CS? GMCS;

    /// <summary>True from a focus loss until the pause screen has been shown for it.</summary>
    public bool pausePending;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            pausePending = true;
            TryPause();
        }
    }

    protected override void Update()
    {
        if (pausePending)
        {
            TryPause();
        }
    }

    private void TryPause()
    {
        Game_Manager_CS? gm = GMCS;
        if (gm is null)
        {
            return;
        }

        // Any other screen (pause, results, revive, shop) already holds the race still.
        if (!gm.Play_Screen)
        {
            if (gm.Pause_Screen || gm.Level_Complete_Screen || gm.Level_Failed_Screen)
            {
                pausePending = false;
            }

            return;
        }

        if (Game_Manager_CS.isTutorial)
        {
            // The guidance waits for the player's gesture anyway; once back, nothing is owed.
            pausePending = !Host.Input.HasFocus;
            return;
        }

        if (!gm.isGameStarted)
        {
            return;
        }

        gm.ShowPauseScreenObjects();
        pausePending = !gm.Pause_Screen;
        if (!pausePending)
        {
            Log.Info("Race paused: the window lost focus.");
        }
    }
}
