namespace Furlong.Tests.EndToEnd;

/// <summary>A table of Linux desktop cases (X and Wayland displays): skipped elsewhere.</summary>
internal sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Linux only.";
        }
    }
}
