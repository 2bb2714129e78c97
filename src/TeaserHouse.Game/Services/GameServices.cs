using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Hosting;
using TeaserHouse.Game.Services.Ads;
using TeaserHouse.Game.Services.Analytics;
using TeaserHouse.Game.Services.RemoteConfig;

namespace TeaserHouse.Game.Services;

/// <summary>
/// The shell's way to the advertisement and analytics controllers; each is optional, so the shell
/// runs before they exist and in tests that leave them out. Also the stand-ins for the online
/// platforms, made on first use unless a host or a test registered its own in the world's services.
/// </summary>
public static class GameServices
{
    public static ILevelAnalytics? Analytics => World.Current.Singleton<ILevelAnalytics>();

    public static IRewardedAds? Ads => World.Current.Singleton<IRewardedAds>();

    public static void LoadRewardedAd() => Ads?.LoadRewardedAd();

    /// <summary>Asks for a rewarded advertisement; the reward runs only when it was earned.</summary>
    public static void ShowRewardedAd(Action reward) => Ads?.ShowRewardedAd(reward);

    // ---- platform stand-ins ------------------------------------------------------------------

    /// <summary>The data folder (preferences, log, settings, analytics): the host's, else the preference file's; null in memory-only runs.</summary>
    public static string? DataFolder(World world) =>
        world.Services.Get<GameOptions>()?.DataDir ?? (world.Prefs.File is { } f ? Path.GetDirectoryName(Path.GetFullPath(f)) : null);

    public static GameSettings Settings => GetOrAdd(w => GameSettings.Load(DataFolder(w), w.Log));

    public static IAnalyticsService AnalyticsService => GetOrAdd<IAnalyticsService>(w =>
    {
        var folder = DataFolder(w);
        var recorder = folder == null ? AnalyticsRecorder.InMemory()
            : AnalyticsRecorder.ToFile(Path.Combine(folder, GameOptions.AnalyticsFileName), Settings.AnalyticsMaxKilobytes * 1024, w.Log);
        w.SetSingleton<IEventRecord>(recorder);
        return recorder;
    });

    public static IRemoteConfigService RemoteConfig => GetOrAdd<IRemoteConfigService>(_ => new HttpRemoteConfig(Settings.RemoteConfigUrl));

    public static IRewardedAdNetwork AdNetwork => GetOrAdd<IRewardedAdNetwork>(w => new SimulatedAdNetwork(w, AdFill(w)));

    /// <summary>The fill the simulated network was asked for (--ads; ready unless the host says otherwise).</summary>
    public static AdFill AdFill(World world) => world.Services.Get<GameOptions>()?.Ads ?? Engine.Hosting.AdFill.Ready;

    private static T GetOrAdd<T>(Func<World, T> make) where T : class
    {
        var world = World.Current;
        var found = world.Services.Get<T>();
        if (found != null) return found;
        var made = make(world);
        world.Services.Register(made);
        return made;
    }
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
