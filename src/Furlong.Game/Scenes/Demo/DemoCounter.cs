using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Input;
using Furlong.Engine.UI;

namespace Furlong.Game.Scenes.Demo;

/// <summary>
/// Ticks once a second of game time: counts the tick in the store and copies a spark from the
/// template, and shows the count. Counts touches that begin, starts the count again from its
/// reset button, and quits the program on the back key.
/// </summary>
public sealed class DemoCounter : Behaviour
{
    /// <summary>Launches of the demo scene, kept between runs.</summary>
    public const string RunsKey = "DEMO_RUNS";

    /// <summary>Ticks of the current run.</summary>
    public const string TicksKey = "DEMO_TICKS";

    /// <summary>Touches that began during the current run.</summary>
    public const string TouchesKey = "DEMO_TOUCHES";

    /// <summary>Presses of the reset button during the current run.</summary>
    public const string ResetsKey = "DEMO_RESETS";

    public GameObject? SparkTemplate;
    public Transform? SpawnPoint;
    public Text? TicksText;

    public int Ticks { get; private set; }

    public int Touches { get; private set; }

    protected override void Start()
    {
        Prefs.SetInt(RunsKey, Prefs.GetInt(RunsKey) + 1);
        Prefs.SetInt(TicksKey, 0);
        Prefs.SetInt(TouchesKey, 0);
        Prefs.SetInt(ResetsKey, 0);
        InvokeRepeating(nameof(Tick), 1f, 1f);
        Log.Info($"Demo: run {Prefs.GetInt(RunsKey)} started.");
    }

    protected override void Update()
    {
        for (int i = 0; i < TouchInput.TouchCount; i++)
        {
            if (TouchInput.GetTouch(i).Phase == TouchPhase.Began)
            {
                Touches++;
                Prefs.SetInt(TouchesKey, Touches);
            }
        }

        if (TouchInput.BackKeyDown)
        {
            Log.Info("Demo: back key, quitting.");
            SceneLoader.Quit();
        }
    }

    /// <summary>Bound to the reset button.</summary>
    public void OnResetButtonClick()
    {
        Ticks = 0;
        Prefs.SetInt(TicksKey, Ticks);
        Prefs.SetInt(ResetsKey, Prefs.GetInt(ResetsKey) + 1);
        ShowTicks();
        Log.Info("Demo: count reset.");
    }

    private void Tick()
    {
        Ticks++;
        Prefs.SetInt(TicksKey, Ticks);
        ShowTicks();
        if (SparkTemplate is not null && SpawnPoint is not null)
        {
            GameObject.Instantiate(SparkTemplate, SpawnPoint.Position, SpawnPoint.Rotation);
        }

        Log.Info($"Demo: tick {Ticks}.");
    }

    // The text changes once a second at most, so building it here costs nothing per frame.
    private void ShowTicks()
    {
        if (TicksText is not null)
        {
            TicksText.Value = Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
