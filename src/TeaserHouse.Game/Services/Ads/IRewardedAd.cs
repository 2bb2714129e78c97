namespace TeaserHouse.Game.Services.Ads;

/// <summary>One loaded rewarded advertisement, with the life events the network reports on it.</summary>
public interface IRewardedAd
{
    event Action<AdValue>? OnAdPaid;
    event Action? OnAdImpressionRecorded;
    event Action? OnAdClicked;
    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdFullScreenContentClosed;
    event Action<AdError>? OnAdFullScreenContentFailed;

    /// <summary>Loaded, not shown yet and not destroyed.</summary>
    bool CanShowAd();

    /// <summary>Shows it full screen; the handler runs only when the viewer has earned the reward.</summary>
    void Show(Action<AdReward> onUserEarnedReward);

    void Destroy();
}
