using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Screens;

/// <summary>
/// Points the player at the right button of the revive screen when it opens: the use-a-token
/// button when a token is held, otherwise the get-a-revive button. The use-a-token control is
/// offered only while a token is held.
/// </summary>
public class ReviveObjectsAimController : Behaviour
{
    /// <summary>Animates the use-a-token button.</summary>
    public Animator? DiamondAnimation;

    /// <summary>Animates the get-a-revive button.</summary>
    public Animator? BuyButtonAnimation;

    /// <summary>The use-a-token control; shown only while a token is held.</summary>
    public GameObject? UseTokenControl;

    protected override void OnEnable()
    {
        bool hasToken = Prefs.GetInt(PrefKeys.REVIVE_PICKUP_NUMBERS) > 0;
        if (DiamondAnimation is not null)
        {
            DiamondAnimation.Enabled = hasToken;
        }

        if (BuyButtonAnimation is not null)
        {
            BuyButtonAnimation.Enabled = !hasToken;
        }

        UseTokenControl?.SetActive(hasToken);
    }
}
