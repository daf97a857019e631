using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Input;
using Furlong.Engine.UI;

namespace Furlong.Game.Menus.Selection;

// Paging the cards from the keyboard and the pad, and the arrows shown only where they lead somewhere.
public partial class LevelSelectionManagerNew
{
    /// <summary>The "&lt;" button; hidden on the first card.</summary>
    public GameObject? PreviousArrow;

    /// <summary>The "&gt;" button; hidden on the last card.</summary>
    public GameObject? NextArrow;

    // The arrow keys (and the d-pad, which presses them) page the cards as the "<" and ">" do, unless
    // an objectives card or the loading screen is up.
    private void PageByKeys()
    {
        bool paging = !ShowingObjectives && LoadingObjects is not { ActiveSelf: true };

        // While the cards page with Left and Right, those keys move no focus; an objectives card gets them back.
        if (Host.GetSystem<UiSystem>() is { } ui)
        {
            ui.SidewaysKeysTaken = paging;
        }

        if (paging)
        {
            if (TouchInput.GetKeyDown(Key.Left) && MissionAtDisplay > 1)
            {
                PlayButtonClickSound();
                onLeftNavigation();
            }
            else if (TouchInput.GetKeyDown(Key.Right) && MissionAtDisplay < 6)
            {
                PlayButtonClickSound();
                onRightNavigation();
            }
        }

        ShowIfChanged(PreviousArrow, MissionAtDisplay > 1);
        ShowIfChanged(NextArrow, MissionAtDisplay < 6);
    }

    private static void ShowIfChanged(GameObject? arrow, bool show)
    {
        if (arrow is not null && arrow.ActiveSelf != show)
        {
            arrow.SetActive(show);
        }
    }
}
