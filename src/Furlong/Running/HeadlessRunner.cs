using System.Diagnostics;
using Furlong.Engine.Hosting;
using Furlong.Engine.Logging;

namespace Furlong.Running;

/// <summary>
/// Runs logic frames as fast as the machine allows, with no window and no sound: each frame is
/// stepped, then the overlay phase runs as the window would run it after drawing. Stops at the
/// frame limit, when the game quits, or on Ctrl+C / SIGTERM after finishing the frame.
/// </summary>
internal sealed class HeadlessRunner : IGameRunner
{
    public bool Prepare(TextWriter error) => true;

    public int Run(GameSession session)
    {
        GameHost host = session.Host;
        if (session.Options.ScreenshotFile is not null)
        {
            host.Log.Write(LogLevel.Warning, "--screenshot needs the window: a headless run draws nothing, so no picture is saved.");
        }

        RunEnd end;
        while ((end = session.ShouldStop()) == RunEnd.None)
        {
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long started = Stopwatch.GetTimestamp();
            host.Step();
            long elapsed = Stopwatch.GetTimestamp() - started;
            host.RunGui();
            session.Stats.Record(elapsed, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
        }

        session.End = end;
        return end == RunEnd.Signal ? session.Stop.ExitCode : ExitCodes.Done;
    }

    public void Dispose()
    {
    }
}
