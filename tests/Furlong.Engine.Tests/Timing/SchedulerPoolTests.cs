using Furlong.Engine.Core;
using Furlong.Engine.Hosting;

namespace Furlong.Engine.Tests.Timing;

/// <summary>
/// A new program's scheduler has its calls ready: a component that asks every frame for a call
/// now and another half a second on (as the bends' hoof scrape does) keeps some thirty calls
/// waiting, and the first time that happens must not allocate them.
/// </summary>
[Collection(nameof(AllocationTests))]
public sealed class SchedulerPoolTests
{
    private const int BendFrames = 90;

    [Fact]
    public void A_new_programs_first_bend_of_repeated_calls_allocates_nothing()
    {
        // A first program makes the code and the method lookup ready; the second is measured.
        Ride();
        long bytes = Ride();

        Assert.Equal(0, bytes);
    }

    private static long Ride()
    {
        using var host = new GameHost();
        Scraper scraper = null!;
        host.Scenes.LoadNow("bend", _ => scraper = (Scraper)new GameObject("scraper").AddComponent(new Scraper()));
        host.Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < BendFrames; i++)
        {
            host.Step();
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(scraper.Calls > BendFrames, $"the calls ran ({scraper.Calls} of them)");
        return bytes;
    }

    private sealed class Scraper : Behaviour
    {
        public int Calls;

        protected internal override void Update()
        {
            Invoke(nameof(Scrape), 0f);
            Invoke(nameof(Scrape), 0.5f);
        }

        public void Scrape() => Calls++;
    }
}
