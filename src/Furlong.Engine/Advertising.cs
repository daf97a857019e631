using Furlong.Engine.Hosting;
using Furlong.Engine.Logging;

namespace Furlong.Engine;

/// <summary>
/// The advertising facade. The desktop game shows no ads: every request is one log line and has
/// no effect, and nothing the game does depends on an outcome.
/// </summary>
public static class Advertising
{
    public static void RequestBanner() => Write("banner requested");

    public static void ShowFullScreen() => Write("full-screen ad requested");

    /// <summary>The second network's full-screen ad.</summary>
    public static void ShowSecondNetworkFullScreen() => Write("second network full-screen ad requested");

    public static void ShowRewardedVideo(int rewardCode) => Write("rewarded video requested (reward " + rewardCode + ")");

    /// <summary>The second network's rewarded video.</summary>
    public static void ShowSecondNetworkRewardedVideo(int rewardCode) => Write("second network rewarded video requested (reward " + rewardCode + ")");

    private static void Write(string what) => GameHost.Current.Log.Write(LogLevel.Detail, "Ads: " + what);
}
