using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;

namespace Furlong.Game.Scenes.Demo;

/// <summary>
/// A small scene that shows the platform working without any of the game: a counter that ticks
/// once a second through a scheduled call and keeps its figures in the store, sparks copied from
/// a template that destroy themselves after a while, a screen with the tick count and a reset
/// button, and a reaction to touches and the back key.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(Scene scene)
    {
        GameObject sparkTemplate = GameObject.CreateTemplate("Spark");
        sparkTemplate.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        GameObject sparkGlow = GameObject.CreateTemplateChild("Glow", sparkTemplate);
        DemoSpark spark = sparkTemplate.AddComponent<DemoSpark>();
        spark.Glow = sparkGlow;

        var counterObject = new GameObject("Counter");
        DemoCounter counter = counterObject.AddComponent<DemoCounter>();
        counter.SparkTemplate = sparkTemplate;

        var spawnPoint = new GameObject("SpawnPoint", counterObject.Transform);
        spawnPoint.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        counter.SpawnPoint = spawnPoint.Transform;

        GameObject screen = UiBuilder.Canvas("DemoScreen");
        counter.TicksText = UiBuilder.Text(screen.Transform, "TicksText", "0", 64, UiPlace.At(Anchors.TopLeft, new Vector2(40, -40), new Vector2(400, 80)), TextAnchor.MiddleLeft);
        UiBuilder.Button(screen.Transform, "ResetButton", "Reset", UiPlace.At(Anchors.TopRight, new Vector2(-40, -40), new Vector2(240, 96)), counter, nameof(DemoCounter.OnResetButtonClick));
    }
}
