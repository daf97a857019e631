using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race.Contacts;

namespace Furlong.Game.Race.Screens;

/// <summary>
/// The revive screen. Time is stopped while it shows; its countdown ring runs on unscaled time
/// and, when it empties, the race is lost. A revive token brings the mount back; without a token
/// there is nothing to spend and the offer cannot be taken.
/// </summary>
public class ReviveCancelManagerCS : Behaviour
{
    private static readonly ProgramLocal<ReviveCancelManagerCS?> s_instance = new();

    public Game_Manager_CS? GMCS;
    public CollisionDetectorCS? CDCS;

    /// <summary>The countdown ring; its fill runs from full to 0.</summary>
    public Image? MyImage;

    /// <summary>Drives the ring's fill down (the countdown clip, set in the scene).</summary>
    public Animator? MyAnimator;

    /// <summary>The live revive screen.</summary>
    public static ReviveCancelManagerCS? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    protected override void Start()
    {
        instance = this;
        Prefs.SetInt(PrefKeys.REVIVED_NOW, 0);
    }

    protected override void Update()
    {
        if (MyImage is not null && MyImage.FillAmount <= 0f)
        {
            GMCS?.ShowLevelFailedObjects();
        }

        if (MyAnimator is not null)
        {
            MyAnimator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        }
    }

    /// <summary>Revives the mount with a token. Without a token it changes nothing.</summary>
    public void grant_revive()
    {
        int tokens = Prefs.GetInt(PrefKeys.REVIVE_PICKUP_NUMBERS);
        if (tokens <= 0)
        {
            return;
        }

        CDCS?.OnRevive();
        Prefs.SetInt(PrefKeys.REVIVED_NOW, 1);
        Invoke(nameof(DisableRevivePref), 0.25f);
        Prefs.SetInt(PrefKeys.REVIVE_PICKUP_NUMBERS, tokens - 1);
        GMCS?.ShowPlayScreenObjects();
    }

    /// <summary>The reward a completed revive video would carry; nothing in the race receives it.</summary>
    public const int ReviveRewardCode = 1;

    /// <summary>Asks for the second network's rewarded video; its outcome changes nothing in the race.</summary>
    public void OnReviveButtonClicked() => Advertising.ShowSecondNetworkRewardedVideo(ReviveRewardCode);

    /// <summary>Gives up the revive: the race is lost.</summary>
    public void CancelRevive() => GMCS?.ShowLevelFailedObjects();

    public void EnableRevInappdialog()
    {
    }

    public void DisableRevInappdialog()
    {
    }

    public void DisableRevivePref() => Prefs.SetInt(PrefKeys.REVIVED_NOW, 0);
}
