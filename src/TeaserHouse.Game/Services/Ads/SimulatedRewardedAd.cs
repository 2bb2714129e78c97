/*
 * Takes one simulated advertisement through its states: Show hands a set of callbacks to
 * SponsoredAdPanel, which counts down and calls them back, and each is passed on as events or as
 * the reward. Only a Ready advertisement can be shown, so each one gets a single showing at most.
 */
namespace TeaserHouse.Game.Services.Ads;

/// <summary>One advertisement of the simulated network: shown once on the sponsored panel, then spent.</summary>
public sealed class SimulatedRewardedAd : IRewardedAd
{
    private enum State { Ready, Showing, Spent, Destroyed }

    private readonly float _watchSeconds;
    private State _state = State.Ready;

    public SimulatedRewardedAd(string adUnitId, float watchSeconds)
    {
        AdUnitId = adUnitId;
        _watchSeconds = watchSeconds;
    }

    public string AdUnitId { get; }

    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    public bool IsDestroyed => _state == State.Destroyed;

    public bool CanShowAd() => _state == State.Ready;

    public void Show(Action<AdReward> onUserEarnedReward)
    {
        if (_state != State.Ready)
        {
            OnAdFullScreenContentFailed?.Invoke(new AdError(1, "The advertisement was already shown or destroyed."));
            return;
        }
        var panel = SponsoredAdPanel.ins;
        if (panel == null)
        {
            // A failed attempt also uses the advertisement up; the caller has to load another.
            _state = State.Spent;
            OnAdFullScreenContentFailed?.Invoke(new AdError(0, "There is no screen to show the advertisement on."));
            return;
        }
        // Set before Present, which calls Opened at once, so handlers of that event already see
        // CanShowAd return false.
        _state = State.Showing;
        panel.Present(_watchSeconds, new SponsoredAdPanel.Callbacks(
            Opened: () =>
            {
                OnAdFullScreenContentOpened?.Invoke();
                OnAdImpressionRecorded?.Invoke();
                // The amount is in millionths, so 1500 is 0.0015 USD.
                OnAdPaid?.Invoke(new AdValue(1500, "USD"));
            },
            Clicked: () => OnAdClicked?.Invoke(),
            Earned: () => onUserEarnedReward(new AdReward("reward", 1)),
            Closed: () =>
            {
                // Destroy may come while the panel is still up, as when AdsScript loads the next
                // advertisement from the reward callback; the check keeps Destroyed from turning
                // back into Spent.
                if (_state == State.Showing) _state = State.Spent;
                OnAdFullScreenContentClosed?.Invoke();
            }));
    }

    /// <summary>Frees it; one on screen still finishes its panel, as the reward has been given by then.</summary>
    public void Destroy() => _state = State.Destroyed;
}
