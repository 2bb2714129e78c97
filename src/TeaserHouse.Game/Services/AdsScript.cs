using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Timing;
using TeaserHouse.Engine.Tweening;
using TeaserHouse.Game.Services.Ads;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Services;

/// <summary>
/// The only way to the ad network: keeps one rewarded advertisement loaded and shows it when the
/// player asks for a reward. The reward runs only when the viewer has earned it; with nothing
/// ready a notice rises and a new load starts.
/// </summary>
public sealed class AdsScript : Component, IRewardedAds
{
    public static AdsScript? ins { get => World.Current.Singleton<AdsScript>(); set => World.Current.SetSingleton(value); }

    public string rewardedId = "house-rewarded-01";
    public string requestKeyword = "family puzzle";
    public IRewardedAd? rewardedAd;
    public SceneNode? noticeTemplate;
    public SceneNode? noticeParent;
    public float moveDistance = 3f;

    /// <summary>Failed loads wait 1 s, then 2, 4, … up to a minute, so a dead network is not asked without pause.</summary>
    public float firstRetrySeconds = 1f, maxRetrySeconds = 60f;

    private RetryDelay? _retry;
    private TimerHandle? _pendingRetry;
    private bool _loading;

    public IRewardedAdNetwork Network => GameServices.AdNetwork;

    public override void Awake()
    {
        if (ins == null) ins = this;
        World.SetSingleton<IRewardedAds>(this);
        _retry = new RetryDelay(firstRetrySeconds, maxRetrySeconds);
    }

    public override void Start()
    {
        Network.SetRaiseEventsOnMainThread(true);
        Network.Initialize(() => World.Log.Info("Ads Initialised !!"));
    }

    public override void OnDestroy()
    {
        _pendingRetry?.Cancel();
        if (ins == this) ins = null;
        if (World.Singleton<IRewardedAds>() == this) World.SetSingleton<IRewardedAds>(null);
    }

    /// <summary>Whether an advertisement is held and can be shown now.</summary>
    public bool IsReady => rewardedAd?.CanShowAd() == true;

    public void LoadRewardedAd()
    {
        _pendingRetry?.Cancel();
        _pendingRetry = null;
        if (rewardedAd != null)
        {
            rewardedAd.Destroy();
            rewardedAd = null;
        }
        // One load at a time: presses while a load is out would only stack up answers.
        if (_loading) return;
        _loading = true;
        var request = new AdRequest([requestKeyword]);
        Network.LoadRewardedAd(rewardedId, request, OnLoaded);
    }

    private void OnLoaded(IRewardedAd? ad, AdError? error)
    {
        _loading = false;
        if (ad == null || error != null)
        {
            World.Log.Error("Rewarded failed to load" + (error?.ToString() ?? "without an advertisement"));
            var wait = _retry!.Next();
            _pendingRetry = World.Scheduler.Delay(wait, LoadRewardedAd, realTime: true, owner: this);
            return;
        }
        _retry!.Reset();
        if (GameManager.ins is { } gm) gm.rwAOD = true;
        World.Log.Info("Rewarded ad loaded !!");
        rewardedAd = ad;
        RewardedAdEvents(ad);
    }

    public void ShowRewardedAd(Action action)
    {
        if (rewardedAd != null && rewardedAd.CanShowAd())
        {
            rewardedAd.Show(_ =>
            {
                action();
                LoadRewardedAd();
            });
            return;
        }
        SpawnMoveAndDestroy();
        LoadRewardedAd();
    }

    /// <summary>The "not ready" notice: a copy rises from the middle of the screen and is removed.</summary>
    public void SpawnMoveAndDestroy()
    {
        if (noticeParent == null || noticeTemplate == null)
        {
            World.Log.Error("the advertisement notice has no parent or no template");
            return;
        }
        var copy = World.Instantiate(noticeTemplate, noticeParent);
        copy.SetActive(true);
        copy.AnchoredPosition = Vector2.Zero;
        copy.AnchorTo(new Vector2(0, 150 * moveDistance), 2f).SetEase(Ease.OutQuint).OnComplete(() => World.Destroy(copy));
    }

    public void RewardedAdEvents(IRewardedAd ad)
    {
        var log = World.Log;
        ad.OnAdPaid += v => log.Info($"Rewarded ad paid {v.ValueMicros} {v.CurrencyCode}.");
        ad.OnAdImpressionRecorded += () => log.Info("Rewarded ad recorded an impression.");
        ad.OnAdClicked += () => log.Info("Rewarded ad was clicked.");
        ad.OnAdFullScreenContentOpened += () => log.Info("Rewarded ad full screen content opened.");
        ad.OnAdFullScreenContentClosed += () => log.Info("Rewarded ad full screen content closed.");
        ad.OnAdFullScreenContentFailed += e => log.Error("Rewarded ad failed to open full screen content with error : " + e);
    }
}
