/*
 * Wraps a SimulatedAdNetwork so that a test can check when rewarded ads are requested, while the
 * inner network still does the work.
 */
using TeaserHouse.Engine.Core;
using TeaserHouse.Game.Services.Ads;

namespace TeaserHouse.Game.Tests.Services;

/// <summary>Passes loads on to the simulated network and notes the real time of each.</summary>
internal sealed class RecordingNetwork(World world, SimulatedAdNetwork inner) : IRewardedAdNetwork
{
    public List<double> LoadTimes { get; } = new();

    public void SetRaiseEventsOnMainThread(bool onMainThread) => inner.SetRaiseEventsOnMainThread(onMainThread);

    public void Initialize(Action onComplete) => inner.Initialize(onComplete);

    public void LoadRewardedAd(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded)
    {
        // The time is noted before the request goes on, so LoadTimes holds requests in call order,
        // whatever their outcome.
        LoadTimes.Add(world.Time.UnscaledTime);
        inner.LoadRewardedAd(adUnitId, request, onLoaded);
    }
}
