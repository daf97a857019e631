using System.Runtime.CompilerServices;
using Furlong.Engine.Hosting;

namespace Furlong.Engine.UI;

/// <summary>
/// The immediate-mode overlay: components call <see cref="Label"/> from OnGui each frame they
/// want a label shown; nothing is kept from one frame to the next. Rects are window pixels
/// measured from the top-left corner, x right and y down, as immediate-mode GUIs have always
/// placed them ("Game paused" at 100, 100). The renderer draws the labels over every canvas.
/// </summary>
public static class GuiOverlay
{
    private static readonly ConditionalWeakTable<GameHost, Buffer> Buffers = new();

    /// <summary>Queues a label for this frame's overlay.</summary>
    public static void Label(Rect rect, string text, GuiStyle? style = null)
    {
        GameHost host = GameHost.Current;
        Buffer buffer = BufferOf(host);
        if (buffer.Frame != host.Clock.FrameCount)
        {
            buffer.Labels.Clear();
            buffer.Frame = host.Clock.FrameCount;
        }

        buffer.Labels.Add(new GuiLabel(rect, text ?? string.Empty, style ?? GuiStyle.Default));
    }

    /// <summary>The labels queued during the current frame's OnGui.</summary>
    public static IReadOnlyList<GuiLabel> LabelsOf(GameHost host)
    {
        Buffer buffer = BufferOf(host);
        if (buffer.Frame != host.Clock.FrameCount)
        {
            buffer.Labels.Clear();
        }

        return buffer.Labels;
    }

    /// <summary>
    /// This frame's labels for drawing: those of the OnGui phase already run this frame, or, when
    /// it has not run yet, of a run made now. Either way OnGui's labels are drawn in the frame they
    /// were made for, whoever runs the phase.
    /// </summary>
    public static IReadOnlyList<GuiLabel> Collect(GameHost host)
    {
        Buffer buffer = BufferOf(host);
        if (buffer.GuiFrame != host.Clock.FrameCount)
        {
            host.RunGui();
        }

        return buffer.Labels;
    }

    /// <summary>Starts an OnGui phase: the labels of an earlier one are dropped. Called by the host's RunGui.</summary>
    internal static void BeginGui(GameHost host)
    {
        Buffer buffer = BufferOf(host);
        buffer.Labels.Clear();
        buffer.Frame = host.Clock.FrameCount;
        buffer.GuiFrame = host.Clock.FrameCount;
    }

    private static Buffer BufferOf(GameHost host) => Buffers.GetValue(host, static _ => new Buffer());

    private sealed class Buffer
    {
        public readonly List<GuiLabel> Labels = new(16);
        public long Frame = -1;
        public long GuiFrame = -1;
    }
}
