using Raylib_cs;

namespace Furlong.Rendering;

/// <summary>
/// Counts the flushes of raylib's immediate batch that the drawing code causes: its own flushes,
/// and the mode changes that flush on their way (3D mode, scissor). Each flush sends the batch's
/// quads to the GPU in as many draws as it holds textures; the benchmark reports them a frame.
/// </summary>
internal static class BatchFlushes
{
    public static long Count { get; private set; }

    /// <summary>Flushes the batch now.</summary>
    public static void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        Count++;
    }

    /// <summary>Notes a raylib call that flushes the batch itself.</summary>
    public static void Flushed() => Count++;
}
