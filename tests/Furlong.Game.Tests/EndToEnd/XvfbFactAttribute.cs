namespace Furlong.Game.Tests.EndToEnd;

/// <summary>A test that opens the real window under a virtual X screen: skipped where xvfb-run is not installed.</summary>
internal sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Linux only.";
        }
        else if (!OnPath("xvfb-run"))
        {
            Skip = "xvfb-run is not installed (apt-get install xvfb).";
        }
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));
}
