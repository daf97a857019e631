namespace Furlong.Engine.Tests.Storage;

/// <summary>A Unix case (symlinks, file modes, locks between processes): skipped on Windows.</summary>
internal sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Unix only.";
        }
    }
}
