using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Mathematics;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;

namespace Furlong.Game.Menus.Loading;

/// <summary>
/// A loading scene that waits a fixed time and then loads <see cref="levelName"/>. Its bar only
/// animates: it eases toward a point past its end, so it fills in about eleven seconds whatever
/// the load does.
/// </summary>
public class loading2 : Behaviour
{
    public AsyncSceneLoad? loading_obj;

    /// <summary>The scene to load.</summary>
    public string levelName = "TypeMissionNameHere";

    /// <summary>The bar (may be absent).</summary>
    public Slider? LoadingSlider;

    /// <summary>Seconds before the load starts.</summary>
    public float Delay = 3f;

    /// <summary>Speed of the bar.</summary>
    public float Delta_time = 0.2f;

    protected override void Start()
    {
        if (Prefs.GetInt(PrefKeys.CAN_SHOW_ADS, 0) != 0)
        {
            Invoke(nameof(start_game), 1f);
        }
        else
        {
            Invoke(nameof(start_game), Delay);
            Invoke(nameof(show_ads), Delay - 2f);
        }
    }

    protected override void Update()
    {
        if (LoadingSlider is not null)
        {
            // Aiming past 1 lets the bar reach its end in finite time; the slider stops at 1.
            LoadingSlider.Value = Mathf.Lerp(LoadingSlider.Value, 1.12f, Delta_time * Time.DeltaTime);
        }
    }

    public void start_game() => loading_obj = SceneLoader.LoadAsync(levelName);

    /// <summary>Would show an ad while the scene waits; ads are never shown.</summary>
    public void show_ads()
    {
        if (Prefs.GetInt(PrefKeys.CAN_SHOW_ADS, 0) == 1)
        {
            Advertising.ShowFullScreen();
        }
    }

    public void hide_ads()
    {
        // Nothing to hide: no ad is ever up.
    }
}
