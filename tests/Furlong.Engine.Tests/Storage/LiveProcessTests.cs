using Furlong.Engine.Storage;

namespace Furlong.Engine.Tests.Storage;

// An unfinished save is deleted only when its writer has ended: a wrong "ended" loses a save in
// flight, a wrong "running" keeps a stale file for ever.
public sealed class LiveProcessTests
{
    public enum Id
    {
        ThisProgram,
        FirstProcess,
        Zero,
        Negative,
        Lowest,
        NoneSoHigh,
        Ended,
    }

    [Theory]
    [InlineData(Id.ThisProgram, true)]
    [InlineData(Id.FirstProcess, true)]
    [InlineData(Id.Zero, false)]
    [InlineData(Id.Negative, false)]
    [InlineData(Id.Lowest, false)]
    [InlineData(Id.NoneSoHigh, false)]
    [InlineData(Id.Ended, false)]
    public void A_process_counts_as_running_only_while_it_exists(Id id, bool running)
    {
        int processId = id switch
        {
            Id.ThisProgram => Environment.ProcessId,
            Id.FirstProcess => 1,
            Id.Zero => 0,
            Id.Negative => -1,
            Id.Lowest => int.MinValue,
            Id.NoneSoHigh => int.MaxValue,
            _ => EndedProcess(),
        };

        Assert.True(running == LiveProcess.IsRunning(processId), $"{id} ({processId}) running: {!running}");
    }

    private static int EndedProcess()
    {
        using var process = System.Diagnostics.Process.Start(OperatingSystem.IsWindows() ? "cmd.exe" : "true", OperatingSystem.IsWindows() ? "/c exit" : "")!;
        process.WaitForExit();
        return process.Id;
    }
}
