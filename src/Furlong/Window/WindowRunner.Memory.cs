using System.Diagnostics;
using Furlong.Rendering;

namespace Furlong.Window;

/// <summary>The run's memory, told once at the end: what a player's machine saw at the peak, and what the game held then.</summary>
internal sealed partial class WindowRunner
{
    private string MemorySummary()
    {
        long peak;
        using (var process = Process.GetCurrentProcess())
        {
            peak = process.PeakWorkingSet64;
        }

        GCMemoryInfo heap = GC.GetGCMemoryInfo();
        (int meshes, long meshBytes, int textures, long textureBytes) = _renderer.Held;
        (int sounds, int streams) = _audio.Held;
        (int letGo, long letGoBytes) = GpuUploadPlan.LetGo;
        return FormattableString.Invariant(
            $"Memory: peak resident {peak / 1e6:0} MB; managed heap {heap.HeapSizeBytes / 1e6:0.0} MB ({heap.TotalCommittedBytes / 1e6:0.0} MB committed); GPU copies held: {meshes} meshes, {meshBytes / 1e6:0.0} MB; {textures} textures, {textureBytes / 1e6:0.0} MB; on the sound device: {sounds} sounds, {streams} streamed loops; arrays let go once their uploads were worked out: {letGo} meshes, {letGoBytes / 1e6:0.0} MB.");
    }
}
