namespace Furlong.Tests.EndToEnd;

/// <summary>
/// A test that opens the real window under a virtual X screen: skipped, with the reason, where
/// the virtual screen cannot be had. xvfb-run starts Xvfb and hands it a cookie made by xauth, so
/// all three must be on the PATH; with any one missing the run could only fail, not test the window.
/// </summary>
internal sealed class XvfbFactAttribute : FactAttribute
{
    private static readonly string[] Needed = ["xvfb-run", "Xvfb", "xauth"];

    public XvfbFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Linux only.";
            return;
        }

        foreach (string program in Needed)
        {
            if (!OnPath(program))
            {
                Skip = $"no virtual screen: {program} is not installed (apt-get install xvfb xauth).";
                return;
            }
        }
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));
}
