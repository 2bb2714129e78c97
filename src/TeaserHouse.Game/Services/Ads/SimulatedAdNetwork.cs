using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Hosting;

namespace TeaserHouse.Game.Services.Ads;

/// <summary>
/// A stand-in ad network on this machine. Loads take a moment and answer by the fill mode; a
/// loaded advertisement is shown on the sponsored panel of the scene. All callbacks come from the
/// world's scheduler, so they run on the main loop between frames.
/// </summary>
public sealed class SimulatedAdNetwork : IRewardedAdNetwork
{
    public const int NoFillCode = 3;
    public const int NetworkErrorCode = 2;

    private readonly World _world;

    public SimulatedAdNetwork(World world, AdFill fill)
    {
        _world = world;
        Fill = fill;
    }

    public AdFill Fill { get; set; }

    /// <summary>Real seconds a load takes before the network answers.</summary>
    public float LoadSeconds { get; set; } = 1.2f;

    /// <summary>Real seconds before an unreachable network gives up.</summary>
    public float OfflineSeconds { get; set; } = 0.1f;

    /// <summary>How long the sponsored panel counts down before the reward.</summary>
    public float WatchSeconds { get; set; } = 5f;

    public bool RaisesEventsOnMainThread { get; private set; }

    /// <summary>Loads asked for so far.</summary>
    public int LoadsRequested { get; private set; }

    public IReadOnlyList<string> LastKeywords { get; private set; } = [];

    public void SetRaiseEventsOnMainThread(bool onMainThread) => RaisesEventsOnMainThread = onMainThread;

    public void Initialize(Action onComplete) => _world.Scheduler.Delay(0.3f, onComplete, realTime: true);

    public void LoadRewardedAd(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded)
    {
        LoadsRequested++;
        LastKeywords = request.Keywords;
        switch (Fill)
        {
            case AdFill.Offline:
                _world.Scheduler.Delay(OfflineSeconds, () => onLoaded(null, new AdError(NetworkErrorCode, "Network error: the ad server cannot be reached.")), realTime: true);
                break;
            case AdFill.NoFill:
                _world.Scheduler.Delay(LoadSeconds, () => onLoaded(null, new AdError(NoFillCode, "No fill: no advertisement is available for this ad unit.")), realTime: true);
                break;
            default:
                _world.Scheduler.Delay(LoadSeconds, () => onLoaded(new SimulatedRewardedAd(adUnitId, WatchSeconds), null), realTime: true);
                break;
        }
    }
}
