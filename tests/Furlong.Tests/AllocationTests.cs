namespace Furlong.Tests;

/// <summary>
/// Tests that count the bytes a stretch of frames allocates run in this collection: alone, after
/// the parallel tests. Side by side with other tests they measured the others too: programs in
/// one process share the caches made once per run (compiled calls, bound properties, number
/// strings), and whichever test first needs an entry pays for it, so an exact figure came out
/// now and then a few hundred bytes off.
/// </summary>
[CollectionDefinition(nameof(AllocationTests), DisableParallelization = true)]
public sealed class AllocationTests
{
}
