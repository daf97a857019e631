namespace Furlong.Engine.Tests.Storage;

/// <summary>A table of Unix cases (errno reasons, named pipes, file modes): skipped on Windows.</summary>
internal sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Unix only.";
        }
    }
}
