using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.UI;

namespace Furlong.Engine.Tests.UI;

/// <summary>A host with one scene built by the test, a scripted pointer and the UI system.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(Action<Furlong.Engine.Scenes.Scene> build, int width = 1920, int height = 1080, bool rethrow = true)
    {
        Host = new GameHost(new GameHostOptions { ScreenWidth = width, ScreenHeight = height, RethrowComponentExceptions = rethrow });
        Host.InputSources.Add(Pointer);
        Host.Scenes.LoadNow("ui", build);
        Ui = Host.GetSystem<UiSystem>()!;
    }

    public GameHost Host { get; }

    public ScriptedPointer Pointer { get; } = new();

    public UiSystem Ui { get; }

    /// <summary>Steps until every scripted pointer step has been fed, then one more frame.</summary>
    public void Run()
    {
        while (Pointer.Pending > 0)
        {
            Host.Step();
        }

        Host.Step();
    }

    public static T Find<T>(string name) where T : class => GameObject.Find(name)?.GetComponent<T>()
        ?? throw new InvalidOperationException($"no {typeof(T).Name} on {name}");

    public void Dispose() => Host.Dispose();
}
