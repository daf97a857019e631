using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Furlong.Bench.Primitives;

/// <summary><c>primitives [BenchmarkDotNet options]</c>: the engine primitives under BenchmarkDotNet, run in this process (no project is generated).</summary>
internal static class PrimitivesCommand
{
    public static int Run(string[] args)
    {
        IConfig config = DefaultConfig.Instance
            .AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance))
            .WithOptions(ConfigOptions.DisableOptimizationsValidator);
        BenchmarkRunner.Run<EnginePrimitives>(config, args);
        return 0;
    }
}
