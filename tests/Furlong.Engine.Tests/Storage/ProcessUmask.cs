namespace Furlong.Engine.Tests.Storage;

/// <summary>
/// Tests that set the process's umask, which every thread shares: they run alone, so no other
/// test makes its files under a mask it did not choose.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessUmask
{
    public const string Name = "process umask";

    /// <summary>Runs <paramref name="make"/> with the umask set to <paramref name="mask"/>, and puts the old one back.</summary>
    public static void While(uint mask, Action make)
    {
        uint previous = Umask(mask);
        try
        {
            make();
        }
        finally
        {
            Umask(previous);
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "umask")]
    private static extern uint Umask(uint mask);
}
