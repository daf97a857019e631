namespace Furlong.Tests.EndToEnd;

/// <summary>A test of Linux desktop behaviour (X and Wayland displays): skipped elsewhere.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Linux only.";
        }
    }
}
