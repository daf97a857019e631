using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Menus.Loading;

/// <summary>
/// The first scene of the game. On the very first launch it holds the player on the privacy
/// notice until it is accepted, then loads the menu at once; later launches go on to the menu
/// after <see cref="LoadingDelay"/> seconds.
/// </summary>
public class MenuLoaderAfterSplash : Behaviour
{
    /// <summary>The scene to load next (the menu).</summary>
    public string SceneName = "Enter Scene Name Here!";

    /// <summary>Seconds before the menu loads on later launches.</summary>
    public float LoadingDelay = 1f;

    /// <summary>The privacy notice, up when the scene starts.</summary>
    public GameObject? privacy;

    protected override void Start()
    {
        if (Prefs.GetInt(PrefKeys.PrivacyPolicy) == 1)
        {
            privacy?.SetActive(false);
            Invoke(nameof(LM), LoadingDelay);
        }
    }

    /// <summary>The notice's accept control: remembered for good, then the menu loads. A second press does nothing.</summary>
    public void waitforPolicy()
    {
        if (Prefs.GetInt(PrefKeys.PrivacyPolicy) != 0)
        {
            return;
        }

        Prefs.SetInt(PrefKeys.PrivacyPolicy, 1);
        privacy?.SetActive(false);
        SceneLoader.Load(SceneName);
    }

    /// <summary>Shows the privacy page that ships with the game.</summary>
    public void PolicyLink() => Browser.Open(WebAddresses.PrivacyPolicy);

    public void LM() => SceneLoader.Load(SceneName);
}
