using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race.Hud;

namespace Furlong.Game.Race;

/// <summary>
/// Notices the game being sent to the background or brought back: records it in
/// <see cref="paused"/>, hides <see cref="Canvass"/> either way, and while paused draws the
/// overlay label "Game paused".
/// </summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class CheckGameState : Behaviour
{
    public static readonly Rect LabelRect = new(100f, 100f, 50f, 30f);

    public bool paused;
    public GameObject? Canvass;

    protected override void OnApplicationPause(bool pauseStatus)
    {
        paused = pauseStatus;
        Canvass!.SetActive(false);
    }

    protected override void OnGui()
    {
        if (paused)
        {
            GuiOverlay.Label(LabelRect, ReadoutTexts.GamePaused);
        }
    }
}
