using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Race;

/// <summary>Shows the full-screen slow-motion effect exactly while "SLOW_EFFECT" is 1 and the blur exactly while "MOTION_BLUR" is 1.</summary>
public class ImageEffectsHandler : Behaviour
{
    public GameObject? SlowEffect;
    public GameObject? BlurrEffect;

    protected override void Update()
    {
        Show(SlowEffect!, Prefs.GetInt(PrefKeys.SLOW_EFFECT, 0) == 1);
        Show(BlurrEffect!, Prefs.GetInt(PrefKeys.MOTION_BLUR, 0) == 1);
    }

    private static void Show(GameObject effect, bool on)
    {
        if (effect.ActiveSelf != on)
        {
            effect.SetActive(on);
        }
    }
}
