using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Input;

namespace Furlong.Game.Scenes.Demo;

/// <summary>
/// Ticks once a second of game time: counts the tick in the store and copies a spark from the
/// template. Counts touches that begin, and quits the program on the back key.
/// </summary>
public sealed class DemoCounter : Behaviour
{
    /// <summary>Launches of the demo scene, kept between runs.</summary>
    public const string RunsKey = "DEMO_RUNS";

    /// <summary>Ticks of the current run.</summary>
    public const string TicksKey = "DEMO_TICKS";

    /// <summary>Touches that began during the current run.</summary>
    public const string TouchesKey = "DEMO_TOUCHES";

    public GameObject? SparkTemplate;
    public Transform? SpawnPoint;

    public int Ticks { get; private set; }

    public int Touches { get; private set; }

    protected override void Start()
    {
        Prefs.SetInt(RunsKey, Prefs.GetInt(RunsKey) + 1);
        Prefs.SetInt(TicksKey, 0);
        Prefs.SetInt(TouchesKey, 0);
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

    private void Tick()
    {
        Ticks++;
        Prefs.SetInt(TicksKey, Ticks);
        if (SparkTemplate is not null && SpawnPoint is not null)
        {
            GameObject.Instantiate(SparkTemplate, SpawnPoint.Position, SpawnPoint.Rotation);
        }

        Log.Info($"Demo: tick {Ticks}.");
    }
}
