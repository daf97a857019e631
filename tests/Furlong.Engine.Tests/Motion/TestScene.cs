using Furlong.Engine.Hosting;

namespace Furlong.Engine.Tests.Motion;

/// <summary>A headless program with one empty scene that a test fills; component exceptions fail the test.</summary>
internal static class TestScene
{
    public static GameHost Start(Action? build = null)
    {
        var host = new GameHost(new GameHostOptions { RethrowComponentExceptions = true });
        host.Scenes.LoadNow("test", _ => build?.Invoke());
        return host;
    }
}
