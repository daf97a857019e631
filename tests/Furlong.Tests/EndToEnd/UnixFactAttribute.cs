namespace Furlong.Tests.EndToEnd;

/// <summary>A Unix case (signals, kill -9, file modes): skipped on Windows.</summary>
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
