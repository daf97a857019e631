namespace Furlong.Engine.Tests.Storage;

/// <summary>The test process's open file descriptors, from /proc (Linux only), to catch a call that leaks one a use.</summary>
internal static class OpenDescriptors
{
    public static int Count() => Directory.GetFiles("/proc/self/fd").Length;

    /// <summary>
    /// Runs <paramref name="use"/> 600 times and fails when the open descriptors grew by half as
    /// many: other tests open files meanwhile, so only a steady climb counts.
    /// </summary>
    public static void AssertNoneLeaked(Action use, string what)
    {
        const int Uses = 600;
        int before = Count();
        for (int i = 0; i < Uses; i++)
        {
            use();
        }

        int grown = Count() - before;
        Assert.True(grown < Uses / 2, $"{grown} more descriptors open after {what} {Uses} times");
    }
}
