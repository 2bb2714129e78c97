using TeaserHouse.Engine.Core;

namespace TeaserHouse.Game.Services;

/// <summary>
/// The shell's way to the advertisement and analytics controllers; each is optional, so the shell
/// runs before they exist and in tests that leave them out.
/// </summary>
public static class GameServices
{
    public static ILevelAnalytics? Analytics => World.Current.Singleton<ILevelAnalytics>();

    public static IRewardedAds? Ads => World.Current.Singleton<IRewardedAds>();

    public static void LoadRewardedAd() => Ads?.LoadRewardedAd();

    /// <summary>Asks for a rewarded advertisement; the reward runs only when it was earned.</summary>
    public static void ShowRewardedAd(Action reward) => Ads?.ShowRewardedAd(reward);
}

public interface ILevelAnalytics
{
    /// <summary>A level was won (menu position).</summary>
    void analyticsLog(int position);

    /// <summary>A level was started (menu position).</summary>
    void analyticsLog2(int position);
}

public interface IRewardedAds
{
    void LoadRewardedAd();
    void ShowRewardedAd(Action reward);
}

/// <summary>The analytics events sent in this run, for scripts and tests.</summary>
public interface IEventRecord
{
    IReadOnlyList<string> SentEventNames { get; }
}

/// <summary>The phone's back key: closes the popup on top, else does nothing.</summary>
public interface IBackKey
{
    void OnBackKey();
}
