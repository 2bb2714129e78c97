namespace TeaserHouse.Game.Services.Ads;

/// <summary>The advertising network as the game uses it: set up once, then rewarded advertisements by ad unit.</summary>
public interface IRewardedAdNetwork
{
    /// <summary>Deliver every callback on the game's main loop.</summary>
    void SetRaiseEventsOnMainThread(bool onMainThread);

    void Initialize(Action onComplete);

    /// <summary>Loads an advertisement; the callback runs once, with the advertisement or with an error.</summary>
    void LoadRewardedAd(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded);
}
