/*
 * Measures the bytes allocated by the test's own thread over 20 UI frames, with text, buttons,
 * hover and a coasting scroll view all active. Whatever allocates by design, such as building the
 * scene and queuing pointer steps, happens before the first reading.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;

namespace Furlong.Engine.Tests.UI;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(nameof(AllocationTests))]
public sealed class UiAllocationTests
{
    [Fact]
    public void Steady_ui_frames_allocate_nothing()
    {
        Text readout = null!;
        using var f = new UiFixture(_ =>
        {
            GameObject canvas = UiBuilder.Canvas("Canvas");
            readout = UiBuilder.Text(canvas.Transform, "Cash", "0", 48, UiPlace.At(Anchors.TopRight, new Vector2(-40, -40), new Vector2(300, 60)));
            for (int i = 0; i < 20; i++)
            {
                UiBuilder.Button(canvas.Transform, "B" + i, "B", UiPlace.Centered(100, 60, -900 + (i * 90)), () => { }, "Op" + i);
            }

            ScrollRect scroll = UiBuilder.ScrollView(canvas.Transform, "Cards", UiPlace.Centered(1000, 200, 0, -300), new Vector2(4000, 200), horizontal: true, vertical: false);
            scroll.Velocity = new Vector2(-2600, 0);
        });

        // Warm up (first frames resolve types and grow lists), then hover across the buttons while the strip coasts.
        for (int i = 0; i < 30; i++)
        {
            f.Pointer.Hover(60 + (i * 10), 540);
        }

        readout.SetNumber(1234);
        f.Host.StepFrames(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            // Setting the number already shown must cost nothing either.
            readout.SetNumber(1234);
            f.Host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
